using System.Globalization;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The damage of one blow on a splash, which shows whole at once, then fades and removes itself.</summary>
public sealed class DamageDisplay : Node
{
    private const int Corners = 24;

    private static readonly Contour Splash = Contour.Polygon([.. Enumerable.Range(0, Corners).Select(SplashCorner)]);
    private static readonly Brush Heat = Brush.Radial(0xFFFF9A3C, 0xFFE8352A, 0xFF94102C);
    private static readonly Stroke Rim = new(Theme.Night, 3);

    private readonly Label textDamage = new() { Style = Theme.Number with { Size = 64, Outline = 0.12f }, Y = 4 };

    public DamageDisplay()
    {
        Layer = Theme.Layers.Lifted;
        Children =
        [
            new Shape(Splash)
            {
                Size = new(146),
                Fill = Heat,
                Stroke = Rim,
                Rotation = Util.RandomFloat(-25, 25),
            },
            textDamage,
        ];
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
        textDamage.Text = damage.ToString(CultureInfo.InvariantCulture);
        this.FadeTo(0, 0.5f).Delayed(0.8f);
        DestroyAfter(2);
    }

    // Long and short spikes in turn, with a notch between each two.
    private static Vector2 SplashCorner(int index)
    {
        var radius =
            index % 2 == 1 ? 0.31f
            : index % 4 == 0 ? 0.5f
            : 0.42f;
        var (sin, cos) = MathF.SinCos(index * MathF.Tau / Corners);
        return new Vector2(0.5f) + radius * new Vector2(cos, sin);
    }
}
