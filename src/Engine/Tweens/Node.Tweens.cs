namespace Duskmoot.Engine;

public partial class Node
{
    private List<Tween>? tweens;

    /// <summary>Stops this node's tweens, or only that of one channel, such as <c>nameof(Alpha)</c>.</summary>
    public void StopTweens(string? channel = null)
    {
        foreach (var tween in TweensOf(channel))
            tween.Stop();
    }

    /// <summary>Makes this node's tweens, or only that of one channel, jump to their end.</summary>
    public void CompleteTweens(string? channel = null)
    {
        foreach (var tween in TweensOf(channel))
            tween.Complete();
    }

    internal void Adopt(Tween tween)
    {
        if (tween.Channel is not (null or Tween.Lifetime))
            StopTweens(tween.Channel);
        (tweens ??= []).Add(tween);
        if (stage is not null)
            tween.Schedule(stage);
    }

    internal void Forget(Tween tween) => tweens?.Remove(tween);

    private Tween[] TweensOf(string? channel) =>
        tweens is not { Count: > 0 }
            ? []
            : [.. tweens.Where(tween => channel is null ? tween.Channel != Tween.Lifetime : tween.Channel == channel)];

    private void ScheduleTweens() => tweens?.ForEach(tween => tween.Schedule(Stage));

    private void EndAllTweens()
    {
        StopTweens();
        StopTweens(Tween.Lifetime);
    }
}
