/*
 * Compares a client board with a server board part by part and gathers the findings in one text
 * and one count. A check yields null when its part agrees, or else a message. Count adds the
 * message to the report and raises the difference, while Report only adds it and tells whether
 * there was one, which is how hero choices and shop characters become flags. The checks of slots
 * and of owned treasures stop at their first mismatch, so each adds at most 1 however much
 * differs.
 */
using System.Globalization;
using System.Text;

namespace Duskmoot.Rules;

/// <summary>Builds the report of one comparison between the client's board and the server's.</summary>
internal sealed class BoardComparison(BoardDto client, BoardDto server)
{
    /// <summary>
    /// Both fields build up during Run, so a second Run on the same instance would add to the first
    /// one's result.
    /// </summary>
    private readonly StringBuilder report = new();
    private int difference;

    public DiffDto Run()
    {
        CompareStanding();
        bool diffHeroes = Report(HeroChoicesFinding());
        Count(HeroCountersFinding());
        bool diffShop = Report(ShopCharactersFinding());
        Count(ShopSpellsFinding());
        Count(ShopItemsFinding());
        Count(CharactersFinding());
        Count(TreasuresFinding());
        CompareTreasureChoices();
        CompareTallies();
        return new DiffDto(difference, report.ToString(), diffShop, diffHeroes);
    }

    private bool Report(FormattableString? finding)
    {
        // A null finding becomes a null string, and appending that leaves the report as it is.
        // Formatting waits until here so that the numbers in a message come out the same under
        // every system culture.
        report.Append(finding?.ToString(CultureInfo.InvariantCulture));
        return finding is not null;
    }

    private void Count(FormattableString? finding)
    {
        if (Report(finding))
            difference++;
    }

    /// <summary>
    /// Each of these values counts by itself: a wrong level together with wrong gold adds 2.
    /// </summary>
    private void CompareStanding()
    {
        Count(Differs(",Seed not same: is ", client.shopSeed, server.shopSeed));
        Count(Differs(",level not same: is ", client.level, server.level));
        Count(Differs(",xp not same: is ", client.xp, server.xp));
        Count(Differs(",Hero not same: is ", client.hero, server.hero));
        Count(Differs(",Hp not same: is ", client.hp, server.hp));
        Count(Differs(",Gold not same: is ", client.gold, server.gold));
        Count(Differs(",Mana not same: is ", client.mana, server.mana));
        Count(Differs(",Opponent not same: is ", client.opponent, server.opponent));
    }

    /// <summary>
    /// The JSON texts are compared because two lists are equal only when they are the same
    /// instance. A different order is therefore a finding too.
    /// </summary>
    private FormattableString? HeroChoicesFinding() =>
        Differs(",Heroes not same: is ", Json.Write(client.heroes), Json.Write(server.heroes));

    // Counters of the same number pass, whatever their keys and values.
    private FormattableString? HeroCountersFinding()
    {
        var (ours, theirs) = (client.heroSpecific, server.heroSpecific);
        // The removal has to come before the sizes are compared: a client with "debug" and one
        // other counter then matches a server with one counter, 1 to 1.
        ours.Remove("debug");
        theirs.Remove("debug");
        if (ours.Count == theirs.Count)
            return null;

        var details = new StringBuilder();
        foreach (var (key, value) in ours)
        {
            if (!theirs.TryGetValue(key, out int theirValue))
                details.Append($"\n\t key {key} missing in server");
            else if (value != theirValue)
                details.Append(CultureInfo.InvariantCulture, $"\n\t{key} diff: {value} vs. {theirValue}");
        }
        // The loop above walks the client's keys, so the keys that only the server has need a pass
        // of their own.
        foreach (string key in theirs.Keys.Except(ours.Keys))
            details.Append($"\n\t key {key} missing in client");
        return $",HeroSpecific not same: is {Json.Write(ours)} vs {Json.Write(theirs)}{details}";
    }

    private FormattableString? ShopCharactersFinding() =>
        SlotsFinding(
            client.shop.characters,
            server.shop.characters,
            (a, b) => a.ValueEquals(b),
            new(
                ",Shop characters not same size: is ",
                ",Shop characters should doesnt contain pos ",
                ",Shop characters not equal at pos "
            )
        );

    private FormattableString? ShopSpellsFinding() =>
        SlotsFinding(
            client.shop.spells,
            server.shop.spells,
            (a, b) => a.ValueEquals(b),
            new(
                ",Shop spells not same size: is ",
                ",Shop spells should doesn't contain pos ",
                ",Shop spells not equal at pos "
            )
        );

    private FormattableString? ShopItemsFinding() =>
        SlotsFinding(
            client.shop.items,
            server.shop.items,
            (a, b) => a.ValueEquals(b),
            new(
                ",Shop items not same size: is ",
                ",Shop items should doesn't contain pos ",
                ",Shop items not equal at pos "
            )
        );

    private FormattableString? CharactersFinding() =>
        SlotsFinding(
            client.characters,
            server.characters,
            (a, b) => a.ValueEquals(b),
            new(
                ",Board characters not same size: is ",
                ",Backend Board characters doesn't contain pos ",
                ",Board characters not equal at pos "
            ),
            CharacterDetails
        );

    private FormattableString? TreasuresFinding()
    {
        var (ours, theirs) = (client.treasures, server.treasures);
        // A size difference ends the check here, because FirstUnequal reads both lists with the
        // same index.
        if (Differs(",Board treasures not same size: is ", ours.Count, theirs.Count) is { } size)
            return size;
        // The pattern tests for null and not for zero, so a mismatch at index 0 is reported as
        // well.
        if (FirstUnequal(ours, theirs) is { } index)
            return $",Board treasure not equal at index {index}: {Json.Write(ours[index])} vs. {Json.Write(theirs[index])}";
        return null;
    }

    private void CompareTreasureChoices()
    {
        int choices = client.treasureChoices.Count;
        if (Differs(",Board treasure choices not same size: is ", choices, server.treasureChoices.Count) is { } size)
        {
            Count(size);
            return;
        }

        // An unequal choice adds 1 for its first unequal offer and the loop goes on: of three
        // choices, a mismatch in the first and the third adds 2. A choice of another length adds 1
        // and ends the loop, so later choices stay unchecked.
        for (int choice = 0; choice < choices; choice++)
        {
            var (ours, theirs) = (client.treasureChoices[choice], server.treasureChoices[choice]);
            if (ours.Count != theirs.Count)
            {
                Count($", Board treasure choice {choice} length not the same: {ours.Count} vs. {theirs.Count}");
                return;
            }
            if (FirstUnequal(ours, theirs) is { } i)
                Count($",Board treasure choice not equal choice={choice} index {i}: {ours[i]} vs. {theirs[i]}");
        }
    }

    private void CompareTallies()
    {
        // Zip pairs the tallies by position, which holds because both arrays come from the same
        // method in one fixed order. A client value of 2 against 3 reads "shop_buff 2 vs 3".
        foreach (var (ours, theirs) in client.Tallies().Zip(server.Tallies()))
            Count(Differs(ours.Name + " ", ours.Value, theirs.Value));
    }

    private static FormattableString? SlotsFinding<T>(
        SlotMap<int, T> ours,
        SlotMap<int, T> theirs,
        Func<T, T, bool> equal,
        SlotPhrases phrases,
        Func<T, T, string>? details = null
    )
    {
        if (Differs(phrases.Size, ours.Count, theirs.Count) is { } size)
            return size;

        // Once the counts are equal, finding each client slot on the server proves that both have
        // the same slots, so the server's need no pass. Slots 1 and 3 against 1 and 2 pass the
        // count and fail at 3.
        foreach (var (slot, piece) in ours)
        {
            if (!theirs.TryGetValue(slot, out var twin))
                return $"{phrases.Missing}{slot}";
            if (!equal(piece, twin))
                return $"{phrases.Unequal}{slot}: {piece} vs. {twin}{details?.Invoke(piece, twin)}";
        }
        return null;
    }

    /// <summary>
    /// Called for a pair that ValueEquals has already found unequal. The text is empty when none of
    /// these nine values differs, so the mismatch then lies elsewhere in the character.
    /// </summary>
    private static string CharacterDetails(CharData ours, CharData theirs)
    {
        return string.Concat(
            Detail(",locked different: ", c => c.locked),
            Detail(",keywords different: ", c => c.keywords),
            Detail(",quest different: ", c => c.quest),
            Detail(",questComplete different: ", c => c.questComplete),
            Detail(",hpWin different: ", c => c.hpWin),
            Detail(",attackWin different: ", c => c.attackWin),
            Detail(",hpTemp different: ", c => c.hpTemp),
            Detail(",attackTemp different: ", c => c.attackTemp),
            Detail(",positionCurrent different: ", c => c.positionCurrent)
        );

        string Detail(string label, Func<CharData, object> value) =>
            value(ours).Equals(value(theirs))
                ? ""
                : FormattableString.Invariant($"{label}{value(ours)} vs. {value(theirs)}");
    }

    /// <summary>
    /// Both lists must have the same length, which the callers check first. Null means that all
    /// pairs agree, as two empty lists do.
    /// </summary>
    private static int? FirstUnequal(List<TreasureData> ours, List<TreasureData> theirs)
    {
        for (int index = 0; index < ours.Count; index++)
        {
            if (!ours[index].ValueEquals(theirs[index]))
                return index;
        }
        return null;
    }

    /// <summary>
    /// Equals on the boxed values compares numbers and strings by content. Levels 3 and 4 give
    /// ",level not same: is 3 vs 4".
    /// </summary>
    private static FormattableString? Differs(string label, object ours, object theirs)
    {
        if (ours.Equals(theirs))
            return null;
        return $"{label}{ours} vs {theirs}";
    }

    /// <summary>
    /// In the message, Size is followed by the two counts, Missing by a slot, and Unequal by a slot
    /// and both pieces.
    /// </summary>
    private sealed record SlotPhrases(string Size, string Missing, string Unequal);
}
