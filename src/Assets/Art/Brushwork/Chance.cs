namespace Duskmoot.Assets;

/// <summary>Repeatable scatter: the same name gives the same picture on every run and at every resolution.</summary>
internal sealed class Chance(string name)
{
    private readonly Random random = new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));

    public float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

    public float Around(float spread) => Between(-spread, spread);

    public bool OneIn(int count) => random.Next(count) == 0;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
