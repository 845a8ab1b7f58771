namespace Duskmoot.Rules;

/// <summary>
/// One source's support and boost on a target that they reach, granted or, with <c>death</c>, withdrawn. The first pass
/// (<c>fromInit</c>) only raises multipliers.
/// </summary>
internal sealed partial class Support(
    GameDataDto data,
    BoardDto board,
    BoardDto? board2,
    CharData source,
    CharData target,
    bool brawlInit,
    bool fromInit,
    bool death
)
{
    private const float ConnectWait = 0.1f;
    private const float LoseWait = 0.2f;

    private readonly CharacterBase card = data.Card(source);

    // Both are read up front, because Gwen changes the second on her way out.
    private readonly int given = BrawlFunctions.getSupportValue(data, board, source, fromInit);
    private readonly int received = BrawlFunctions.getSupportValueCharacter(target);

    /// <summary>How many times the support counts.</summary>
    private int Strength => given * received;

    /// <summary>What the card's own numbers are multiplied by.</summary>
    private int Mult => Strength * source.UpValue();

    public void Apply()
    {
        if (fromInit)
        {
            RaiseMultipliers();
            return;
        }

        if (death)
            Util.ListRemoveByReference(target.boostReceivedFrom, source);
        else
            target.boostReceivedFrom.Add(source);

        int fullHpBefore = target.FullHp();
        int boosts = Math.Max(0, source.custom["boost-count"]);
        int count = boosts + (source.HasTag("support") && TryApplyByCard() ? 1 : 0);
        if (count == 0)
            return;

        if (boosts > 0)
            Give(source.custom["boost-hp"] * Strength, source.custom["boost-attack"] * Strength);
        RewardBeingSupported(count * Strength);
        ShowBeam(target.FullHp() - fullHpBefore);
    }

    private void RewardBeingSupported(int times)
    {
        if (board.HasHero("pup"))
            Give(data.heroes["pup"].stat1 * times, data.heroes["pup"].stat2 * times);
        if (target.name == "rapunzel")
            RewardRapunzel(times);
        if (target.custom.TryGetValue("supportHp", out int hp))
            Give(hp * times, 0);
        if (target.custom.TryGetValue("supportAttack", out int attack))
            Give(0, attack * times);
    }

    private void RewardRapunzel(int times)
    {
        var rapunzel = data.Card(target);
        times *= target.UpValueCurrent();
        Give(rapunzel.stat1 * times, rapunzel.stat2 * times);
        if (rapunzel.stat3 < 1 || !InBrawl)
            return;

        // Her prince's visit counts for her quest once a round.
        int lastVisit = target.persist.Ensure("rap");
        if (source.name != "rapunzels prince" || lastVisit >= data.lobby.round)
            return;

        target.persist["rap"] = data.lobby.round;
        if (++target.quest >= rapunzel.stat3)
            BrawlFunctions.questComplete(data, board, target);
    }

    private void ShowBeam(int hpGained)
    {
        var (from, to) = (source.PosCurrent(), target.PosCurrent());
        AddVisual(
            death
                ? Visuals?.BoostLose(board.uid, from, to, LoseWait)
                : Visuals?.BoostConnect(board.uid, from, to, hpGained, ConnectWait)
        );
    }

    private void Give(int hp, int attack) =>
        AuraDeathFunctions.applyAuraStats(data, board, board2, target, hp, attack, brawlInit, death);
}
