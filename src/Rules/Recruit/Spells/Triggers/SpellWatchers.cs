/*
 * Holds one cast and the board that answers to it, and handles the heroes here. heroSpellCast
 * makes one watcher per cast and calls TriggerHeroes, then TriggerOnTarget if there was a target,
 * and TriggerCharacters last. The struct is readonly and keeps no running state, so counts that
 * outlast the cast are stored on the board.
 */
namespace Duskmoot.Rules;

/// <summary>The heroes, treasures and characters of a board, as they answer to one cast.</summary>
internal readonly partial struct SpellWatchers(GameDataDto data, BoardDto board, SpellData spell, int repeat)
{
    private const float SecondsBetweenFlights = 0.8f;

    private int HeroMult => HeroFunctions.getHeroMult(data, board);

    /// <summary>The heroes that answer to every spell.</summary>
    public void TriggerHeroes()
    {
        board.heroSpecific["cursed king"]++; // counted under every hero
        if (board.HasHero("guo"))
            Guo();
        if (board.HasHero("peter pan"))
            PeterPan();
    }

    private void Guo()
    {
        var guo = data.heroes["guo"];
        // Counts levels above 2: level 5 with a `stat3` of 1 adds 3 to both stats of each hit.
        int growth = guo.stat3 * (board.level - 2);
        int hits = repeat * HeroMult;
        var characters = board.characters.SortedValues();
        for (int hit = 0; hit < hits && characters.Count > 0; hit++)
        {
            // The drawn character stays in the list, so several hits may land on the same one.
            var character = Util.Draw(characters);
            character.hp += guo.stat1 + growth;
            character.attack += guo.stat2 + growth;
            // The board is cloned at each hit because later hits change it before the delayed
            // visual plays.
            AddVisual(
                Visuals?.Delay(hit * SecondsBetweenFlights, Visuals.VisualBuffFromHero([character], board.Clone()))
            );
        }
    }

    private void PeterPan()
    {
        var peter = data.heroes["peter pan"];
        int casts = board.heroSpecific.Add("peter pan", repeat);
        int ups = board.heroSpecific.Ensure("peter pan-ups");
        // With a `stat3` of 3, 7 casts make 2 payouts and leave 1 cast counted towards the next.
        int payouts = Util.Div(casts, peter.stat3);
        if (payouts >= 1)
        {
            board.heroSpecific["peter pan"] = Util.Mod(casts, peter.stat3);
            // Two payouts, a hero multiplier of 1, a `stat2` of 1 and 3 ups give 2 * (3 + 1) = 8.
            int amount = payouts * HeroMult * (peter.stat2 * ups + 1);
            board.shop_buff += payouts * amount; // later offers gain by the square of the payouts
            SpellOffers.Grow(board, amount);
        }

        if (!InBrawl)
            View?.Hero.SetCounters();
        else if (payouts >= 1)
            AddVisual(Visuals?.VisualHeroUpdate(board.Clone()));
    }
}
