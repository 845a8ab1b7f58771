namespace Duskmoot.Rules;

/// <summary>
/// Builds and plays visual steps. A builder only stores its arguments, and the step may run long after the
/// fight has moved on, so a rule passes snapshots of whatever must look as it did at that moment.
/// Times are scaled seconds.
/// </summary>
public interface IVisuals : IBoardSteps, IBlowSteps, IBuffSteps, IHeroSteps, IRowSteps
{
    /// <summary>Starts a step now, alongside whatever else is playing.</summary>
    void Play(IVisualStep step);

    /// <summary>A pause.</summary>
    IVisualStep VisualDelay(float delay);

    /// <summary>Waits, then starts <paramref name="step"/> without waiting for its end.</summary>
    IVisualStep Delay(float delay, IVisualStep? step = null);

    /// <summary>Plays a sound effect, then waits.</summary>
    IVisualStep Sound(string name, float wait = 0);
}
