namespace Duskmoot.Client;

/// <summary>The shop's feedback on spells and treasures.</summary>
public static class VisualFunctions
{
    public static void ShopAction() { }

    public static void SpellTargetableHighlightStop() { }

    public static void TreasureVisualByAction(string action) { }

    public static void TreasureVisualByName(string treasureName) { }

    public static void TreasureVisualByIndex(int treasureIndex) { }
}
