using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The standard window: a titled frame in the middle of the dimmed screen. Its close button, a click beside it and
/// Escape all close it.
/// </summary>
public class Dialog : UiWindow
{
    private const float Shrunk = 0.92f;
    private const float FrameY = -12;

    private bool escaping;

    /// <param name="size">Of the frame. The ribbon stands out above it, so it should be at most 980 high.</param>
    public Dialog(UiText title, Vector2 size)
    {
        Layer = Theme.Layers.Dialog;
        ConfinesFocus = true;
        Title = new(title) { Anchor = Anchor.Top, Y = 34 };
        CloseButton.Anchor = Anchor.TopRight;
        CloseButton.Position = new(18);
        CloseButton.Clicked = Close;
        Frame = new(PanelArt.Plum)
        {
            Size = size,
            Y = FrameY,
            Children = [Body, Title, CloseButton],
        };
        Add(
            new ScreenLayer
            {
                Children =
                [
                    new Shape
                    {
                        Anchor = Anchor.Fill,
                        Fill = Theme.Veil,
                        Clicked = Dismiss,
                    },
                    Frame,
                ],
            }
        );
    }

    /// <summary>The room that a frame needs around its <see cref="Body" />.</summary>
    public static Insets Padding => new(48, 76, 48, 44);

    public Panel Frame { get; }

    /// <summary>
    /// For a body that scrolls: keeps the frame's height at 16:9, and gives it the extra height of a squarer screen.
    /// </summary>
    protected void GrowWithScreen()
    {
        var gap = (Stage.ReferenceSize.Y - Frame.Height) / 2;
        Frame.Anchor = Anchor.FillHeight;
        Frame.Margin = new(Top: gap - FrameY, Bottom: gap + FrameY);
        Frame.Y = 0;
    }

    public Ribbon Title { get; }

    /// <summary>Deactivate it for a dialog that only its own buttons may close.</summary>
    public ButtonSfx CloseButton { get; } = ButtonSfx.Close();

    /// <summary>The room inside the frame and below the title.</summary>
    public Node Body { get; } = new() { Anchor = Anchor.Fill, Margin = Padding };

    /// <summary>Initialising adds to the <see cref="Body" />.</summary>
    public IReadOnlyList<Node> Content
    {
        get => Body.Children;
        init => Body.AddRange(value);
    }

    private bool IsTopmost => Stage.Pointer.HitAt(Stage.Camera.View.Center)?.Closest<Dialog>() == this;

    public override void Open()
    {
        if (!Active)
            Frame.Scale = new(Shrunk);
        Frame.ScaleTo(1, OpenSeconds).Eased(Ease.OutBack).InRealTime();
        // A field behind the veil must not go on taking keys.
        if (IsOnStage && Stage.Keyboard.Focus?.IsWithin(this) == false)
            Stage.Keyboard.Focus = null;
        base.Open();
    }

    public override void Close()
    {
        Frame.ScaleTo(Shrunk, OpenSeconds).InRealTime();
        base.Close();
    }

    // Noted now and acted on later, or one key press would close a whole pile of dialogs.
    protected override void Update() =>
        escaping = Stage.Keyboard.WentDown(Key.Escape) && Stage.Keyboard.Focus is not Dropdown && IsTopmost;

    protected override void LateUpdate()
    {
        if (escaping)
            Dismiss();
    }

    private void Dismiss()
    {
        if (IsOpen && CloseButton.Active)
            Close();
    }
}
