using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// One effect of a material, as SkSL over <c>source</c>. Skia joins the passes in use into one program. The code works
/// in box space, with premultiplied colours.
/// </summary>
internal sealed class MaterialPass
{
    private const string Prelude = """
        uniform shader source;
        uniform shader aid;
        uniform float2 origin;
        uniform float2 size;
        float2 uvOf(float2 p) { return (p - origin) / size; }

        """;

    public required Predicate<Material> IsOn { get; init; }

    public required string Code { get; init; }

    /// <summary>Sets the uniforms that <see cref="Code"/> declares.</summary>
    public required Action<SKRuntimeEffectUniforms, PassInput> Bind { get; init; }

    /// <summary>A second shader for the code to read as <c>aid</c>.</summary>
    public Func<MaterialSource, SKShader>? Aid { get; init; }

    /// <summary>How far beyond its source the pass draws.</summary>
    public float Reach { get; init; }

    private SKRuntimeEffect Effect =>
        LazyInitializer.EnsureInitialized(
            ref field,
            () => SKRuntimeEffect.CreateShader(Prelude + Code, out var errors) ?? throw new FormatException(errors)
        );

    public SKShader Apply(SKShader inner, PassInput input)
    {
        using var uniforms = new SKRuntimeEffectUniforms(Effect)
        {
            ["origin"] = input.Source.Box.Location,
            ["size"] = input.Source.Box.Size,
        };
        Bind(uniforms, input);
        var children = new SKRuntimeEffectChildren(Effect) { ["source"] = inner, ["aid"] = Aid?.Invoke(input.Source) };
        return Effect.ToShader(uniforms, children);
    }
}

/// <summary>What a pass takes its uniforms from.</summary>
internal readonly record struct PassInput(Material Material, MaterialSource Source, double Seconds)
{
    public float this[string name] => Material[name];

    /// <summary>
    /// How far into its cycle a motion is. Wrapped here, since shaders lose precision as the hours pass.
    /// </summary>
    public float Phase(double cyclesPerSecond) => (float)(Seconds * cyclesPerSecond % 1);

    public float Angle(double radiansPerSecond) => Phase(radiansPerSecond / Math.Tau) * MathF.Tau;
}
