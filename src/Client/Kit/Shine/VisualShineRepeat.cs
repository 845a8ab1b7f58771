namespace Duskmoot.Client;

/// <summary>Sweeps a band of light across a drawing every few seconds.</summary>
public sealed class VisualShineRepeat(MaterialDrawing image, float repeatDuration = 7, float duration = 1) : Trait
{
    private float timer;

    protected override void Update()
    {
        timer += Time.Delta;
        if (timer <= duration + 0.15f)
            image.Material[Material.ShineLocation] = timer / duration;
        if (timer > repeatDuration)
            timer = -0.1f;
    }
}
