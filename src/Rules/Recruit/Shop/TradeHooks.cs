namespace Duskmoot.Rules;

// Reactions to buying, spending and selling.
public static partial class ShopFunctions
{
    /// <summary>Pays the refunds that a purchase of that price earns.</summary>
    public static void vendiActivation(GameDataDto data, BoardDto board, int cost) =>
        throw new NotImplementedException();

    /// <summary>
    /// The spells that buying a character casts, in order; with <paramref name="onlyMock"/> nothing changes.
    /// </summary>
    public static List<string> spellOnCharBuy(GameDataDto data, BoardDto board, CharData character, bool onlyMock) =>
        throw new NotImplementedException();

    /// <summary>Reacts to gold that has just been paid.</summary>
    public static void onGoldSpend(GameDataDto data, BoardDto board, int gold) => throw new NotImplementedException();

    /// <summary>Reacts to mana that has just been paid.</summary>
    public static void onManaSpend(GameDataDto data, BoardDto board, int mana) => throw new NotImplementedException();

    /// <summary>A sale's gold after the broker's brooches; a preview advances no counter.</summary>
    public static int BroochActivate(GameDataDto data, BoardDto board, int sellGold, bool preview) =>
        throw new NotImplementedException();
}
