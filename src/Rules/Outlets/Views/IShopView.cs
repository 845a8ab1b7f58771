namespace Duskmoot.Rules;

/// <summary>The shop row with its roll button and lock.</summary>
public interface IShopView
{
    /// <summary>Rebuilds the row, or only adds the missing cards. Rules use <see cref="GameManager.SpawnShop"/>.</summary>
    void SpawnShop(bool onlyAdd, bool showAnimation);

    /// <summary>Sweeps the old cards away and deals the new. Rules use <see cref="GameManager.RollAnimation"/>.</summary>
    void RollAnimation();

    /// <summary>Redraws the roll's price and free rolls. Rules use <see cref="GameManager.RollVisual"/>.</summary>
    void RollVisual();

    /// <summary>The player rolled: the button turns and the coins paid fly to it.</summary>
    void Rolled(int price);

    /// <summary>The player cannot afford a roll.</summary>
    void RollRefused();

    /// <summary>Redraws the lock and the lock mark of every shop card.</summary>
    void LockVisual(bool locked);

    /// <summary>Redraws the price of every shop card.</summary>
    void PricesUpdate();

    /// <summary>Redraws the marks on the shop characters that would complete a triple.</summary>
    void VisualTriplePossible();

    /// <summary>Redraws how many times each shop spell would be cast.</summary>
    void SpellCountsUpdate();
}
