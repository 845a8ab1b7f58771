using System.CommandLine;
using Duskmoot.Engine;
using Duskmoot.Server;

namespace Duskmoot.Desktop;

/// <summary>
/// Prints a one-time login token for an account of the local server, which has no web site to hand one out.
/// </summary>
internal sealed class LoginTokenCommand : Command
{
    private readonly Argument<string> name = new("name") { Description = "The account's user name." };

    public LoginTokenCommand(Func<ParseResult, DataFolder> folderOf)
        : base("login-token", "Prints a token that signs a client in once, within 15 minutes.")
    {
        Add(name);
        SetAction(given => Print(LocalServer.OptionsFor(folderOf(given)), given.GetRequiredValue(name)));
    }

    private static int Print(ServerOptions options, string name)
    {
        try
        {
            if (GameServer.IssueLoginToken(options, name) is { } token)
            {
                Console.WriteLine(token);
                return 0;
            }
            Console.Error.WriteLine($"There is no account named \"{name}\" in {options.Folder}.");
        }
        catch (IOException failure)
        {
            Console.Error.WriteLine(failure.Message);
        }
        return 1;
    }
}
