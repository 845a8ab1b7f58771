namespace Duskmoot.Client;

/// <summary>A node that fades in and out, in real time so that it also opens in a paused match. It starts closed.</summary>
public class UiWindow : Node
{
    protected const float FadeSeconds = 0.3f;

    /// <summary>How long this window takes to open and to close.</summary>
    protected virtual float OpenSeconds => FadeSeconds;

    public UiWindow()
    {
        Anchor = Anchor.Fill;
        Active = false;
    }

    /// <summary>Runs at every <see cref="Close" />, as the fade begins.</summary>
    public Action? CAction { get; set; }

    public bool IsOpen { get; private set; }

    /// <summary>For a window that is built anew each time.</summary>
    public bool DestroysWhenClosed { get; init; }

    public virtual void Open()
    {
        IsOpen = true;
        this.Enter(OpenSeconds);
    }

    public virtual void Close()
    {
        IsOpen = false;
        var fade = this.Leave(OpenSeconds);
        if (DestroysWhenClosed)
            fade.Then(Destroy);
        CAction?.Invoke();
    }
}
