using System.Collections;

namespace Duskmoot.Client;

/// <summary>A character's card.</summary>
public sealed class CharDisplayBehaviour : Node, ICharDisplay
{
    public CharDisplayBehaviour() => Size = MatchLayout.CardSize;

    public static bool Dragging => false;

    /// <summary>The record that the card shows: a live one in the shop, a snapshot in a brawl.</summary>
    public CharData CharData { get; set; } = new();

    public BoardDto? Board { get; set; }

    /// <summary>The shop slot, or -1.</summary>
    public int ShopIndex { get; set; } = -1;

    /// <summary>For a shop card, the copies already owned.</summary>
    public int boardCount { get; private set; }

    /// <summary>Whether the lifted spell may be dropped here.</summary>
    public bool SpellOk { get; set; }

    public bool SpellDestroy { get; set; }

    public bool SpellTransform { get; set; }
    public bool SpellSpecial { get; set; }
    public int SpellHp { get; set; }
    public int SpellAttack { get; set; }

    public ItemContainer itemContainer { get; } = new();

    public Node familiarContainer { get; } = new();

    /// <summary>The cards of its familiars, by their index.</summary>
    public Dictionary<int, CharDisplayBehaviour> FamiliarDisplays { get; } = [];

    /// <summary>Puts the lifted card down, if there is one.</summary>
    public static void CancelDrag() { }

    public void Init(BoardDto? board, CharData character, int shopIndex, int appearAnimationsIgnore) =>
        (Board, CharData, ShopIndex) = (board, character, shopIndex);

    public bool IsInShop() => ShopIndex >= 0;

    public void VisualUpdate() { }

    public void TransformUpdate(bool visualUpdate, int appearAnimationsIgnore = 0) { }

    /// <summary>Takes a familiar's card from wherever it is, and seats it at its record's index.</summary>
    public void AttachFamiliar(CharDisplayBehaviour familiar) { }

    public void CoinShow() { }

    public void CoinHide() { }

    public void Locked(bool locked) { }

    public void VisualTriplePossible() { }

    public void VisualTripling() { }

    public void BoostUpdate() { }

    public void SpellGlowStart(float jumpStrength) { }

    public void SpellGlowStop() { }

    public void ItemGlowStart(ItemData item) { }

    public void ItemGlowStop() { }

    public void FamiliarGlowStart() { }

    public void FamiliarGlowStop() { }

    /// <summary>Leaves its place at once, flies into the card that it merges with, and is destroyed.</summary>
    public void MergeInto(Node target) => Destroy();

    /// <summary>Ends its drag, leaves its place at once, and is destroyed.</summary>
    public void Sold() => Destroy();

    public IEnumerator Attack(CharDisplayBehaviour defender)
    {
        yield break;
    }

    public IEnumerator DeathAnimation()
    {
        yield break;
    }

    public IEnumerator SummonAnimation()
    {
        yield break;
    }
}
