namespace Duskmoot.Client;

/// <summary>A hero's panel beside a board, or its card in a choice.</summary>
public sealed class HeroDisplayBehaviour : Node
{
    public HeroDisplayBehaviour() => Size = MatchLayout.HeroSize;

    /// <summary>The heroes' names, joined by commas.</summary>
    public string heroString { get; private set; } = "";

    public bool isShopDisplay { get; set; }

    /// <summary>A card of a choice, at most 400 by 620, which always shows its name and text. Set its Clicked.</summary>
    public static HeroDisplayBehaviour Choice() => new();

    public void SelectionInit(
        IReadOnlyList<string> heroes,
        int boardUid,
        bool keywordShow,
        IReadOnlyDictionary<string, string>? skins = null
    ) => heroString = string.Join(',', heroes);

    public void SetHp(BoardDto board) { }

    public void HpHide() { }

    public void SetLevel(int level, int xp, int xpMax) { }

    public void SetAttackString(GameDataDto data, BoardDto board) { }

    public void SetCounters(GameDataDto data, BoardDto board) { }

    public void LevelUp() { }

    public void FreeChoice() { }

    public void BorderNormal() { }

    public bool BorderInit(string name) => false;

    public void HoverNameDo(string heroName, bool keywordShow) { }

    public void Hover(bool heroHighlightOverride) { }

    public void HoverExit(bool heroHighlightOverride) { }
}
