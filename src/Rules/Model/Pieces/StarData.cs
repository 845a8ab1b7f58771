namespace Duskmoot.Rules;

/// <summary>A charged star, which shoots when its timer runs out.</summary>
public sealed class StarData
{
    public int sIndex;
    public int damage;
    public int timer;

    public StarData() { }

    public StarData(int damage, int timer)
    {
        this.damage = damage;
        this.timer = timer;
    }

    public StarData(StarData other)
        : this(other, other.sIndex) { }

    public StarData(StarData other, int sIndex)
        : this(other.damage, other.timer) => this.sIndex = sIndex;
}
