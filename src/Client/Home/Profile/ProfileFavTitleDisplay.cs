/*
 * Shows a title, or an invitation to pick one, on a low plate that can be pressed. Init fills the
 * title display first and then reads its text back for searching and sorting, so the comparers
 * need Init to have run.
 */
namespace Duskmoot.Client;

/// <summary>A favourite title, in the style of its rarity.</summary>
public sealed class ProfileFavTitleDisplay : ProfileFavDisplay
{
    public ProfileFavTitleDisplay()
        : base(320)
    {
        Height = 96;
        scroll.Active = false;
        // Index 1 puts the plate between the base's button and scroll; it ignores the pointer so
        // that presses reach the button.
        Add(
            new Panel(PanelArt.Plate)
            {
                Anchor = Anchor.Fill,
                IgnoresPointer = true,
                Children = [titleDisplay],
            }
        ).SiblingIndex = 1;
    }

    public PlayerTitleDisplay titleDisplay { get; } = new() { Anchor = Anchor.Fill, Margin = new(20, 14) };

    public string _titleText { get; private set; } = "";

    public void Init(string? name)
    {
        Active = true;
        if (string.IsNullOrEmpty(name))
            titleDisplay.InitSpecific("common", new UiText("profile-choose-title", "Pick a title").ToString());
        else
            titleDisplay.Init(new UserDisplayDto { title = name });
        _titleText = titleDisplay.GetTitleTextText() ?? "";
        SearchText = _titleText.ToLowerInvariant();
    }

    public void Pop() => PopIn();

    public static int SortName(ProfileFavTitleDisplay a, ProfileFavTitleDisplay b) =>
        string.CompareOrdinal(a._titleText, b._titleText);

    /// <summary>
    /// Higher rarity numbers come first: 3 for a and 1 for b gives 1 - 3 = -2, so a leads. Equal
    /// numbers fall back to the name.
    /// </summary>
    public static int SortRarity(ProfileFavTitleDisplay a, ProfileFavTitleDisplay b) =>
        a.titleDisplay.rarityNumber != b.titleDisplay.rarityNumber
            ? b.titleDisplay.rarityNumber - a.titleDisplay.rarityNumber
            : SortName(a, b);

    /// <summary>0 by name, 1 by rarity; another index keeps the order.</summary>
    public static void Sort(List<ProfileFavTitleDisplay> list, int index)
    {
        Comparison<ProfileFavTitleDisplay>? order = index switch
        {
            0 => SortName,
            1 => SortRarity,
            _ => null,
        };
        ProfilePickers.SortInPlace(list, order);
    }
}
