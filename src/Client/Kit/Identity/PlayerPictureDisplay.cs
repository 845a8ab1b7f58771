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
            Paint(picture.images);
        borderDisplay.Init(CosmeticTemplates.PathOf("profileborder", dto.profileborder), pngImage: true);
    }

    // Built-in layers are painted as large as the window draws them, so a resize paints them anew.
    protected override void LateUpdate()
    {
        if (painted.Layers is { } layers && painted.PixelScale != WindowScale)
            Paint(layers);
    }

    // The same layers are kept as they are, unless the window has been resized since they were painted, also while the
    // plate was hidden.
    private void Paint(List<StatDisplayImage>? layers)
    {
        if (painted.Layers == layers && painted.PixelScale != WindowScale)
            imageDisplayPicture.Clear();
        imageDisplayPicture.Init(layers, fullResolution: true);
        painted = (layers, WindowScale);
    }

    private static float WindowScale => GameClient.Current.Host.Stage.PixelScale;
}
