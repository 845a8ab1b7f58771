namespace Duskmoot.Client;

/// <summary>A player's round picture in its border, which stands out by an eighth on each side.</summary>
public sealed class PlayerPictureDisplay : Node
{
    private readonly CardImagesDisplay imageDisplayPicture;
    private readonly ImageOrPrefabLoader borderDisplay;
    private (List<StatDisplayImage>? Layers, float PixelScale) painted;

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
        {
            // The same layers are kept as they are, unless the window was resized while the plate was hidden.
            if (painted.Layers == picture.images && painted.PixelScale != WindowScale)
                imageDisplayPicture.Clear();
            imageDisplayPicture.Init(picture.images, fullResolution: true);
            painted = (picture.images, WindowScale);
        }
        borderDisplay.Init(CosmeticTemplates.PathOf("profileborder", dto.profileborder), pngImage: true);
    }

    // The layers are painted as large as the window draws them, so a resize paints them anew.
    protected override void LateUpdate()
    {
        if (painted.Layers is not { } layers || painted.PixelScale == WindowScale)
            return;
        imageDisplayPicture.Clear();
        imageDisplayPicture.Init(layers, fullResolution: true);
        painted = (layers, WindowScale);
    }

    private static float WindowScale => GameClient.Current.Host.Stage.PixelScale;
}
