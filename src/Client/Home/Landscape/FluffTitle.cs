/*
 * Carries a creature to the right at a steady random pace while its picture rolls, and destroys it
 * far off, which frees a place under FluffSpawner's limit.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A creature that bounds and tumbles at a pace of its own, until it is two screens away.</summary>
internal sealed class FluffTitle : Node
{
    private readonly float xSpeed = Util.RandomFloat(0.4f, 1.2f) * Stage.Unit;
    private readonly float rotSpeed = Util.RandomFloat(-15, 45);
    private readonly Picture body;

    public FluffTitle(Sprite coat)
    {
        // Starts at no size; FluffSpawner grows it to 1 after adding it.
        Scale = Vector2.Zero;
        body = new(coat) { Size = new(84) };
        var hop = new AnimFluffBounceDto
        {
            y = Util.RandomFloat(15, 120),
            speed = Util.RandomFloat(0.3f, 0.6f),
            scaleYLow = 0.8f,
            breakMin = 0,
            breakMax = 0,
        };
        // The hop has a node between travel and roll, so none of them overwrites another.
        Add(new Node { Children = [body], Traits = [new AnimFluffBounce(hop)] });
    }

    protected override void Update()
    {
        X += Time.RealDelta * xSpeed;
        body.Rotation -= Time.RealDelta * rotSpeed;
        if (X > 2 * Stage.Size.X + 200)
            Destroy();
    }
}
