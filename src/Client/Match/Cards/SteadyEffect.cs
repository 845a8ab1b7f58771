namespace Duskmoot.Client;

/// <summary>Particles that show a state. They cost nothing until it holds, and run out by themselves when it ends.</summary>
public sealed class SteadyEffect(Effect effect) : Node
{
    private ParticleSystem? playing;

    public bool IsOn
    {
        get => playing is not null;
        set
        {
            if (value == IsOn)
                return;
            if (IsLive)
                playing?.Stop();
            else
                playing?.Destroy();
            playing = value ? effect.PlayOn(this) : null;
        }
    }
}
