/*
 * Carries out what a single treasure does when a fight starts. BrawlFunctions makes an instance
 * per treasure and calls Fire after the auras; ambrosia alone also has an earlier step,
 * ServeAmbrosia, which must run before the characters are set up. Fire picks the effect by the
 * treasure's name and does nothing for a name it does not know. The multiplier, fixed on
 * construction, means different things by treasure: more repeats, a wider reach or a larger
 * amount.
 */
namespace Duskmoot.Rules;

/// <summary>What one treasure does as a fight starts.</summary>
internal sealed class TreasureEntrance(GameDataDto data, BoardDto board, BoardDto? board2, TreasureData treasure)
{
    private readonly TreasureBase card = data.Card(treasure);
    /// <summary>
    /// Looks the card up again because a field initializer cannot refer to another instance field.
    /// </summary>
    private readonly int mult = BrawlFunctions.FightTreasureMult(data, board, data.Card(treasure));

    /// <summary>Ambrosia and the mana stone reach from here to the last place.</summary>
    private int FirstOfLastPlaces => data.boardSize - mult + 1;

    /// <summary>Marks the last characters, so that they are set up as golden.</summary>
    public void ServeAmbrosia(bool onlyMock)
    {
        foreach (var character in OnLastPlaces())
        {
            character.upgradedCurrent = true;
            // The upgrade for the fight is set in a mock too, but the lasting mark is left for
            // real fights.
            if (!onlyMock)
                character.persist["ambrosia"] = 1;
        }
    }

    public void Fire()
    {
        switch (treasure.name)
        {
            case "ambrosia":
                // Shows the gain and no more: ServeAmbrosia has already made the upgrade.
                OnLastPlaces().ForEach(ShowGain);
                break;
            case "immutable idol":
                ImmutableIdol();
                break;
            case "ugly gosling helm":
                Repeat(BuffWeakest);
                break;
            case "jacks jumping beans":
                JumpingBeans();
                break;
            case "the round table":
                Repeat(EvenOutStats);
                break;
            case "infinity":
                Repeat(() => GrowAll(treasure.counter * card.stat3));
                // Raised once, after the repeats, so they share the same extra: a counter of 2 and
                // stat3 3 add 6 to both stats in each repeat.
                treasure.counter++;
                break;
            case "ivory owl" or "wish for infinity":
                Repeat(() => GrowAll(extra: 0));
                break;
            case "strength pebble":
                // Here the multiplier sets how many places are reached, from place 1 up, and the
                // amount stays stat3. The singing sword below covers the whole board and
                // multiplies the amount instead.
                ShedMoonlight(lastPlace: mult, card.stat3);
                break;
            case "singing sword":
                ShedMoonlight(data.boardSize, BrawlFunctions.getAuraMult(data, board) * mult * card.stat1);
                break;
            case "mana stone":
                ManaStone();
                break;
        }
    }

    private void ImmutableIdol()
    {
        if (board.characters.Get(1) is not { } first)
            return;

        // Held at 0 below level 2, so a low level cannot lower the stats. Level 5 with stat3 2
        // gives 6.
        int extra = Math.Max(board.levelBefore - 2, 0) * card.stat3;
        // Kept before the overwrite, because onAddStats is given the difference: hp going from 4
        // to 10 passes 6, and hp going from 10 to 4 passes -6.
        var (oldHp, oldAttack) = (first.hp, first.attack);
        first.hp = mult * (card.stat1 + extra);
        first.attack = mult * (card.stat2 + extra);
        BrawlFunctions.onAddStats(
            data,
            board,
            board2,
            first,
            first.hp - oldHp,
            first.attack - oldAttack,
            animation: true
        );
    }

    private void BuffWeakest()
    {
        // Chosen afresh on each repeat, so after one buff another character may be the weakest.
        // The first one found wins a tie, and an empty board gives null.
        if (board.characters.Values.MinBy(character => character.attackCurrent) is not { } weakest)
            return;

        BrawlFunctions.onAddStats(data, board, board2, weakest, card.stat1, card.stat2);
        ShowGain(weakest);
    }

    private void JumpingBeans()
    {
        var characters = board.characters.SortedValues();
        Snapshots buffed = [];
        // Each jump is a draw of its own, and the count is tested first so that nothing is drawn
        // from an empty list.
        for (int jump = 0; jump < mult && characters.Count > 0; jump++)
        {
            var character = Util.Draw(characters);
            BrawlFunctions.onAddStats(data, board, board2, character, card.stat1, card.stat2);
            buffed.Add(character);
        }
        AddVisual(Visuals?.VisualBuffFromTreasure(treasure, buffed, board, 1.2f));
    }

    private void EvenOutStats()
    {
        foreach (var character in board.allChars())
        {
            // Raises the lower stat to the higher: 7 hp and 4 attack give a lead of 3 and add 3
            // attack; 2 hp and 6 attack give -4 and add 4 hp. Equal stats add 0 to both.
            int lead = character.hpCurrent - character.attackCurrent;
            var (hp, attack) = character.hpCurrent > character.attackCurrent ? (0, lead) : (-lead, 0);
            BrawlFunctions.onAddStats(data, board, board2, character, hp, attack, animation: true);
        }
    }

    private void GrowAll(int extra)
    {
        Snapshots buffed = [];
        foreach (var character in board.allChars())
        {
            BrawlFunctions.onAddStats(
                data,
                board,
                board2,
                character,
                card.stat1 + extra,
                card.stat2 + extra,
                permanent: true
            );
            buffed.Add(character);
        }
        AddVisual(Visuals?.VisualBuffFromTreasure(treasure, buffed, board.Clone()));
    }

    private void ShedMoonlight(int lastPlace, int amount)
    {
        for (int place = 1; place <= lastPlace; place++)
            AuraDeathFunctions.moonlightSetTemp(data, board, board2, place, amount);
    }

    private void ManaStone()
    {
        // Goes by place number without looking at who stands there, unlike OnLastPlaces, which
        // covers the same range but returns the characters found.
        for (int place = FirstOfLastPlaces; place <= data.boardSize; place++)
            AuraDeathFunctions.sunlightSetTemp(data, board, board2, place, card.stat3);
    }

    private List<CharData> OnLastPlaces()
    {
        var found = new List<CharData>();
        // With a board size of 7 and a multiplier of 2, this visits places 6 and 7.
        for (int place = FirstOfLastPlaces; place <= data.boardSize; place++)
        {
            if (board.characters.Get(place) is { } character)
                found.Add(character);
        }
        return found;
    }

    private void Repeat(Action effect)
    {
        for (int time = 0; time < mult; time++)
            effect();
    }

    private void ShowGain(CharData character) =>
        AddVisual(Visuals?.VisualBuffFromTreasure(treasure, Snapshots.Of(character), board.Clone()));
}
