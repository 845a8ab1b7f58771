/*
 * Flies one coin from a node to another and reports take-off and landing through two callbacks.
 * Send stores the callbacks and starts Fly, which follows the source during the delay, homes in on
 * the target and then destroys the coin. Settle empties a callback's field before invoking it, so
 * neither runs twice when a new Send cuts a flight short.
 */
using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>One coin or drop of mana in the air. It goes when it lands.</summary>
public sealed class CoinFlight : Picture
{
    private const float FlySeconds = 0.5f;
    private const float LandingDistance = 0.2f * Stage.Unit;
    private const float DesignFrameRate = 60;

    private Action? actionStart;
    private Action? actionFinish;
    private Routine? flight;

    internal CoinFlight(Sprite sprite)
        : base(sprite)
    {
        Size = new(46);
    }

    /// <summary>Sets off anew from where it is. What the last flight still owed is settled first.</summary>
    internal void Send(Node from, Node to, float delay, Action? start, Action? finish)
    {
        // The old routine stops before its callbacks are settled, start ahead of finish, and
        // before the new ones overwrite them.
        flight?.Stop();
        Settle(ref actionStart);
        Settle(ref actionFinish);
        (actionStart, actionFinish) = (start, finish);
        flight = Run(Fly(from, to, delay));
    }

    private IEnumerator Fly(Node from, Node to, float delay)
    {
        for (; delay > 0; delay -= Time.Delta)
        {
            if (!from.IsDestroyed)
                WorldPosition = from.WorldPosition;
            yield return Wait.NextFrame;
        }
        Settle(ref actionStart);

        // A destroyed target ends the flight early, yet finish still runs below.
        for (var flown = 0f; flown < FlySeconds && !to.IsDestroyed; flown += Time.Delta)
        {
            var gap = Vector2.Distance(WorldPosition, to.WorldPosition);
            var sharePerFrame = 0.01f + 0.29f * flown / FlySeconds;
            // Converts a share meant for 60 frames a second to the real frame time: at 30 frames,
            // 0.1 becomes 1 - 0.9² = 0.19.
            var share = 1 - MathF.Pow(1 - sharePerFrame, Time.Delta * DesignFrameRate);
            WorldPosition = Vector2.Lerp(WorldPosition, to.WorldPosition, share);
            if (gap < LandingDistance)
                break;
            yield return Wait.NextFrame;
        }
        Settle(ref actionFinish);
        Destroy();
    }

    private static void Settle(ref Action? action) => Interlocked.Exchange(ref action, null)?.Invoke();
}
