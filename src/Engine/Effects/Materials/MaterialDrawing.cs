namespace Duskmoot.Engine;

/// <summary>A drawing that follows the numbers of a <see cref="Engine.Material"/>.</summary>
public abstract class MaterialDrawing : Drawing
{
    private protected MaterialDrawing() { }

    /// <summary>Adds its light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>This node's own, unless it is given one to share with others.</summary>
    public Material Material
    {
        get => MaterialIfAny ??= new();
        set => MaterialIfAny = value;
    }

    private protected Material? MaterialIfAny { get; private set; }

    /// <summary>Tweens a number of the material, on the channel of that name.</summary>
    public Tween MaterialTo(string name, float to, float seconds) =>
        this.Animate(() => Material[name], to, seconds, value => Material[name] = value, name);

    /// <inheritdoc cref="MaterialTo"/>
    public Tween MaterialFromTo(string name, float from, float to, float seconds) =>
        this.Animate(from, to, seconds, value => Material[name] = value, name);
}
