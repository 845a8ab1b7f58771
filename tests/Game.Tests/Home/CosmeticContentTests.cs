/*
 * Walks the whole cosmetics catalogue and tries to load the art of each entry by the route its
 * kind uses, through CanBeDrawn. It then checks how many kinds there are, that each has at least
 * three entries, and that kinds other than heroes and their skins have a default with an id.
 */
namespace Duskmoot.Game.Tests;

public class CosmeticContentTests : HomeTest
{
    private static readonly string[] PlateKinds = ["profilepic", "title", "profileborder", "outborder", "background"];

    [Fact]
    public void Every_cosmetic_of_the_catalogue_can_be_drawn_and_every_kind_has_several_with_a_default()
    {
        var player = Launch().Register();
        var catalogue = Data.Cosmetics!;

        Assert.All(
            catalogue.Values.SelectMany(kind => kind.Values),
            cosmetic => Assert.True(CanBeDrawn(cosmetic), $"{cosmetic.type} {cosmetic.name}")
        );
        // Nine kinds are the four that CanBeDrawn names plus the five in PlateKinds; a tenth needs
        // a branch there.
        Assert.Equal(9, catalogue.Count);
        Assert.All(catalogue, kind => Assert.True(kind.Value.Count >= 3, kind.Key));
        Assert.All(
            catalogue.Where(kind => kind.Key != "hero" && kind.Key != "heroSkin"),
            kind =>
                Assert.Contains(
                    kind.Value.Values,
                    cosmetic => cosmetic is { name: "default" or "common", uid: not null }
                )
        );
        Assert.Empty(player.Host.Logged.Errors);
    }

    /// <summary>
    /// A hero needs texts and a positive weight, a skin needs an existing hero and a picture that
    /// can be found, and borders and boards need art of their own.
    /// </summary>
    private static bool CanBeDrawn(Cosmetic cosmetic)
    {
        switch (cosmetic.type)
        {
            case "hero":
                return Data.DisplayData.heroes.ContainsKey(cosmetic.name)
                    && Data.data!.heroes.Get(cosmetic.name) is { weight: > 0 };
            case "heroSkin":
                return Data.data!.heroes.ContainsKey(cosmetic.nameRef ?? "")
                    && Data.DisplayData.cosmetics.GetValueOrDefault(cosmetic.name) is { HasImage: true } art
                    && PictureLibrary.Find(art.image ?? "", fullResolution: false) is not null;
            case "border":
                return HeroBorder.Load(cosmetic.name) is not null;
            case "board":
                return BoardArt.Own(cosmetic.name) is not null;
            default:
                // A kind that no branch knows fails here, before it can be tried on a plate.
                Assert.Contains(cosmetic.type, PlateKinds);
                var look = new UserDisplayDto { name = "Wren" };
                // The kind doubles as the name of the field to set, so the plate is given this one
                // cosmetic and asked about that part alone.
                look.SetField(cosmetic.type, cosmetic.name);
                var plate = new PlayerContainer();
                plate.Init(look);
                return plate.LoadingWorked(cosmetic.type);
        }
    }
}
