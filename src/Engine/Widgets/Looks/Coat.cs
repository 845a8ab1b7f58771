/*
 * Draws a finish as a shape over up to two pictures of one sprite, the second blended additively
 * as light. Paint may run again with another finish: it reuses the pictures and asks for a new
 * layout, where Arrange fits their borders to the height.
 */
namespace Duskmoot.Engine;

/// <summary>One <see cref="Finish"/> on a <see cref="Plate"/>. Its pictures are made when a finish first needs them.</summary>
internal sealed class Coat : Node
{
    private readonly Material material;
    private Picture? picture;
    private Picture? light;

    public Coat(Material material)
    {
        this.material = material;
        Anchor = Anchor.Fill;
        Add(Shape);
    }

    public Shape Shape { get; } = new() { Anchor = Anchor.Fill };

    public void Paint(Finish finish)
    {
        (Shape.Fill, Shape.Stroke, Shape.Shadow) = finish;
        Shape.Alpha = finish is (null, null, null) ? 0 : 1;
        Show(ref picture, finish, alpha: 1, additive: false);
        Show(ref light, finish, finish.Light, additive: true);
        InvalidateLayout();
    }

    protected override void Arrange()
    {
        if (picture?.Sprite is not { } sprite)
            return;
        // A sprite 100 high at density 2 fills a height of 50; at 25 its borders scale by 0.5.
        picture.BorderScale = Math.Min(1, Height * sprite.Density / sprite.Height);
        light?.BorderScale = picture.BorderScale;
    }

    private void Show(ref Picture? layer, Finish finish, float alpha, bool additive)
    {
        // A picture once made stays, and a later finish without a sprite empties it.
        if (layer is null)
        {
            if (finish.Sprite is null || alpha == 0)
                return;
            layer = Add(
                new Picture
                {
                    Anchor = Anchor.Fill,
                    Additive = additive,
                    Material = material,
                }
            );
            // The picture just added would otherwise cover the shape.
            Shape.BringToFront();
        }
        (layer.Sprite, layer.Tint, layer.Alpha) = (finish.Sprite, finish.Tint, alpha);
    }
}
