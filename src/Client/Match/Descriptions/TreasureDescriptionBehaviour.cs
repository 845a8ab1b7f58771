/*
 * Shows a treasure's tooltip, or a fixed hint when the slot is empty. Show sets the level badge
 * first and then opens the scroll through the base class, with either the hint or the text that
 * TextOf builds from the display entry and the game data.
 */
namespace Duskmoot.Client;

/// <summary>The tooltip of a treasure, or the hint of an empty slot.</summary>
public sealed class TreasureDescriptionBehaviour : ScrollTooltip
{
    private static readonly UiText EmptyName = ("treasure-empty", "Treasure");
    private static readonly UiText EmptyHint = ("treasure-empty-hint", "Find 3 of a character to get a treasure!");

    public TreasureDescriptionBehaviour() => Add(levelContainer);

    public LevelBadge levelContainer { get; } = new() { Anchor = Anchor.Top, Y = 24 };

    /// <summary>A treasure's text with its numbers; empty for one that is unknown.</summary>
    public static string TextOf(TreasureData treasure, GameDataDto? data, BoardDto? board) =>
        Data.DisplayData.treasures.TryGetValue(treasure.name, out var display)
        && data?.treasures.Get(treasure.name) is { } card
            ? display.GetTreasureDescription(data, board, card, treasure)
            : "";

    public void Show(Node source, TreasureData? treasure, bool isCompendium)
    {
        // Set on each showing, since the badge outlives the last tooltip. An empty slot or a
        // treasure missing from the game data gives null, which hides it.
        levelContainer.Show(treasure is null ? null : GameData?.treasures.Get(treasure.name)?.level);
        if (treasure is null)
        {
            Open(source, EmptyName.ToString(), EmptyHint.ToString(), keywordText: null, isCompendium);
            return;
        }
        // With GetData set, the numbers come from other rules than the match's, so the match's
        // board is left out.
        string text = TextOf(treasure, GameData, GetData is null ? MatchScreen.Inst?.board : null);
        string? keywords = isCompendium ? null : Data.DisplayDataEnglish.treasures.TemplateOf(treasure.name);
        Open(source, Data.DisplayData.treasures.NameOf(treasure.name), text, keywords, isCompendium);
    }
}
