namespace Duskmoot.Client;

/// <summary>Makes something follow the interface scale that the player has set.</summary>
public abstract class InterfaceScaler : Trait
{
    /// <summary>How strongly marks and labels follow: across the slider they go from 75% to 117% of their size.</summary>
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

/// <summary>Scales a label's letters, and leaves its box alone.</summary>
/// <param name="scale">How strongly it follows, from 0 for not at all to 1.</param>
public sealed class TextScaler(Label text, float scaleBase = 1, float scale = 1) : InterfaceScaler
{
    private float? fontSize;

    /// <summary>For a text that is written at its size for the usual interface scale.</summary>
    public static TextScaler Mark(Label text) => new(text, MarkBase, MarkStrength);

    protected override void ScaleSet(float uiScale) =>
        text.Style = text.Style with { Size = (fontSize ??= text.Style.Size) * scaleBase * Follow(uiScale, scale) };
}

/// <summary>Sets its node's height, which nothing else may set, for a box whose text follows the scale too.</summary>
/// <param name="scale">How strongly it follows, from 0 for not at all to 1.</param>
public sealed class HeightScaler(float scaleBase = 1, float scale = 1) : InterfaceScaler
{
    private float? height;

    /// <summary>For a box that is drawn at its height for the usual interface scale.</summary>
    public static HeightScaler Mark() => new(MarkBase, MarkStrength);

    protected override void ScaleSet(float uiScale) =>
        Node.Height = (height ??= Node.Height) * scaleBase * Follow(uiScale, scale);
}
