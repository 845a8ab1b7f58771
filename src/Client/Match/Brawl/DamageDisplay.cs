using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The damage of one blow on a splash, which pops up, fades and removes itself.</summary>
public sealed class DamageDisplay : Node
{
    private static readonly Sprite Splash = IconArt.Figure("spiky-explosion", "fire", 150);

    private readonly Label textDamage = new() { Style = Theme.Number with { Size = 64, Outline = 0.12f }, Y = 4 };

    public DamageDisplay()
    {
        Layer = Theme.Layers.Lifted;
        Children = [new Picture(Splash) { Size = new(150), Rotation = Util.RandomFloat(-25, 25) }, textDamage];
    }

    /// <summary>Shows a number at a point of the world. It then moves with the parent.</summary>
    public static void Spawn(Vector2 position, int damage, Node parent)
    {
        var display = parent.Add(new DamageDisplay());
        display.WorldPosition = position;
        display.Init(damage);
    }

    public void Init(int damage)
    {
        (textDamage.Text, Scale) = ($"{damage}", new(0.3f));
        this.ScaleTo(1, 0.2f).Eased(Ease.OutBack);
        this.FadeTo(0, 0.5f).Delayed(0.8f);
        DestroyAfter(2);
    }
}
