namespace Duskmoot.Protocol;

/// <summary>What a redeem code or a reward grants.</summary>
public class RedeemDto
{
    public int id;
    public int crystals;
    public int books;

    /// <summary>The id of a granted <see cref="Cosmetic" />.</summary>
    public int? cosmetic;
}
