namespace Duskmoot.Client;

/// <summary>A toast: a notice on a scroll, which goes after its time or when it is clicked.</summary>
public sealed class MessageBase : Node
{
    private const float FadeSeconds = 0.3f;
    private const float Margins = 100;
    private const float LongestLine = 820;
    private const float TallestText = 320;

    private readonly VisualScroll scroll;
    private readonly Routine life;

    /// <param name="message">Shown as it stands: it may quote a player or the server.</param>
    /// <param name="duration">In seconds of game time.</param>
    /// <param name="width">A column to wrap into, instead of a width of the text's own.</param>
    public MessageBase(string message, float duration, float? width = null)
    {
        scroll = Add(new VisualScroll());
        var text = scroll.descriptionText;
        text.Style = TextScaler.AtScaleOne(
            Theme.InkBody with
            {
                Size = 30,
                Bold = true,
                MinSize = 20,
                Ellipsis = true,
            }
        );
        (text.Literal, text.Text) = (true, message);
        scroll.Width = width ?? WidthFor(text.PreferredWidth);
        scroll.Content.ArrangeNow();
        text.Height = Math.Min(text.PreferredHeight, TallestText);
        scroll.sizeBig = text.Height + Margins;
        scroll.Show(0.2f);

        Size = new(scroll.Width, scroll.sizeBig);
        Clicked = Stop;
        Alpha = 0;
        this.FadeTo(1, FadeSeconds);
        life = RunAfter(duration, Stop);
    }

    public string Text => scroll.descriptionText.Text;

    public bool IsLeaving => IgnoresPointer;

    public void Stop()
    {
        if (IsLeaving)
            return;
        life.Stop();
        IgnoresPointer = true;
        scroll.Hide();
        this.FadeTo(0, FadeSeconds).Delayed(0.2f).InRealTime();
        DestroyAfter(1);
    }

    /// <summary>Shares a long text evenly between its lines, so that no word is left alone on the last.</summary>
    private static float WidthFor(float textWidth)
    {
        var lines = Math.Max(1, MathF.Ceiling(textWidth / LongestLine));
        return Math.Max(420, textWidth / lines + (lines > 1 ? 220 : 140));
    }
}
