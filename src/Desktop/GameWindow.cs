using Duskmoot.Assets;
using Duskmoot.Client;
using Duskmoot.Engine;
using Duskmoot.Protocol;
using SkiaSharp;

namespace Duskmoot.Desktop;

/// <summary>Puts a client in a window, and runs it until the player quits.</summary>
internal static class GameWindow
{
    public const string Title = "Duskmoot";

    /// <summary>Returns the process's exit code.</summary>
    public static int Run(DataFolder folder, ServerAddress? server, SKSizeI? size)
    {
        var log = new FileLog(folder.PathOf("log.txt"));
        using var logging = Log.Enter(log);
        // The first line replaces the last run's log, even in a run that has nothing more to say.
        Log.Milestone($"{Title} {GameVersion.Patch} starts");
        try
        {
            Play(folder, server, new(Title) { Size = size, Log = log });
            return 0;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or PlatformNotSupportedException)
        {
            // These are the player's to mend, and their message says how.
            Log.Error(failure.Message);
            return 1;
        }
        catch (Exception failure)
        {
            Log.Error("The game had to stop", failure);
            return 1;
        }
    }

    private static void Play(DataFolder folder, ServerAddress? server, WindowOptions window)
    {
        var sounds = Task.Run(() => new SoundLibrary());
        var icon = Task.Run(HomeArt.Emblem.Paint);
        var config = ClientConfig.Load(folder);
        server ??= ConfiguredServer(config);
        using var local = new LocalServer(folder);
        var address = server is null ? local.Start() : Task.FromResult(server);

        using var host = WindowHost.Open(window, PlatformServices.ForDesktop(Title, folder.Root));
        using (var painted = icon.Result)
            host.SetIcon(painted);
        new GameClient(host, address.GetAwaiter().GetResult(), config, sounds.Result).Start();
        host.Run();
    }

    private static ServerAddress? ConfiguredServer(ClientConfig config) =>
        string.IsNullOrEmpty(config.ServerAddress)
            ? null
            : ServerAddress.Parse(config.ServerAddress)
                ?? throw new InvalidDataException(
                    $"The ServerAddress in {ClientConfig.FileName} must start with http:// or https://."
                );
}
