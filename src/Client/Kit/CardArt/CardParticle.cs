namespace Duskmoot.Client;

/// <summary>The particles inside a layer of art: some run all the time, others when the art glows.</summary>
public sealed class CardParticle : Node
{
    private readonly ParticleSystem ongoing;
    private readonly ParticleSystem glowing;

    public CardParticle(Emitter[] ongoing, Emitter[] glowing)
    {
        Children = [this.ongoing = new(ongoing) { PlaysOnEnable = true }, this.glowing = new(glowing)];
    }

    public void Glow() => glowing.Play();

    public void Stop() => ongoing.Stop();
}
