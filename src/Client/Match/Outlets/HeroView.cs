namespace Duskmoot.Client;

/// <summary>Redraws the own hero's panel, and opens the choice of heroes.</summary>
internal sealed class HeroView(MatchScreen screen) : IHeroView
{
    private const string Rabbit = "forgetful rabbit";

    private BoardDto Board => screen.board;

    private HeroDisplayBehaviour Panel => screen.Own.heroCurrent;

    public void HeroVisual()
    {
        using var scope = screen.Seat.Enter();
        screen.Own.ShowHero(Board);
        // The own entry in the strip shows the same heroes, whichever rule changed them.
        if (screen.Seat.BoardOpponents.Get(Board.uid) is { } entry && entry.hero != Board.hero)
            screen.Session.People.Refresh();
        screen.Shop.rabbitClock.Active =
            Board.HasHero(Rabbit) && Board.heroSpecific[Rabbit] + 1 >= screen.data.heroes[Rabbit].stat3;
    }

    public void SetHp() => Panel.SetHp(Board);

    public void SetLevel() => Panel.SetLevel(Board.level, Board.xp, screen.data.lobbyData.xp_max);

    public void SetCounters() => Panel.SetCounters(screen.data, Board);

    public void LevelUp() => Panel.LevelUp();

    public void Rally() => screen.particleContainer.Play(MatchEffects.commanderCache, MatchLayout.BoardCenter);

    public void HeroChoicesSpawn() => screen.HeroChoice.HeroChoicesSpawn();

    public void HeroChoicesHide() => screen.HeroChoice.Close();
}
