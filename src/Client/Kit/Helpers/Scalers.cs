namespace Duskmoot.Client;

/// <summary>Makes something follow the interface scale that the player has set.</summary>
public abstract class InterfaceScaler : Trait
{
    protected abstract void ScaleSet(float uiScale);

    protected override void OnCreated()
    {
        ScaleSet(Settings.UiScale);
        Settings.OnScaleChange += ScaleSet;
    }

    protected override void OnDestroyed() => Settings.OnScaleChange -= ScaleSet;
}

/// <summary>Scales its node.</summary>
/// <param name="scale">How strongly it follows, from 0 for not at all to 1.</param>
public sealed class TransformScaler(float scaleBase = 1, float scale = 1) : InterfaceScaler
{
    protected override void ScaleSet(float uiScale) => Node.Scale = new(scaleBase * float.Lerp(1, uiScale, scale));
}

/// <summary>Scales a label's letters, and leaves its box alone.</summary>
public sealed class TextScaler(Label text, float scaleBase = 1) : InterfaceScaler
{
    private float? fontSize;

    protected override void ScaleSet(float uiScale) =>
        text.Style = text.Style with { Size = (fontSize ??= text.Style.Size) * scaleBase * uiScale };
}
