namespace Duskmoot.Rules;

// Buying a character.
public sealed partial class GameManager
{
    /// <summary>Buys the character in a shop slot onto a place of the board or the hand.</summary>
    public ActionResult ActionBuyCharacter(int shopSlot, int position) => throw new NotImplementedException();
}
