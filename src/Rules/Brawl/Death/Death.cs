/*
 * Carries a death through from the first reward to the last replacement. onDeath is the way in: it
 * drops calls that the chain cuts or that are already marked, then builds a Death and runs
 * Resolve, whose fixed list of steps is spread over the partial class. The steps share the dead,
 * both boards and a few values read at the start. Deaths can nest, as KillFamiliars calls onDeath
 * again.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Dying.
public static partial class AuraDeathFunctions
{
    /// <summary>
    /// Handles a death, once; <paramref name="courtProc"/> marks a character slain by an enemy's attack.
    /// </summary>
    public static void onDeath(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        CharData character,
        bool courtProc = false
    )
    {
        using var link = Chain.Enter();
        // Tested before the mark is set, so a death that is cut here stays unmarked and a later
        // call can still handle it.
        if (link.IsCut)
            return;
        // A summon clears the mark, so a character that came back can die again.
        if (character.custom.TryAdd("death", 1))
            new Death(data, board, board2, character, courtProc).Resolve();
    }
}

/// <summary>
/// One death on <paramref name="board"/>. The place, stats and alignment of the dead are read afresh by every step,
/// because a revival along the way changes them.
/// </summary>
internal sealed partial class Death(GameDataDto data, BoardDto board, BoardDto board2, CharData dead, bool courtProc)
{
    /// <summary>
    /// These three are read once and hold for the whole death, while IsEvil is worked out at each
    /// use because the alignment can change.
    /// </summary>
    private readonly CharacterBase deadCard = data.Card(dead);
    private readonly bool worldTree = board.custom["worldTree"] > 0;
    private readonly int heroMult = HeroFunctions.getHeroMult(data, board);

    private bool IsEvil => worldTree || dead.alignmentCurrent < 0 || board.HasHero("beauty");

    /// <summary>
    /// The order carries meaning. Rewards come first, so that FeedMonsters measures the grown
    /// stats; LeaveBoard precedes the summons, so that the place is free; and the last breath fires
    /// before hellhounds, feathers and the hand compete for room.
    /// </summary>
    public void Resolve()
    {
        HideBoostBeams();
        RewardFirstDeath();
        RewardByCharon();
        LeaveBoard();
        ListAngel();
        ListEvil();
        FeedMonsters();
        InspireByEvella();
        RevivePhoenix();
        RallyRoyals();
        WitherCursedRoses();
        AdvanceCrocQuests(board);
        AdvanceCrocQuests(board2);
        FeedHighDemons();
        TriggerWatchers();
        TriggerTreasures();
        TriggerEnemySabers();
        AuraDeathFunctions.triggerLastBreath(data, board, board2, dead);
        supportRemove(data, board, board2, dead, celery: false);
        SummonHellhounds();
        ReviveByFeathers();
        SummonTimeFlies();
        SummonByMordred();
    }

    private void HideBoostBeams()
    {
        for (int place = 1; place <= data.boardSize; place++)
            AddVisual(Visuals?.BoostLose(board.uid, place, dead.PosCurrent(), 0.2f));
    }

    private void RewardFirstDeath()
    {
        if (board.firstDead is not null)
            return;
        // Set with or without a coin, so a coin gained later does not reward the second death.
        // BrawlSide.Save clears it before a fight.
        board.firstDead = dead;
        if (board.TreasureCount("coin of charon") is > 0 and int coins)
        {
            var coin = data.treasures["coin of charon"];
            GrowDead(coin, FightTreasureMult(data, board, coin) * coins);
        }
    }

    private void RewardByCharon()
    {
        if (!board.HasHero("charon"))
            return;
        var charon = data.heroes["charon"];
        // stat3 caps the rewards per board: at 3, the fourth death gets nothing.
        if (board.heroSpecific.Ensure("charon") >= charon.stat3)
            return;
        board.heroSpecific["charon"]++;
        GrowDead(charon, heroMult);
        AddVisual(Visuals?.VisualBuffFromHero(Snapshots.Of(dead), board.Clone()));
    }

    /// <summary>
    /// Adds to stored and fight values directly, since onAddStats would leave hpCurrent below 1
    /// untouched. Health of -2 with a gain of 1 becomes -1.
    /// </summary>
    private void GrowDead(StatBase source, int mult)
    {
        dead.hp += source.stat1 * mult;
        dead.hpCurrent += source.stat1 * mult;
        dead.attack += source.stat2 * mult;
        dead.attackCurrent += source.stat2 * mult;
    }

    private void LeaveBoard()
    {
        // A copied familiar has no owner, and stands on a place like any other character.
        if (dead is { familiarIndex: not -1, familiarOf: { } owner })
        {
            owner.familiarsCurrent.Remove(dead.familiarIndex);
            // A revived familiar has a place of its own, where its corpse would otherwise stand for good.
            if (board.characters.Get(dead.positionCurrent) == dead)
                board.characters.Remove(dead.positionCurrent);
        }
        else
        {
            // Familiars die first, while their owner still stands on the board.
            KillFamiliars();
            // An empty place falls back to the dead itself and passes, so the death is still
            // shown. Another character on that place ends the step, which protects it from
            // removal.
            if (board.characters.Get(dead.positionCurrent, dead) != dead)
                return;
            board.characters.Remove(dead.positionCurrent);
        }
        AddVisual(Visuals?.VisualDeath(board.Clone(), dead.CloneStatsFull()));
    }

    private void KillFamiliars()
    {
        // Each death takes the familiar out of this same map, so the slot is looked up again, and
        // familiars without health are passed over.
        foreach (int slot in dead.familiarsCurrent.Keys)
        {
            if (dead.familiarsCurrent.Get(slot) is { hpCurrent: > 0 } familiar)
                AuraDeathFunctions.onDeath(data, board, board2, familiar);
        }
    }

    private void ListAngel()
    {
        if (dead.name != "archangel" && CountsAs("angel"))
            board.other.angelsDead.Add(dead);
    }

    private void ListEvil()
    {
        if (!IsEvil)
            return;
        // Only the level is kept, taken from the card and not from the character.
        board.evilDeadCurrent.Add(deadCard.level);
        foreach (var frankenstein in Allies("frankenstein"))
            AddVisual(Visuals?.VisualDamageWithBoard(board.Clone(), frankenstein.CloneStatsFull()));
    }

    private void WitherCursedRoses()
    {
        foreach (var (slot, item) in dead.itemsCurrent)
        {
            // The rose loses 1 with each death of its bearer: at 2 it outlasts the first and goes
            // with the second. It is removed from items, not from itemsCurrent, which is being
            // walked.
            if (item.name == "cursed rose" && --item.hp <= 0)
                dead.items.Remove(slot);
        }
    }

    /// <summary>
    /// Goes by raceCheck on the character as it is now, where WasBorn reads the card.
    /// </summary>
    private bool CountsAs(string race) => worldTree || Util.raceCheck(data, board, dead, race);

    /// <summary>Unlike <see cref="CountsAs"/>, this ignores the races that the character has gained.</summary>
    private bool WasBorn(string race) => worldTree || deadCard.race.Contains(race);

    private List<CharData> Allies(string name) => Util.getCharsByName(board.characters, name);

    private void Buff(CharData ally, StatBase source, int mult, bool animation = true, bool permanent = false) =>
        AddCardStats(data, board, board2, ally, source, mult, animation, permanent);

    /// <summary>
    /// The place is read at the time of the call, so once a feather has moved the dead, its copies
    /// and later summons aim at the new place.
    /// </summary>
    private bool Summon(CharData character) => onSummon(data, board, board2, character, dead.positionCurrent);
}
