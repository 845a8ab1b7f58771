namespace Duskmoot.Client;

/// <summary>Shows a player's profile. Whatever can do so registers with the client under this type.</summary>
public interface IProfileViewer
{
    void ShowProfile(UserDisplayDto user);
}

/// <summary>A player as everyone sees them: picture, name and title on their chosen plate. Scale it to fit.</summary>
public sealed class PlayerContainer : Node
{
    private const float PictureSize = 104;

    private static readonly Insets PlateMargin = new(PictureSize / 2, 12, 0, 12);

    private readonly ImageOrPrefabLoader backgroundDisplay = new() { Margin = PlateMargin };
    private readonly ImageOrPrefabLoader outBorderDisplay = new() { Margin = PlateMargin };
    private readonly PlayerPictureDisplay pictureDisplay = new(PictureSize) { Anchor = Anchor.Left, X = 10 };
    private UserDisplayDto? user;

    public PlayerContainer()
    {
        Size = new(400, 124);
        CachesAsImage = true; // plate, picture and name hold still
        Children = [backgroundDisplay, outBorderDisplay, pictureDisplay, playerText, titleDisplay];
        Clicked = ShowProfile;
    }

    public bool showProfileOnClick { get; set; } = true;

    public Label playerText { get; } =
        new()
        {
            Style = Theme.Name with { Size = 34, MinSize = 20 },
            Literal = true,
            Anchor = Anchor.Fill,
            Margin = new(136, 16, 18, 60),
        };

    public PlayerTitleDisplay titleDisplay { get; } = new() { Anchor = Anchor.Fill, Margin = new(140, 66, 22, 24) };

    /// <summary>Without a player, only the name changes, to "??".</summary>
    public void Init(UserDisplayDto? dto)
    {
        playerText.Text = dto?.name ?? "??";
        if (dto is null)
            return;
        user = dto;
        titleDisplay.Init(dto);
        pictureDisplay.Init(dto);
        backgroundDisplay.Init(CosmeticTemplates.PathOf("background", dto.background), pngImage: false);
        outBorderDisplay.Init(CosmeticTemplates.PathOf("outborder", dto.outborder), pngImage: false);
    }

    /// <summary>Whether the last <see cref="Init" /> loaded the cosmetic of this type.</summary>
    public bool LoadingWorked(string type)
    {
        bool? loaded = type switch
        {
            "profilepic" => pictureDisplay.LoadedImage,
            "title" => titleDisplay.Loaded,
            "profileborder" => pictureDisplay.LoadedBorder,
            "outborder" => outBorderDisplay.Loaded,
            "background" => backgroundDisplay.Loaded,
            _ => null,
        };
        if (loaded is null)
            Log.Error("Type unknown: " + type);
        return loaded ?? false;
    }

    private void ShowProfile()
    {
        if (!showProfileOnClick || user is null)
            return;
        if (GameClient.Current.Find<IProfileViewer>() is { } viewer)
            viewer.ShowProfile(user);
        else
            Log.Error("Profile manager not set");
    }
}
