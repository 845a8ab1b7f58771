namespace Duskmoot.Client;

/// <summary>Shows another player's last board in place of the shop.</summary>
public sealed class BoardPeek(MatchScreen screen)
{
    public void BoardOpponentShow(int uid, string? heroName) => _ = screen;

    public void BoardOpponentHide(int uid) { }

    public void BoardOpponentButtonShow() { }

    public void BoardOpponentButtonHide() { }
}
