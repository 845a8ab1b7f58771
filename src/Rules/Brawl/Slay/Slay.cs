/*
 * Resolves what a kill sets off, with one Slay object per kill. Resolve first runs the lent
 * abilities, the fishing and the slayer's own ability, which add to the shared triggers and
 * gathered stats. If nothing triggered, it stops there; otherwise Grow pays the gathered stats in
 * one sum, and allies, treasures and familiars react to the final count. New sources of triggers
 * therefore belong before the check for zero, and new sources of gathered stats before Grow.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// What a kill sets off.
public static partial class BrawlFunctions
{
    /// <summary>Fires everything that reacts to <paramref name="character"/> having made a kill.</summary>
    public static void onSlay(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        CharData character,
        CharData? slayedCharacter
    )
    {
        // The link is held until the method returns, so a kill made while this one resolves enters
        // the chain beneath it. A cut link drops the kill before anything changes.
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        // A kill by medusa sets off nothing here, not even lent abilities.
        if (character.name != "medusa")
            new Slay(data, board, board2, character, slayedCharacter).Resolve();
    }
}

/// <summary>
/// One kill by a character of <paramref name="board"/>. Each slay ability that the slayer has or is lent counts its
/// triggers and may gather stats; only a kill that triggered any lets the slayer grow and its allies react.
/// </summary>
internal sealed partial class Slay(GameDataDto data, BoardDto board, BoardDto board2, CharData slayer, CharData? slain)
{
    private const int MostBursts = 10;
    private const int MostParticlesInBurst = 5;

    private readonly CharacterBase card = data.Card(slayer);
    private readonly bool worldTree = board.custom["worldTree"] > 0;
    /// <summary>
    /// Asked with use: false, and fixed for the whole kill. Resolve asks with use: true only after
    /// something has triggered, so a kill without triggers never makes that call.
    /// </summary>
    private readonly int mult = getSlayMult(data, board, slayer, use: false);

    private int triggers;
    private int gatheredHp;
    private int gatheredAttack;

    public void Resolve()
    {
        BreatheForPuffLeader();
        FeedBySadDrac();
        SharpenKatana();
        RewardByCursedThrone();
        RewardByMermaids();
        RewardByMonsterCharms();
        RallyByCommanders();
        ChargeByNocturnas();
        FishSlain();
        TriggerSlayer();
        // Leaves before Grow, so stats gathered without a trigger are dropped.
        if (triggers == 0)
            return;

        board.heroSpecific["ach-slay"] += triggers;
        RewardByBadMoons();
        Grow();
        getSlayMult(data, board, slayer, use: true);
        FeedShadowAssassins();
        FeedOtherJormungandrs();
        CollectBounty();
        CountForSlayFamiliars();
        // Tested after Grow and the reactions, so the slayer's death depends on the health that
        // its gains leave it.
        if (slayer.hpCurrent < 1)
            AuraDeathFunctions.onDeath(data, board, board2, slayer);
        ShowBursts();
        Transcript?.Add(board, "slayAfter", slayer);
    }

    private void Gather(int hp, int attack)
    {
        gatheredHp += hp;
        gatheredAttack += attack;
    }

    private void Gather(StatBase source, int times) => Gather(times * source.stat1, times * source.stat2);

    private void RewardByBadMoons()
    {
        if (!board.HasTreasure("bad moon"))
            return;
        var moon = data.treasures["bad moon"];
        var slots = Util.getIndexByName(board.treasures, "bad moon");
        // Three triggers, two moons and a treasure multiplier of 1 give six times the stats. This
        // must come before Grow, which pays out the gathered sum.
        Gather(moon, FightTreasureMult(data, board, moon) * triggers * slots.Count);
        AddVisual(Visuals?.VisualTreasureActivateByIndex(board, slots, 0.8f));
    }

    private void Grow()
    {
        onAddStats(data, board, board2, slayer, gatheredHp, gatheredAttack, animation: true, permanent: true);
        // Gathered stats can be negative; these floors keep the lasting attack at 0 or more and
        // the lasting health at 1 or more.
        slayer.attack = Math.Max(slayer.attack, 0);
        slayer.hp = Math.Max(slayer.hp, 1);
    }

    private void FeedShadowAssassins()
    {
        foreach (var assassin in Allies("shadow assassin"))
        {
            // Unlike the jormungandrs below, a slayer that is itself a shadow assassin is not
            // skipped.
            var (hp, attack) = MoonlitGain(assassin, assassin.UpValueCurrent() * triggers);
            onAddStats(data, board, board2, assassin, hp, attack, animation: true, permanent: true);
        }
    }

    /// <summary>A multiple of a character's first two stats, to which moonlight adds its next two.</summary>
    private (int hp, int attack) MoonlitGain(CharData character, int times)
    {
        var source = data.Card(character);
        // With stats 1, 2, 3 and 4 and times at 2, the gain is 2 health and 4 attack, or 8 and 12
        // under moonlight.
        return character.custom["moonlight"] >= 1
            ? (times * (source.stat1 + source.stat3), times * (source.stat2 + source.stat4))
            : (times * source.stat1, times * source.stat2);
    }

    private void FeedOtherJormungandrs()
    {
        foreach (var serpent in Allies("jormungandr"))
        {
            // The slayer was fed in TriggerSlayer. Another serpent adds its own multiplier less
            // one: 3 triggers and a multiplier of 2 count as 4 slays.
            if (serpent != slayer)
                FeedJormungandr(serpent, triggers + getSlayMult(data, board, serpent, use: true) - 1);
        }
    }

    private void FeedJormungandr(CharData serpent, int slays)
    {
        int times = slays * serpent.UpValue() * (serpent.custom["sunlight"] > 0 ? 2 : 1);
        AddCardStats(data, board, board2, serpent, data.Card(serpent), times);
    }

    private void CollectBounty()
    {
        // Pays for the first board found; further copies add nothing here.
        if (board.FirstTreasure("bounty board") is { } bounty)
            board.gold += triggers * data.Card(bounty).stat1;
    }

    private void CountForSlayFamiliars()
    {
        foreach (var familiar in Allies("slay familiar"))
        {
            var source = data.Card(familiar);
            // The owner is tested first, so a familiar without one does not even count.
            if (familiar.familiarOf is not { } owner || familiar.persist.Add("counter", triggers) < source.stat3)
                continue;

            int counted = familiar.persist["counter"];
            // What exceeds a full count is kept for later kills: with stat3 at 3, a counter of 2
            // and 5 triggers, 7 are counted, two payouts made and 1 left.
            familiar.persist["counter"] = Util.Mod(counted, source.stat3);
            int times = Util.Div(counted, source.stat3) * familiar.UpValueCurrent();
            AddCardStats(data, board, board2, owner, source, times, permanent: true);
            AddVisual(Visuals?.VisualBuffFromChar(familiar.CloneStatsFull(), Snapshots.Of(owner), board.Clone()));
        }
    }

    /// <summary>One burst on the slain for each trigger, all within a second; beyond ten they grow instead.</summary>
    private void ShowBursts()
    {
        if (slain is null)
            return;

        int bursts = Math.Min(triggers, MostBursts);
        // Whole division: 7 triggers show 7 bursts of 1 particle, 25 show 10 bursts of 2, and from
        // 50 on it stays at 5.
        int particles = Math.Clamp(triggers / MostBursts, 1, MostParticlesInBurst);
        for (int burst = 0; burst < bursts; burst++)
        {
            AddVisual(Visuals?.Sound("char-slay"));
            AddVisual(
                Visuals?.VisualParticlesOnChar(
                    board2.Clone(),
                    slain.CloneStatsFull(),
                    RuleParticle.particleSlay,
                    1f / bursts,
                    particles
                )
            );
        }
    }

    private List<CharData> Allies(string name) => Util.getCharsByName(board.characters, name);
}
