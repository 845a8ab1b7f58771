namespace Duskmoot.Rules;

public sealed partial class CharData
{
    /// <summary>A bare character with these lasting stats, and with the keywords and upgrade that it holds right now.</summary>
    public CharData CloneStats()
    {
        var copy = new CharData(name, hp, attack, alignment, keywordsCurrent)
        {
            upgraded = upgraded || upgradedCurrent,
            eatenDepth = eatenDepth,
            hpWin = hpWin,
            attackWin = attackWin,
            hpTemp = hpTemp,
            attackTemp = attackTemp,
            quest = quest,
            questComplete = questComplete,
            raceAdd = raceAdd,
            familiarIndex = familiarIndex,
        };
        if (familiarIndex != -1 && familiarOf is not null)
            copy.positionCurrent = familiarOf.positionCurrent;
        copy.persist.SetAll(persist);
        return copy;
    }

    /// <summary>
    /// A snapshot of the character as it stands. It shares the items, the lasting familiars and the very list of eaten
    /// characters with the source.
    /// </summary>
    public CharData CloneStatsFull()
    {
        var copy = CloneStats();
        copy.cost = cost;
        copy.mana = mana;
        copy.locked = locked;
        copy.keywords = keywords;

        copy.positionCurrent = positionCurrent;
        copy.hpCurrent = hpCurrent;
        copy.damageCurrent = damageCurrent;
        copy.attackCurrent = attackCurrent;
        copy.alignmentCurrent = alignmentCurrent;
        copy.upgradedCurrent = upgradedCurrent;
        copy.keywordsCurrent = keywordsCurrent;
        copy.slayAbilityCurrent = slayAbilityCurrent;
        copy.slayMultCurrent = slayMultCurrent;
        copy.charDisplay = charDisplay;

        copy.items.SetAll(items);
        copy.itemsCurrent.SetAll(itemsCurrent);
        copy.familiars.SetAll(familiars);
        copy.familiarOf = familiarOf;
        copy.familiarsCurrent = familiarsCurrent.Map(familiar => familiar.CloneStatsFull());
        copy.eaten = eaten;
        copy.linked = linked.ConvertAll(group => group.ToList());
        copy.custom.SetAll(custom);
        return copy;
    }

    /// <summary>An independent copy to summon, with items, familiars and eaten characters of its own.</summary>
    public CharData CloneStatsSummon()
    {
        var copy = CloneStats();
        copy.items = items.Map(item => item.CloneStatsFull());
        copy.familiarOf = familiarOf;
        copy.familiars = familiars.Map(familiar => familiar.CloneStatsSummon());
        copy.eaten = eaten.ConvertAll(meal => meal.CloneStatsSummon());
        return copy;
    }
}
