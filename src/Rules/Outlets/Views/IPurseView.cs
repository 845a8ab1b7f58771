namespace Duskmoot.Rules;

/// <summary>The gold and mana counters and the coins that fly to and from them.</summary>
public interface IPurseView
{
    /// <summary>Redraws the gold and everything that is coloured by whether it can be afforded.</summary>
    void GoldUpdate();

    /// <summary>Redraws the mana, the spell prices and the combat spells.</summary>
    void ManaUpdate();

    /// <summary>
    /// Coins that a drag already sent flying are about to be paid for real (or, when negative, received), so
    /// the counters must not move a second time.
    /// </summary>
    void FlyingReset(int gold, int mana);

    /// <summary>A character is about to pay out gold: coins fly from its card to the counter.</summary>
    void CoinFlyBack(CharData from, int gold);
}
