using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>
/// The ground that a match is played on: the own board's skin, and over its far half an opponent's. Each is painted
/// only as large as the window shows it, and again when the window's size has settled after a change.
/// </summary>
public sealed class Backdrop : Node
{
    private const string DefaultSkin = "default";

    // A window dragged at its edge changes size in every frame; only where it stops is worth a second of painting.
    private const float SettlingSeconds = 0.25f;

    private static readonly SKColor Dimmed = new(0xFF8C8898);

    // Each cut is painted pixel for pixel, and the brawl's camera height is no whole number of pixels.
    private readonly Side own = new(
        new()
        {
            Sweep = Sweep.Upward,
            OnPixelGrid = true,
            HardEdges = true,
        },
        opponent: false
    );
    private readonly Side far = new(new() { Alpha = 0, OnPixelGrid = true }, opponent: true);
    private (Vector2 Canvas, float Scale) window;
    private ((Vector2 Canvas, float Scale) Window, double Since) seen;

    public Backdrop()
    {
        Children = [own.Picture, far.Picture];
        Settings.OnSettingsChange += FollowSettings;
        FollowSettings(SettingsToggleNames.BackgroundIsBright, Settings.BackgroundIsBright);
    }

    /// <summary>The far half, which fades in and out with the opponent's side.</summary>
    public Node brawlOpponentBackgroundGroup => far.Picture;

    /// <summary>The name may come from another player. It is only looked up, and an unknown one is the default.</summary>
    public void BoardSkinSet(string? skin, bool opponent)
    {
        var side = opponent ? far : own;
        side.Skin = skin;
        if (window.Scale > 0)
            side.Want(window);
    }

    /// <summary>A ground takes a second to paint, so it is asked for before it is shown.</summary>
    public static Task PaintAhead(Stage stage, string? skin, bool opponent) =>
        PictureLibrary.Shared.PaintAhead(Cut(skin, opponent, (stage.Size, stage.PixelScale)).Painting);

    /// <summary>
    /// The ground that is wanted now, ahead of pictures that are only painted ahead: a scene that waits behind its
    /// cover for it would otherwise wait for as long as other pictures keep being asked for.
    /// </summary>
    public static Task Paint(Stage stage, string? skin, bool opponent) =>
        Cut(skin, opponent, (stage.Size, stage.PixelScale)).Painting.Sprite.Loading;

    protected override void OnDestroyed() => Settings.OnSettingsChange -= FollowSettings;

    protected override void LateUpdate()
    {
        FollowWindow();
        own.ShowWhenPainted();
        far.ShowWhenPainted();

        // While the far half is fully shown, it hides the own ground's upper part, which then need not be drawn. The cut
        // between them is rounded to whole pixels, so the own ground reaches a pixel further under the far half.
        var (ownPicture, farPicture) = (own.Picture, far.Picture);
        var hidden =
            farPicture is { Active: true, Alpha: >= 1, Tint.Alpha: byte.MaxValue }
            && farPicture.Sprite is { Image: not null };
        var ownBottom = ownPicture.Y - ownPicture.Height / 2;
        ownPicture.Portion = hidden
            ? Math.Clamp((BoardArt.OpponentOpaqueBottom + 1 - ownBottom) / ownPicture.Height, 0, 1)
            : 1;
    }

    private void FollowWindow()
    {
        var now = (Stage.Size, Stage.PixelScale);
        if (now != seen.Window)
            seen = (now, Stage.Time.RealNow);
        var settled = window.Scale == 0 || Stage.Time.RealNow - seen.Since >= SettlingSeconds;
        if (now == window || !settled)
            return;
        window = now;
        own.Want(window);
        far.Want(window);
    }

    private void FollowSettings(SettingsToggleNames setting, bool on)
    {
        if (setting == SettingsToggleNames.BackgroundIsBright)
            own.Picture.Tint = far.Picture.Tint = on ? SKColors.White : Dimmed;
    }

    private static BoardCut Cut(string? skin, bool opponent, (Vector2 Canvas, float Scale) window) =>
        BoardArt.Cut(skin ?? DefaultSkin, opponent, window.Canvas, window.Scale)
        ?? BoardArt.Cut(DefaultSkin, opponent, window.Canvas, window.Scale)
        ?? throw new InvalidDataException("No default board.");

    /// <summary>One side's picture, which keeps showing its last cut until the next is painted.</summary>
    private sealed class Side(Picture picture, bool opponent)
    {
        private BoardCut? wanted;
        private Painting? shown;

        public Picture Picture => picture;

        public string? Skin { get; set; }

        public void Want((Vector2 Canvas, float Scale) window) => wanted = Cut(Skin, opponent, window);

        public void ShowWhenPainted()
        {
            if (wanted is not { } cut || (picture.Sprite is not null && cut.Painting.Sprite.Image is null))
                return;
            // The cut for another window or another opponent is not drawn again.
            if (shown is { } old && old.Sprite != cut.Painting.Sprite)
                PictureLibrary.Shared.Release(old);
            shown = cut.Painting;
            picture.Sprite = cut.Painting;
            picture.Size = new(cut.Painting.Size.Width, cut.Painting.Size.Height);
            picture.Position = cut.Middle;
            wanted = null;
        }
    }
}
