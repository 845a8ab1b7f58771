using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The ground that a match is played on: the own board's skin, and over its far half an opponent's.</summary>
public sealed class Backdrop : Node
{
    private const string DefaultSkin = "default";

    private static readonly SKColor Dimmed = new(0xFF8C8898);

    private readonly Picture own = new() { Y = BoardArt.OwnLift, Sweep = Sweep.Upward };
    private readonly Picture far = new() { Y = BoardArt.OpponentLift, Alpha = 0 };

    public Backdrop()
    {
        Children = [own, far];
        BoardSkinSet(null, opponent: false);
        BoardSkinSet(null, opponent: true);
        Settings.OnSettingsChange += FollowSettings;
        FollowSettings(SettingsToggleNames.BackgroundIsBright, Settings.BackgroundIsBright);
    }

    /// <summary>The far half, which fades in and out with the opponent's side.</summary>
    public Node brawlOpponentBackgroundGroup => far;

    /// <summary>The name may come from another player. It is only looked up, and an unknown one is the default.</summary>
    public void BoardSkinSet(string? skin, bool opponent)
    {
        var painting = Find(skin, opponent);
        var picture = opponent ? far : own;
        picture.Sprite = painting;
        picture.Size = new(painting.Size.Width, painting.Size.Height);
    }

    /// <summary>A ground takes a second to paint, so it is asked for before it is shown.</summary>
    public static Task PaintAhead(string? skin, bool opponent) =>
        PictureLibrary.Shared.PaintAhead(Find(skin, opponent));

    protected override void OnDestroyed() => Settings.OnSettingsChange -= FollowSettings;

    // While the far half is fully shown, it hides the own ground's upper part, which then need not be drawn.
    protected override void LateUpdate()
    {
        var hidden =
            far is { Active: true, Alpha: >= 1, Tint.Alpha: byte.MaxValue } && far.Sprite is { Image: not null };
        var farOpaqueBottom = far.Y + far.Height / 2 - BoardArt.OpponentOpaqueDepth;
        var ownBottom = own.Y - own.Height / 2;
        own.Portion = hidden ? Math.Clamp((farOpaqueBottom - ownBottom) / own.Height, 0, 1) : 1;
    }

    private void FollowSettings(SettingsToggleNames setting, bool on)
    {
        if (setting == SettingsToggleNames.BackgroundIsBright)
            own.Tint = far.Tint = on ? SKColors.White : Dimmed;
    }

    private static Painting Find(string? skin, bool opponent)
    {
        Func<string, Painting?> find = opponent ? BoardArt.Opponent : BoardArt.Own;
        return find(skin ?? DefaultSkin) ?? find(DefaultSkin) ?? throw new InvalidDataException("No default board.");
    }
}
