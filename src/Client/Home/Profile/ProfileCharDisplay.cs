/*
 * Shows one character in a profile, or an invitation to pick one when the key is empty. Init looks
 * the key up in the game data, the display texts and the player's statistics, and keeps the name,
 * definition and statistic row. The comparisons further down read those kept values, so entries
 * must be initialised before a list of them is sorted.
 */
namespace Duskmoot.Client;

/// <summary>A favourite character: its card at its base stats, its name, and the player's games with it.</summary>
public sealed class ProfileCharDisplay : ProfileFavDisplay
{
    private CardStatisticRowDto? _statistic;

    public ProfileCharDisplay()
        : base(250)
    {
        var holder = new Node
        {
            Anchor = Anchor.Top,
            Y = -10,
            Size = MatchLayout.CardSize,
            IgnoresPointer = true,
            Children = [charDefaultDisplay, charDisplay, new PictureWait()],
        };
        Add(holder).SiblingIndex = 1;
    }

    public CharDisplayBehaviour charDisplay { get; } = new() { GetData = () => Data.data ?? new() };

    /// <summary>Stands in for a card when there is no character to show.</summary>
    public Node charDefaultDisplay { get; } =
        new Shape(Contour.Rounded(18))
        {
            Anchor = Anchor.Fill,
            Fill = Theme.Night.Faded(0.6f),
            Stroke = new(Theme.Bronze, 3),
            Children = [Placeholder(96)],
        };

    public string? _name { get; private set; }

    public CharacterBase? _base { get; private set; }

    public void Init(string? key)
    {
        (_name, Active) = (key, true);
        _base = string.IsNullOrEmpty(key) ? null : Data.data?.characters.GetValueOrDefault(key);
        if (_base is { } definition)
        {
            // A card draws a character's current values, so these are set from the base ones here;
            // there is no match to have changed them.
            var character = new CharData(definition);
            (character.keywordsCurrent, character.hpCurrent, character.attackCurrent, character.alignmentCurrent) = (
                character.keywords,
                character.hp,
                character.attack,
                character.alignment
            );
            charDisplay.CharData = character;
            charDisplay.TransformUpdate(visualUpdate: true, appearAnimationsIgnore: 1);
        }
        (charDisplay.Active, charDefaultDisplay.Active) = (_base is not null, _base is null);
        // The name stays empty for a character that has no display texts or no image.
        scroll.topText.Text =
            !string.IsNullOrEmpty(key) && Data.DisplayData.characters.TryGetValue(key, out var texts) && texts.HasImage
                ? texts.displayName
                : "";
        // Taken before the invitation to pick a card is written, so an open place has an empty
        // search text and not the words of the invitation.
        SearchText = scroll.topText.Text.ToLowerInvariant();
        scroll.descriptionText.Text = "";
        if (string.IsNullOrEmpty(key))
        {
            scroll.topText.Text = EmptyText(("profile-choose-character", "Pick a card"));
            return;
        }
        _statistic = ProfileManager.GetCardStatistic("character", key);
        // Without a row the description stays as cleared above, so nothing remains from a
        // character shown earlier.
        if (_statistic is { } row)
            scroll.descriptionText.TranslateWith(() => StatisticLine(row, withPicks: false));
    }

    public void Pop()
    {
        PopIn();
        FitScroll();
    }

    /// <summary>
    /// Lower levels come first: 2 against 5 gives -3. Where the levels are equal, or either
    /// character is unknown, the display names decide, and the keys do if either has no texts. Both
    /// are compared ordinally, so capitals come before small letters.
    /// </summary>
    public static int CharSortLevelThenAlphabetically(string a, string b)
    {
        var characters = Data.data?.characters;
        if (
            characters?.GetValueOrDefault(a) is { } first
            && characters.GetValueOrDefault(b) is { } second
            && first.level != second.level
        )
            return first.level - second.level;
        return
            Data.DisplayData.characters.TryGetValue(a, out var x)
            && Data.DisplayData.characters.TryGetValue(b, out var y)
            ? string.CompareOrdinal(x.displayName, y.displayName)
            : string.CompareOrdinal(a, b);
    }

    public static int SortName(ProfileCharDisplay a, ProfileCharDisplay b) =>
        CharSortLevelThenAlphabetically(a._name ?? "", b._name ?? "");

    /// <summary>
    /// Most games first: with 12 for a and 5 for b the result is 5 - 12 = -7, which puts a ahead.
    /// Equal counts go by SortName.
    /// </summary>
    public static int SortGames(ProfileCharDisplay a, ProfileCharDisplay b) =>
        Games(b) != Games(a) ? Games(b) - Games(a) : SortName(a, b);

    /// <summary>
    /// The lowest average comes first. Averages no more than 0.01 apart count as equal, so 3.204
    /// and 3.209 are ordered by SortName.
    /// </summary>
    public static int SortAvg(ProfileCharDisplay a, ProfileCharDisplay b) =>
        Math.Abs(Average(a) - Average(b)) > 0.01f ? Average(a).CompareTo(Average(b)) : SortName(a, b);

    /// <summary>
    /// Lower levels first; an entry without a definition counts as level 0.
    /// </summary>
    public static int SortLevel(ProfileCharDisplay a, ProfileCharDisplay b) =>
        Level(a) != Level(b) ? Level(a) - Level(b) : CharSortLevelThenAlphabetically(a._name ?? "", b._name ?? "");

    /// <summary>0 by name, 1 by games, 2 by average placing, 3 by level; another index keeps the order.</summary>
    public static void Sort(List<ProfileCharDisplay> list, int index)
    {
        Comparison<ProfileCharDisplay>? order = index switch
        {
            0 => SortName,
            1 => SortGames,
            2 => SortAvg,
            3 => SortLevel,
            _ => null,
        };
        ProfilePickers.SortInPlace(list, order);
    }

    /// <summary>
    /// An entry without a statistic row counts as 0 games, and so stands behind those that have
    /// been played.
    /// </summary>
    private static int Games(ProfileCharDisplay display) => display._statistic?.games ?? 0;

    private static float Average(ProfileCharDisplay display) => display._statistic?.GetAverage() ?? 0;

    private static int Level(ProfileCharDisplay display) => display._base?.level ?? 0;
}
