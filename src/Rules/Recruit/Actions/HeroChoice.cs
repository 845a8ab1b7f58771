namespace Duskmoot.Rules;

// Taking or skipping a hero.
public sealed partial class GameManager
{
    private bool HeroChoiceOpen => !finished && phase == SeatPhase.Recruit && board.heroes.Count > 0;

    /// <summary>
    /// Takes one option of the first pending set of heroes. Before the first round that leaves no record: the choice
    /// has a request of its own, and takes effect in <see cref="GameStart"/>.
    /// </summary>
    public ActionResult HeroChoiceConfirm(string hero) =>
        Perform(() =>
        {
            if (!HeroChoiceOpen || !board.heroes[0].Contains(hero))
                return ActionResult.Refuse();
            board.heroes.RemoveAt(0);
            if (data.lobby.round > 0)
                return ChangeHero(hero);
            board.hero = hero;
            return ActionResult.Accept();
        });

    /// <summary>Drops the first pending set of heroes. The set before the first round cannot be skipped.</summary>
    public ActionResult HeroChoiceSkip() =>
        Perform(() =>
        {
            if (!HeroChoiceOpen || data.lobby.round <= 0)
                return ActionResult.Refuse();
            board.heroes.RemoveAt(0);
            View?.Hero.HeroChoicesHide();
            var done = ActionAdd(new ActionHero(""), sendAtOnce: true);
            CountDownToHeroMask();
            OfferPendingHeroes();
            return done;
        });

    private ActionResult ChangeHero(string hero)
    {
        View?.Hero.HeroChoicesHide();
        if (CountDownToHeroMask())
            AddMaskedHero(hero);
        else
        {
            board.hero = hero;
            HeroFunctions.HeroInit(data, board);
        }

        var done = ActionAdd(new ActionHero(hero), sendAtOnce: true);
        HeroFunctions.onHeroXpGain(data, board);
        View?.Spells.SpawnHeroSpells();
        HeroVisual();
        OfferPendingHeroes();
        CharactersBoardSetStats();
        return done;
    }

    /// <summary>Counts one set as settled, and says whether it was the one that the "hero mask" had queued.</summary>
    private bool CountDownToHeroMask() =>
        board.heroSpecific.ContainsKey("hero mask")
        && --board.heroSpecific["hero mask"] <= 0
        && board.heroSpecific.Remove("hero mask");

    private void AddMaskedHero(string hero)
    {
        string combined = board.hero + "," + hero;
        // Only the newcomer's one-time effects run, though a "meta mimic" still multiplies them.
        board.hero = board.HasHero("meta mimic") ? hero + ",meta mimic" : hero;
        HeroFunctions.HeroInit(data, board);
        board.hero = combined;
        board.heroSpecific["hero mask took"]++;
    }

    private void OfferPendingHeroes()
    {
        if (board.heroes.Count > 0)
            View?.Hero.HeroChoicesSpawn();
    }
}
