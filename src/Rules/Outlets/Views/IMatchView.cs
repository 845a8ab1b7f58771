namespace Duskmoot.Rules;

/// <summary>
/// The screen of the recruit phase. Each call says what has just happened to the seat's own board; the view
/// reads the live records and changes none. A call about a record that has no card on screen does nothing.
/// </summary>
public interface IMatchView
{
    IShopView Shop { get; }
    IBoardView Board { get; }
    ICardView Cards { get; }
    ISpellView Spells { get; }
    IHeroView Hero { get; }
    ITreasureView Treasures { get; }
    IPurseView Purse { get; }

    /// <summary>Shows a notice for that many seconds.</summary>
    void Message(string text, float duration);

    /// <summary>Plays a sound effect.</summary>
    void Sfx(string name, float delay = 0);

    /// <summary>Closes every open card description.</summary>
    void HideDescriptions();
}
