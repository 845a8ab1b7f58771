namespace Duskmoot.Client;

/// <summary>A decoration that is built once, after a short delay, so that a screen of them does not pop up together.</summary>
public abstract class TitleOrnament : Node
{
    private const float StartUpSeconds = 3;

    private bool built;

    protected bool IsStartingUp => Time.Now < StartUpSeconds;

    protected virtual float Delay => IsStartingUp ? Util.RandomFloat(0.8f, 1.8f) : 0.3f;

    protected abstract void Init();

    protected override void OnEnabled()
    {
        if (!built)
            RunAfter(Delay, Appear);
    }

    // Leaving the screen stops the wait, so only one is ever pending.
    private void Appear()
    {
        built = true;
        Init();
    }
}
