/*
 * Makes new characters from the target: evil twins for the shop, a croc that has eaten it, or
 * copies set aside on negative places. The twin and croc spells then point target at the new
 * character, so whatever runs later in the cast works on that one.
 */
namespace Duskmoot.Rules;

// Spells that make new characters out of their target.
internal sealed partial class TargetedCast
{
    private const int CrocCost = 6;

    private TargetedEffect EvilTwin() =>
        IgnoresAlignment || BrawlFunctions.getAlignmentCurrent(data, board, target) > 0
            ? new(OfferEvilTwins)
            : TargetedEffect.Refused("Character must be a Good.");

    /// <summary>
    /// Reassigning target leaves the first character and its alignment untouched. Each further twin
    /// is built from the card of the twin before it.
    /// </summary>
    private void OfferEvilTwins()
    {
        PlaySound();
        var buff = BrawlFunctions.getShopBuff(data, board);
        for (int cast = 0; cast < repeat; cast++)
        {
            target = SpellOffers.Create(data.Card(target), buff);
            target.alignment = -1;
            board.shop.Append(target);
        }
    }

    /// <summary>There is only one meal, so repeats make no second croc.</summary>
    private void FeedToCroc()
    {
        PlaySound();
        if (repeat > 0)
            target = ReplaceByCroc();
        if (action.shop > 0)
            inst.SpawnShop(onlyAdd: false, showAnimation: false);
        else
            inst.SpawnCharacters();
    }

    /// <summary>
    /// The croc overwrites the target's entry and keeps it in its eaten list. A shop entry is keyed
    /// by the action's position, a board entry by the target's own place.
    /// </summary>
    private CharData ReplaceByCroc()
    {
        var croc = new CharData(data.characters["captain croc"]) { eaten = [target] };
        croc.eatenDepth = croc.GetEatenDepth();
        if (action.shop > 0)
        {
            croc.cost = CrocCost;
            board.shop.characters[action.position] = croc;
        }
        else
        {
            croc.positionCurrent = target.positionCurrent;
            board.characters[croc.positionCurrent] = croc;
        }
        return croc;
    }

    /// <summary>The copies wait on negative places until a later round moves them into the shop.</summary>
    private void SetCopiesAside()
    {
        var copied = data.Card(target);
        int place = -1;
        for (int copies = card.stat2 * repeat; copies > 0; copies--)
        {
            // Taken places are skipped: with -1 and -3 occupied, three copies land on -2, -4 and
            // -5.
            while (board.characters.ContainsKey(place))
                place--;
            board.characters[place] = new CharData(copied)
            {
                persist = { ["divining"] = 0 },
                cost = copied.level,
                mana = copied.mana,
                positionCurrent = place,
            };
        }
    }
}
