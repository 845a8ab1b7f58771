namespace Duskmoot.Fixtures;

/// <summary>What every account may buy, redeem and choose on a server, learned once from its answers.</summary>
public sealed record Shelf(
    IReadOnlyList<Cosmetic> Cosmetics,
    IReadOnlyList<string> Heroes,
    IReadOnlyList<string> Factions,
    int FirstDailyCrystals,
    IReadOnlyList<RedeemCode> Codes,
    Holdings Fresh
)
{
    /// <summary>Asks as a newly registered account, which it leaves as it was.</summary>
    public static Shelf Of(ApiUser newcomer)
    {
        var cosmetics = Holdings.Catalogue(newcomer);
        var nodes = newcomer.Get("/game/map.php?action=map").As<MapDto>().nodes;
        return new(
            cosmetics,
            [
                .. cosmetics
                    .Where(cosmetic => cosmetic.type == "hero")
                    .SelectMany(bundle => bundle.name.Split(','))
                    .Distinct(),
            ],
            [.. nodes.Select(node => node.faction).OfType<string>().Where(faction => faction != "").Distinct()],
            newcomer.Profile().dailyInfo?.FirstOrDefault()?.crystals ?? 0,
            new ServerConfig().RedeemCodes,
            Holdings.Of(newcomer)
        );
    }

    public string TypeOf(int cosmetic) => Cosmetics.First(other => other.id == cosmetic).type;
}
