/*
 * Works out which fraction of a character's food lasts. SetPreserveInfo combines the sources that
 * depend on allies and stores them as pairs of counters in board.custom; getPreserve starts from
 * those pairs, so it needs them written first, and then adds place, items and the character's own
 * sources. Sources compound through FoodShare instead of adding up.
 */
namespace Duskmoot.Rules;

// How much food outlasts a fight.
public static partial class BrawlFunctions
{
    /// <summary>Writes the shares of food that the board's characters preserve for each other.</summary>
    public static void SetPreserveInfo(GameDataDto data, BoardDto board)
    {
        var (general, farmers, evilAnimals) = (FoodShare.None, FoodShare.None, FoodShare.None);
        foreach (var haymaker in Util.getCharsByName(board.characters, "hardworking haymaker"))
        {
            // Two haymakers of 50 percent preserve 3/4, not everything: the first gives 1/2, and
            // the second saves half of the half still lost. A stat3 of zero or less is passed
            // over.
            if (data.Card(haymaker).stat3 is > 0 and int percent)
                general = general.PlusPercent(percent * haymaker.UpValue());
        }
        foreach (var fisherman in Util.getCharsByName(board.characters, "simple fisherman"))
            farmers = farmers.PlusPercent(data.Card(fisherman).stat1 * fisherman.UpValue());
        foreach (var hellhound in Util.getCharsByName(board.characters, "hellhound"))
        {
            if (data.Card(hellhound).stat3 is > 0 and int percent)
                evilAnimals = evilAnimals.PlusPercent(percent * hellhound.UpValue());
        }

        // Counters hold whole numbers, so a share is stored as two of them. Capping keeps a source
        // above 100 percent from storing more than the whole.
        var counters = board.custom;
        (counters["tempMult"], counters["tempDivide"]) = general.Capped;
        (counters["tempMultFarmers"], counters["tempDivideFarmers"]) = farmers.Capped;
        (counters["tempMultEvilAnimals"], counters["tempDivideEvilAnimals"]) = evilAnimals.Capped;
    }

    /// <summary>The share of a character's food that lasts into the next round.</summary>
    public static (int mult, int divide) getPreserve(GameDataDto data, BoardDto board, CharData character)
    {
        var share = PreservedByAllies(data, board, character);
        // Without any source the share is still 0/100, and reducing it gives 0/1. Small numbers
        // matter because each further source multiplies both parts.
        share = PreservedByPlaceAndItems(data, board, character, share).Reduced;
        var (mult, divide) = PreservedByItself(data, character, share).Capped;
        return (mult, divide);
    }

    private static FoodShare PreservedByAllies(GameDataDto data, BoardDto board, CharData character)
    {
        var counters = board.custom;
        var share = new FoodShare(counters["tempMult"], counters["tempDivide"]);
        // With a world tree the farmers' and evil animals' shares reach characters of any race or
        // alignment. The general share needs no such test.
        bool everyone = counters["worldTree"] > 0;

        if (counters["tempMultFarmers"] > 0 && (everyone || Util.raceCheck(data, board, character, "farmer")))
            share = share.getFoodMultDivide(counters["tempMultFarmers"], counters["tempDivideFarmers"]);
        if (counters["tempMultEvilAnimals"] > 0 && (everyone || IsEvilAnimal()))
            share = share.getFoodMultDivide(counters["tempMultEvilAnimals"], counters["tempDivideEvilAnimals"]);
        return share;

        bool IsEvilAnimal() => character.alignmentCurrent < 0 && Util.raceCheck(data, board, character, "animal");
    }

    private static FoodShare PreservedByPlaceAndItems(
        GameDataDto data,
        BoardDto board,
        CharData character,
        FoodShare share
    )
    {
        // Any sunlight above zero preserves 2/10; its strength does not raise the share.
        if (AuraDeathFunctions.sunlightStrength(board, character.PosCurrent()) > 0)
            share = share.getFoodMultDivide(2, 10);
        if (character.items.Count > 0 && board.custom.TryGetValue("carrotPreserve", out int percent))
            share = share.PlusPercent(percent);
        // Compounds once per counted cabbage: at 20 percent, three of them leave 0.8 x 0.8 x 0.8
        // of the food unprotected and so preserve 48.8 percent, not 60.
        for (int cabbages = character.persist["cabbage"]; cabbages > 0; cabbages--)
            share = share.PlusPercent(data.items["cabbage"].stat1);
        return share;
    }

    private static FoodShare PreservedByItself(GameDataDto data, CharData character, FoodShare share)
    {
        if (character.name == "impatient farmer")
            share = share.PlusPercent(data.Card(character).stat3);
        else if (character.name == "helping milkman")
            share = share.PlusPercent(character.UpValue() * data.Card(character).stat1);

        // CharacterCarryOver removes preserveTemp after the food has been spoiled, but leaves
        // preserve in place, so the latter works again after the next fight.
        if (character.persist["preserveTemp"] is > 0 and int forThisRound)
            share = share.PlusPercent(forThisRound);
        if (character.persist["preserve"] is > 0 and int forGood)
            share = share.PlusPercent(forGood);
        return share;
    }
}
