namespace Duskmoot.Rules;

/// <summary>One source's aura on one target, granted or, with <c>death</c>, withdrawn.</summary>
internal sealed partial class Aura(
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
    private readonly CharacterBase card = data.Card(source);

    /// <summary>What the card's numbers are multiplied by.</summary>
    private readonly int mult = source.UpValue() * BrawlFunctions.getAuraMult(data, board, source);

    /// <summary>Whether a treasure has lifted all conditions of race and alignment.</summary>
    private bool Lifted => board.custom["worldTree"] > 0 || board.custom["unity"] > 0;

    private int Sign => death ? -1 : 1;

    public void Apply()
    {
        if (source.HasTag("aura self"))
            ApplyToSelf();
        else if (source.HasTag("aura once"))
            ApplyToBoardCounter();
        else if (source.HasTag("aura align") || (source.HasTag("aura type-stat3") && card.stat3 != 0))
            ApplyByAlignment();
        else if (source.HasTag("aura type"))
            ApplyByRace();
        else
            ApplyByCard();
    }

    private void ApplyToBoardCounter()
    {
        if (!Toggle(source.name + "-once"))
            return;

        switch (source.name)
        {
            case "twig":
                board.custom["twig"] += Sign * card.stat1 * mult;
                source.custom["twig"] += Sign * card.stat1 * mult;
                break;
            case "triton":
                board.custom["triton"] += Sign * (source.custom["moonlight"] * mult * card.stat2 / 100);
                board.custom["tritonC"] += Sign;
                break;
        }
    }

    private void ApplyByAlignment()
    {
        bool forTheGood = NameTables.characterList[source.name + "+align"] == "good";
        if (Lifted || (forTheGood ? target.alignmentCurrent > 0 : target.alignmentCurrent < 0))
            GiveScaled(card.stat1, card.stat2);
    }

    private void ApplyByRace()
    {
        if (TargetCountsAs(NameTables.characterList[source.name + "+auratype"]))
            GiveScaled(card.stat1, card.stat2);
    }

    private bool TargetCountsAs(string race) => Lifted || Util.raceCheck(data, board, target, race);

    /// <summary>
    /// Sets a flag on the source when granting and clears it when withdrawing. False when it already stood so, which
    /// makes an effect happen once however many targets the source is applied to.
    /// </summary>
    private bool Toggle(string flag, int value = 0) =>
        death ? source.custom.Remove(flag) : source.custom.TryAdd(flag, value);

    private void GiveScaled(int hp, int attack, int times = 1) => Give(hp * times * mult, attack * times * mult);

    private void Give(int hp, int attack) =>
        AuraDeathFunctions.applyAuraStats(data, board, board2, target, hp, attack, brawlInit, death);
}
