/*
 * Gives the rules one object to draw through and passes each call on to the view, panel or helper
 * that does the work. The board, card, spell, hero and treasure views are built once and keep the
 * screen, while the shop and purse are looked up on it at each use.
 */
namespace Duskmoot.Client;

/// <summary>Hands each of the rules' redraws to the part of the screen that it concerns.</summary>
internal sealed class RecruitView(MatchScreen screen) : IMatchView
{
    public IShopView Shop => screen.Shop;

    public IBoardView Board { get; } = new BoardView(screen);

    public ICardView Cards { get; } = new CardView(screen);

    public ISpellView Spells { get; } = new SpellView(screen);

    public IHeroView Hero { get; } = new HeroView(screen);

    public ITreasureView Treasures { get; } = new TreasureView(screen);

    public IPurseView Purse => screen.Shop.Purse;

    public void Message(string text, float duration) => Util.Message(text, duration);

    public void Sfx(string name, float delay = 0) => AudioManager.Sfx(name, delay);

    public void HideDescriptions() => screen.Descriptions.HideDescriptions();
}
