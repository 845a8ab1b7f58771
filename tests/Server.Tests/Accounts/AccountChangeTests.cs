namespace Duskmoot.Server.Tests;

public sealed class AccountChangeTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void ARefusedChangeChangesNothing_AndCostsNothing()
    {
        var (player, other) = (server.Register("Maple"), server.Register("Birch"));
        (string Path, object Body, int Status)[] cases =
        [
            ("/authentication/change.php?action=pw", new PasswordChangeDto { pw = "secret1" }, 409),
            ("/authentication/name-change.php?books=1", new NameChangeDto { username = " bIRCH " }, 403),
            ("/authentication/name-change.php?books=0", new NameChangeDto { username = "Elm" }, 422),
            ("/authentication/discord.php", new DiscordNameDto { discord = new string('d', 65) }, 422),
        ];

        foreach (var change in cases)
            Assert.Equal(change, change with { Status = player.Put(change.Path, change.Body).Status });
        EmailPasswordDto Email(string email) => new() { email = email, password = "secret1" };
        player.Put("/authentication/steam-email.php", Email("maple@example.org")).Ok();
        Assert.Equal(409, player.Put("/authentication/steam-email.php", Email("m@example.org")).Status);
        var info = player.Profile().userInfo;
        Assert.Equal(("Maple", 1000, 30, null), (info.name, info.crystals, info.books, info.discordName));
        Assert.Equal("Birch", other.Profile().userInfo.name);
    }

    [Fact]
    public void AnAccountIsDeletedEvenWhenAnotherPlayerIsNamedLikeWhatItLeavesBehind()
    {
        var leaving = server.Register("Leaving");
        var namesake = server.Register($"#{leaving.Uid}");

        leaving.Post("/authentication/acc-delete.php").Ok();

        Assert.Equal(401, leaving.Get("/game/shop.php?action=game-init").Status);
        Assert.Equal($"#{leaving.Uid}", namesake.Profile().userInfo.name);
        Assert.Equal("Newcomer", server.Register("Newcomer").Profile().userInfo.name);
    }
}
