namespace Duskmoot.Client;

/// <summary>A panel that describes one card at a time, and closes with that card or with all other descriptions.</summary>
public abstract class DescriptionPanel : Node
{
    protected const float FadeInSeconds = 0.3f;
    protected const float FadeOutSeconds = 0.35f;

    private Descriptions? descriptions;

    protected DescriptionPanel() => (Alpha, IgnoresPointer) = (0, true);

    /// <summary>The card that is described; null while the panel is closed.</summary>
    public Node? Source { get; protected set; }

    /// <summary>Closes the panel, unless another card has taken it over or the blocker holds it open.</summary>
    public void Hide(Node source)
    {
        if (source == Source && descriptions is not { IsPinned: true })
            Hide();
    }

    public void Hide()
    {
        if (Source is null)
            return;
        Source = null;
        Close();
    }

    protected abstract void Close();

    protected override void OnStarted()
    {
        descriptions = Descriptions.Inst;
        descriptions?.HideActions += Hide;
    }

    protected override void OnDestroyed() => descriptions?.HideActions -= Hide;

    protected override void LateUpdate()
    {
        if (Source is { IsDestroyed: true })
            Hide();
    }
}
