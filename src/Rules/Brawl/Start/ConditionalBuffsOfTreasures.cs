/*
 * Gives one character the bonuses of the aura treasures on its board. AddTreasureAuras takes the
 * treasures in board order and skips those without the aura tag. An unconditional aura, or one
 * whose test in EarnsPlainBonus passes, adds its card's two stats; the others go on to
 * AddSpecialBonus, which has its own conditions and amounts. Both read the character's current
 * values, and some special bonuses change those values, so an earlier treasure can decide whether
 * a later one applies.
 */
namespace Duskmoot.Rules;

// The treasures that are auras.
internal sealed partial class ConditionalBuffs
{
    private const int HighestSlingLevel = 3;
    private const int RacesUnderWorldTree = 29;

    /// <summary>
    /// Narrower than HeroesIgnoreAlignment: unity does not count here.
    /// </summary>
    private bool TreasuresIgnoreAlignment => hasWorldTree || board.HasHero("beauty");

    private bool IsFirst => character.positionCurrent == 1;

    public void AddTreasureAuras()
    {
        foreach (var treasure in board.treasures)
        {
            if (!treasure.HasTag("aura"))
                continue;

            var card = data.Card(treasure);
            int mult = BrawlFunctions.FightTreasureMult(data, board, card) * auraMult;
            // A plain treasure whose condition fails also lands in AddSpecialBonus, where no case
            // bears its name, so it adds nothing. A new conditional aura needs an arm in one of
            // the two switches, or it is silently without effect.
            if (!treasure.HasTag("aura cond") || EarnsPlainBonus(treasure.name, card))
                AddStats(card, mult);
            else
                AddSpecialBonus(treasure.name, card, mult);
        }
    }

    /// <summary>The conditions of the treasures that give their two stats and nothing else.</summary>
    private bool EarnsPlainBonus(string name, TreasureBase card) =>
        name switch
        {
            "shepherds sling" => data.Card(character).level <= HighestSlingLevel,
            "dancing sword" => TreasuresIgnoreAlignment || character.alignmentCurrent < 0,
            "fountain of youth" => TreasuresIgnoreAlignment || character.alignmentCurrent >= 1,
            "power pocket" => board.custom.TryGetValue("handStart", out int inHand)
                && data.lobbyData.hand_size - inHand >= card.stat3,
            "harp" => board.custom.TryGetValue("levelSameCountMax", out int alike) && alike <= card.stat3,
            "magic sword" => IsFirst,
            "tell tale quiver" => character.keywordsCurrent.Contains("ranged"),
            "deepstone mine" => IsBornAs("dwarf"),
            "dragon nest" => IsBornAs("dragon"),
            _ => false,
        };

    private void AddSpecialBonus(string name, TreasureBase card, int mult)
    {
        switch (name)
        {
            case "easter egg" when character.upgradedCurrent:
                AddToBoth(card.stat1 * mult);
                break;
            case "noble steed" when character.HasTag("quest"):
                AddToBoth(card.stat2 * mult);
                break;
            case "haunted helm" when IsFirst:
                // The multiplier covers the Hp gain and the briar value, while the briar counter
                // rises by the bare stat3.
                Hp += (card.stat1 + board.heroSpecific["briar"]) * mult;
                character.custom["briar counter"] += card.stat3;
                character.custom["briar"] += card.stat2 * mult;
                break;
            case "sting" when IsFirst:
                Attack += (card.stat1 + board.heroSpecific["katana"]) * mult;
                character.custom["katana"] += card.stat2 * mult;
                break;
            case "stone roads" when IsFirst:
                AddStats(card, board.heroSpecific["whimsy"] * mult);
                break;
            case "celestial shield" when data.IsFrontRow(character.positionCurrent):
                // The leading space keeps the new keyword apart from those already in the string.
                // The multiplier plays no part.
                character.keywordsCurrent += " shield";
                break;
            case "catalyst":
                // The division comes first and drops the remainder: 8 mana at stat3 3 gives 2, and
                // a multiplier of 2 makes it 4, not the 5 that 16 / 3 would give. Math.Max keeps a
                // stat3 of 0 from dividing by zero.
                AddStats(card, board.manaBefore / Math.Max(card.stat3, 1) * mult);
                break;
            case "rising rune":
                AddStats(card, LevelsAbove(card.stat3) * mult);
                break;
            case "monkeys paw":
                AddToBoth(card.stat3 * mult);
                AddStats(card, board.custom["boardSpacesFree"] * mult);
                break;
            case "orchestra" when board.custom.TryGetValue("races", out int races):
                // The world tree replaces the counted races with the fixed number, yet the count
                // must still be present in board.custom for the case to match.
                AddStats(card, (hasWorldTree ? RacesUnderWorldTree : races) * mult);
                break;
            case "crown of atlas" when IsBornAs("animal"):
                AddStats(card, mult);
                // This shifts what later treasures in the loop see. At alignment 0 and a
                // multiplier of 1, an animal reaches 2 here, so a fountain of youth further on
                // accepts it, while one earlier in the order has already refused it.
                character.alignmentCurrent += 2 * mult;
                break;
            case "corrupted heartwood" when IsBornAs("treant"):
                AddStats(card, mult);
                character.alignmentCurrent -= 2 * mult;
                break;
            case "cursed throne" when IsBornAs("royal"):
                // Rises by one per treasure, whatever the multiplier.
                character.slayAbilityCurrent++;
                break;
        }
    }

    /// <summary>Goes by the card's own race: one that was gained does not count.</summary>
    private bool IsBornAs(string race) => hasWorldTree || data.Card(character).race.Contains(race);
}
