namespace Duskmoot.Client;

/// <summary>Makes something follow the interface scale that the player has set.</summary>
public abstract class InterfaceScaler : Trait
{
    /// <summary>How strongly marks follow: across the slider they go from 75% to 117% of their size.</summary>
    public const float MarkStrength = 0.4f;

    /// <summary>The size of a mark at an interface scale, against its size at the usual one.</summary>
    public static float MarkScale(float uiScale) => Follow(uiScale, MarkStrength) * MarkBase;

    /// <summary>The factor that keeps a mark at its designed size at the usual interface scale.</summary>
    protected static float MarkBase => 1 / Follow(Settings.UsualUiScale, MarkStrength);

    /// <summary>From 1 for not following at all to the interface scale itself for following fully.</summary>
    protected static float Follow(float uiScale, float scale) => (uiScale - 1) * scale + 1;

    protected abstract void ScaleSet(float uiScale);

    protected override void OnCreated()
    {
        ScaleSet(Settings.UiScale);
        Settings.OnScaleChange += ScaleSet;
    }

    protected override void OnDestroyed() => Settings.OnScaleChange -= ScaleSet;
}

/// <summary>Scales its node, which nothing else may scale.</summary>
/// <param name="scale">How strongly it follows, from 0 for not at all to 1.</param>
public sealed class TransformScaler(float scaleBase = 1, float scale = 1) : InterfaceScaler
{
    /// <summary>For a mark or a label that is drawn at its size for the usual interface scale.</summary>
    public static TransformScaler Mark() => new(MarkBase, MarkStrength);

    protected override void ScaleSet(float uiScale) => Node.Scale = new(scaleBase * Follow(uiScale, scale));
}

/// <summary>
/// Sizes a label's letters by the interface scale itself, and leaves its box alone: across the slider a text goes from
/// half its size at the usual scale to a third more. Write the label in a style from <see cref="AtScaleOne" />.
/// </summary>
public sealed class TextScaler(Label text) : InterfaceScaler
{
    private float? fontSize;

    /// <summary>A style for a text under a scaler, which then has the designed size at the usual interface scale.</summary>
    public static TextStyle AtScaleOne(TextStyle designed) =>
        designed with
        {
            Size = designed.Size / Settings.UsualUiScale,
        };

    protected override void ScaleSet(float uiScale) =>
        text.Style = text.Style with { Size = (fontSize ??= text.Style.Size) * uiScale };
}

/// <summary>Sets its node's height, which nothing else may set, for a box whose text follows the scale too.</summary>
/// <param name="scale">How strongly it follows, from 0 for not at all to 1.</param>
public sealed class HeightScaler(float scaleBase = 1, float scale = 1) : InterfaceScaler
{
    private float? height;

    /// <summary>For the box of a text under a <see cref="TextScaler" />, drawn at its height for the usual scale.</summary>
    public static HeightScaler OfText() => new(1 / Settings.UsualUiScale);

    protected override void ScaleSet(float uiScale) =>
        Node.Height = (height ??= Node.Height) * scaleBase * Follow(uiScale, scale);
}
