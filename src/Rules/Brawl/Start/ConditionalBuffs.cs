namespace Duskmoot.Rules;

// The bonuses that a character owes to its board.
public static partial class BrawlFunctions
{
    /// <summary>Gives a character that is being set up what its race, the heroes and the treasures hold for it.</summary>
    private static void applyBuffs(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        bool brawlInit,
        bool animation
    )
    {
        // Beauty's power is for neutral characters, and the others get no bonus of any kind.
        if (character.alignmentCurrent != 0 && board.HasHero("beauty"))
            return;

        var buffs = new ConditionalBuffs(data, board, board2, character);
        buffs.AddRaceBuffs();
        buffs.AddEyesOfAres();
        buffs.AddHeroPowers();
        buffs.StrikeWithLightning(brawlInit);
        buffs.AddTreasureAuras();
        if (!brawlInit)
            AuraDeathFunctions.applyAura(data, board, board2, character, brawlInit: false);
        onAddStats(data, board, board2, character, buffs.Hp, buffs.Attack, brawlInit: brawlInit, animation: animation);
    }
}

/// <summary>Sums one character's bonuses, so that it gains them in a single stat change.</summary>
internal sealed partial class ConditionalBuffs(GameDataDto data, BoardDto board, BoardDto? board2, CharData character)
{
    private readonly bool hasWorldTree = board.custom["worldTree"] > 0;
    private readonly int auraMult = BrawlFunctions.getAuraMult(data, board);

    public int Hp { get; private set; }

    public int Attack { get; private set; }

    public void AddRaceBuffs()
    {
        if (CountsAs("monster"))
            Add(board.heroSpecific["aura-hp-monster"], board.monster_buff);
        if (CountsAs("fluff"))
            Add(board.puff_buff_hp, board.puff_buff_attack);
    }

    /// <summary>The eye enrages both sides.</summary>
    public void AddEyesOfAres()
    {
        Attack += TreasureStrength("eye of ares");
        if (board2?.TreasureCount("eye of ares") is > 0 and int copies)
        {
            // Not the usual multiplier: it mixes the two boards, and is 2 without any mimic.
            var eye = data.treasures["eye of ares"];
            int mult = Util.getMimicValue(board2) + Util.getMimicTreasureValue(data, board, eye, heroAffected: true);
            Attack += copies * mult * eye.stat2;
        }
    }

    /// <summary>Multiplies the stats that the character has so far, and all that it gains later.</summary>
    public void StrikeWithLightning(bool brawlInit)
    {
        int place = character.PosCurrent();
        int strength = place == 1 ? TreasureStrength("bottled lightning") : 0;
        if (data.IsFrontRow(place))
            strength += TreasureStrength("zeus lightning");

        int extra = strength * auraMult;
        if (extra < 1)
            return;

        var (hp, attack) = (character.FullHp() * extra, character.attackCurrent * extra);
        BrawlFunctions.onAddStats(
            data,
            board,
            board2,
            character,
            hp,
            attack,
            brawlInit: brawlInit,
            animation: true,
            set: true
        );
        character.custom["hpMult"] += extra;
        character.custom["attackMult"] += extra;
    }

    /// <summary>The first stat of a treasure, over all its copies and their multiplier.</summary>
    private int TreasureStrength(string name)
    {
        int copies = board.TreasureCount(name);
        if (copies == 0)
            return 0;

        var card = data.treasures[name];
        return copies * BrawlFunctions.FightTreasureMult(data, board, card) * card.stat1;
    }

    private bool CountsAs(string race) => hasWorldTree || Util.raceCheck(data, board, character, race);

    private int LevelsAbove(int level) => Math.Max(board.levelBefore - level, 0);

    private void Add(int hp, int attack)
    {
        Hp += hp;
        Attack += attack;
    }

    private void AddToBoth(int amount) => Add(amount, amount);

    private void AddStats(StatBase card, int times) => Add(card.stat1 * times, card.stat2 * times);
}
