namespace Duskmoot.Client;

/// <summary>A player's round picture in its border, which stands out by an eighth on each side.</summary>
public sealed class PlayerPictureDisplay : Node
{
    private readonly CardImagesDisplay imageDisplayPicture;
    private readonly ImageOrPrefabLoader borderDisplay;

    public PlayerPictureDisplay(float size)
    {
        Size = new(size);
        imageDisplayPicture = new() { Size = new(size), Mask = Contour.Ellipse };
        borderDisplay = new() { Margin = -size / 8 };
        Children =
        [
            new Shape(Contour.Ellipse) { Anchor = Anchor.Fill, Fill = Theme.Night },
            imageDisplayPicture,
            borderDisplay,
        ];
    }

    public bool LoadedImage => imageDisplayPicture.Loaded;
    public bool LoadedBorder => borderDisplay.Loaded;

    public void Init(UserDisplayDto? dto)
    {
        if (dto is null)
            return;
        if (Data.DisplayData.profilepic.TryGetValue(CosmeticTemplates.OrDefault(dto.profilepic), out var picture))
            imageDisplayPicture.Init(picture.images, fullResolution: true);
        borderDisplay.Init(CosmeticTemplates.PathOf("profileborder", dto.profileborder), pngImage: true);
    }
}
