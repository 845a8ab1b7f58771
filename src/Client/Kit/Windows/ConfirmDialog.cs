namespace Duskmoot.Client;

/// <summary>Asks before something that cannot be taken back. Any way of closing it but its button means no.</summary>
public sealed class ConfirmDialog : Dialog
{
    private const float FrameWidth = 780;
    private const float ButtonRoom = 132;

    private ConfirmDialog(UiText title, UiText question, UiText yes, Action confirmed, ButtonStyle style)
        : base(title, new(FrameWidth, 0))
    {
        Layer = Theme.Layers.Prompt;
        DestroysWhenClosed = true;
        var words = new UiLabel(question)
        {
            Style = Theme.Body with { Size = 32 },
            Anchor = Anchor.TopEdge,
            Y = -14,
        };
        No = new(Theme.Plain, ("cancel", "Cancel")) { Clicked = Close };
        Yes = new(style, yes) { Clicked = Confirm };
        Content =
        [
            words,
            new Row
            {
                Anchor = Anchor.Bottom,
                Spacing = 32,
                Children = [No, Yes],
            },
        ];
        Frame.Height = words.PreferredHeight + ButtonRoom + Padding.Total.Y;

        void Confirm()
        {
            Close();
            confirmed();
        }
    }

    public ButtonSfx Yes { get; }

    public ButtonSfx No { get; }

    /// <summary>Opens the question over the current scene.</summary>
    /// <param name="question">Markup: escape whatever a player wrote.</param>
    /// <param name="style">Of the confirming button; green unless given.</param>
    public static ConfirmDialog Ask(
        UiText title,
        UiText question,
        UiText yes,
        Action confirmed,
        ButtonStyle? style = null
    )
    {
        var dialog = new ConfirmDialog(title, question, yes, confirmed, style ?? Theme.Confirm);
        GameClient.Current.Host.Stage.Scene.Add(dialog).Open();
        return dialog;
    }

    public override void Close()
    {
        base.Close();
        // The veil stays solid as it fades, or the second half of a double click would press whatever is beneath.
        (IgnoresPointer, Frame.IgnoresPointer) = (false, true);
    }
}
