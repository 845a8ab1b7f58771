namespace Duskmoot.Client;

/// <summary>Plays some particle systems whenever the button that it is on is clicked.</summary>
public sealed class VisualButtonParticle(params ParticleSystem[] particleSystems) : Trait
{
    public void Click()
    {
        foreach (var system in particleSystems)
            system.Play();
    }

    // It only watches: the button itself answers the click.
    public override void OnClick(PointerEvent e)
    {
        Click();
        e.Pass();
    }
}
