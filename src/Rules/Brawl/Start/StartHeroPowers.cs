/*
 * Carries out the hero powers that fire once at the start of a fight.
 * BrawlFunctions.onBrawlStartBuffs makes one instance per board and calls the powers in a set
 * order, some before light and entrances and some after. A power looks up its hero's card through
 * Hero and returns at once on null. Those that change stats do so through Grow, which makes the
 * gain permanent and gathers the characters for one shared visual at the end.
 */
namespace Duskmoot.Rules;

/// <summary>The hero powers that act once as a fight starts. Each does nothing on a board without its hero.</summary>
internal sealed class StartHeroPowers(GameDataDto data, BoardDto board, BoardDto? board2)
{
    /// <summary>
    /// Appended to the attacks so that Min has a value even on an empty board. It also caps the
    /// lowest attack, so a character above it does not grow.
    /// </summary>
    private const int BearskinAttackCeiling = 99_999;

    /// <summary>
    /// Read once on construction and used by all the powers of this instance.
    /// </summary>
    private readonly int mult = HeroFunctions.getHeroMult(data, board);

    /// <summary>Negative below level 2.</summary>
    private int LevelsGained => board.levelBefore - 2;

    public void Artemis()
    {
        if (Hero("artemis") is not { } artemis)
            return;

        // The multiplier widens the reach: with stat1 3 and a multiplier of 2, places 3 and 4 get
        // the keyword. Empty places are passed over.
        for (int offset = 0; offset < mult; offset++)
        {
            if (board.characters.Get(artemis.stat1 + offset) is { } character)
                character.keywordsCurrent += artemis.stat2 == 1 ? " unyielding" : " ranged";
        }
    }

    /// <summary>Unspent gold and mana buy gains for random characters.</summary>
    public void Gambler()
    {
        if (Hero("gambler") is not { } gambler)
            return;

        // The multiplier raises the number of bets, not the gain of a single bet: 3 gold and 4
        // mana at a multiplier of 2 put 14 against the price in stat3.
        int bets = Util.Div((board.goldBefore + board.manaBefore) * mult, gambler.stat3);
        if (bets < 1)
            return;

        // At level 4 with stat1 1 and stat2 2, a bet gives 1 + 2 * 2 = 5 to both stats.
        int gain = gambler.stat1 + gambler.stat2 * LevelsGained;
        var characters = board.allChars();
        Snapshots buffed = [];
        for (int bet = 0; bet < bets && characters.Count > 0; bet++)
            Grow(Util.Draw(characters), gain, gain, buffed);
        AddVisual(Visuals?.VisualBuffFromHero(buffed, board));
    }

    /// <summary>All who share the lowest attack grow.</summary>
    public void Bearskin()
    {
        if (Hero("bearskin") is not { } bearskin)
            return;

        var characters = board.allChars();
        int lowest = characters.Select(character => character.attackCurrent).Append(BearskinAttackCeiling).Min();
        // At level 2 the hp gain is 0, while the attack gain still has its flat stat3.
        int hp = mult * LevelsGained * bearskin.stat1;
        int attack = mult * (bearskin.stat3 + bearskin.stat2 * LevelsGained);
        Snapshots buffed = [];
        foreach (var character in characters)
        {
            if (character.attackCurrent <= lowest)
                Grow(character, hp, attack, buffed);
        }
        AddVisual(Visuals?.VisualBuffFromHero(buffed, board));
    }

    /// <summary>Characters grow on the places that she favours, and shrink on those that she has cursed.</summary>
    public void Queen()
    {
        if (Hero("queen") is not { } queen)
            return;

        var (hp, attack) = (queen.stat1 * LevelsGained, queen.stat2 * LevelsGained);
        Snapshots changed = [];
        foreach (var character in board.allChars())
        {
            // Places without an entry for the queen are neither favoured nor cursed, and their
            // characters stay as they are.
            if (!board.heroSpecific.TryGetValue("queen-" + character.PosCurrent(), out int verdict))
                continue;

            // A verdict other than 1 is a curse, and the multiplier does not touch it. At level 4
            // with stat1 1, stat3 1 and a multiplier of 2, hp is 2: a favoured character gains 2 *
            // 3 = 6 hp, a cursed one loses 3.
            if (verdict == 1)
                Grow(character, mult * (hp + 1), mult * attack, changed);
            else
                Grow(character, -(queen.stat3 + hp), -(queen.stat3 + attack), changed);
        }
        AddVisual(Visuals?.VisualBuffFromHero(changed, board));
    }

    private HeroBase? Hero(string name) => data.HeroOf(board, name);

    private void Grow(CharData character, int hp, int attack, Snapshots shown)
    {
        BrawlFunctions.onAddStats(data, board, board2, character, hp, attack, permanent: true);
        // Added after the gain, so the visual gets the character with its new stats.
        shown.Add(character);
    }
}
