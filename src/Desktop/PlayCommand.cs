/*
 * Turns the command line into a running game or hands it to a subcommand. The constructor
 * registers the options and gives both subcommands the same folder lookup, which reads the parse
 * result only when an action runs. The custom parsers report bad input as parse errors, so no
 * action starts with it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Duskmoot.Client;
using Duskmoot.Engine;
using SkiaSharp;

namespace Duskmoot.Desktop;

/// <summary>The command line. Without a subcommand it opens the game.</summary>
internal sealed class PlayCommand : RootCommand
{
    private readonly Option<ServerAddress?> server = new("--server")
    {
        Description = "The game server to play on. By default the one in config.json, or else a local one.",
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    /// <summary>
    /// Being recursive, it is also accepted after a subcommand, as in "serve --data DIR"; the other
    /// two options belong to the plain game.
    /// </summary>
    private readonly Option<DirectoryInfo?> data = new("--data")
    {
        Description = "The folder for settings, accounts and the log. By default the user's data folder.",
        HelpName = "DIR",
        Recursive = true,
    };

    private readonly Option<SKSizeI?> size = new("--size")
    {
        Description = "The window's size. By default it fills most of the display.",
        HelpName = "1280x720",
        CustomParser = ParseSize,
    };

    public PlayCommand()
        : base($"{GameWindow.Title}, a fantasy auto-battler.")
    {
        Add(server);
        Add(data);
        Add(size);
        Add(new ServeCommand(FolderOf));
        Add(new LoginTokenCommand(FolderOf));
        SetAction(given => GameWindow.Run(FolderOf(given), given.GetValue(server), given.GetValue(size)));
    }

    /// <summary>
    /// The error, not the null, marks bad input: an absent option gives null too, and that is
    /// valid.
    /// </summary>
    private static ServerAddress? ParseServer(ArgumentResult argument)
    {
        var address = ServerAddress.Parse(argument.Tokens[0].Value);
        if (address is null)
            argument.AddError("--server takes an address that starts with http:// or https://.");
        return address;
    }

    /// <summary>
    /// "1280x720" splits into two numbers and passes, as does 640x360, since the bounds are
    /// inclusive. "639x360", "1280X720" and "1280x720x2" all end in the error.
    /// </summary>
    private static SKSizeI? ParseSize(ArgumentResult argument)
    {
        if (
            argument.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, out var width)
            && int.TryParse(down, out var height)
            && (width, height) is (>= 640 and <= 16384, >= 360 and <= 16384)
        )
            return new(width, height);
        argument.AddError("--size takes a width and a height, such as 1280x720, from 640x360 to 16384x16384.");
        return null;
    }

    /// <summary>
    /// FullName makes a relative folder absolute, against the current directory.
    /// </summary>
    private DataFolder FolderOf(ParseResult given) =>
        given.GetValue(data) is { } folder ? new(folder.FullName) : DataFolder.ForUser(GameWindow.Title);
}
