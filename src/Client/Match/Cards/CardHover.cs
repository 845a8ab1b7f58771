namespace Duskmoot.Client;

/// <summary>
/// Tells when the player points at a card to read it: not while something is lifted (an item: another item), not
/// because the card came under a resting pointer, and not right after putting it down. It goes on the node that
/// catches the pointer.
/// </summary>
public sealed class CardHover(CardDrag drag, Action<bool> changed) : Trait
{
    private const float TiltStrength = 0.3f;
    private const float TiltLerp = 0.2f;

    private bool isReading;
    private bool justPutDown;

    /// <summary>What leans toward the pointer meanwhile.</summary>
    public Node? Leaning { get; init; }

    /// <summary>Whether a lifted card keeps the card from being read: by default, any lifted card.</summary>
    public Func<bool> HeldOff { get; init; } = () => MatchScreen.IsDragging;

    public override void OnPointerEnter(PointerEvent e)
    {
        justPutDown = drag.IsSettling;
        Update();
    }

    public override void OnPointerExit(PointerEvent e) => Set(false);

    protected override void Update()
    {
        if (!Node.IsHovered)
            return;
        Set(!HeldOff() && (isReading || (!justPutDown && Util.PointerMoved())));
        if (isReading && Leaning is not null)
            Util.Hovering3dRotation(Leaning, Stage.Pointer.Position, TiltStrength, TiltLerp);
    }

    protected override void OnDisabled() => Set(false);

    private void Set(bool reading)
    {
        if (reading == isReading)
            return;
        isReading = reading;
        changed(reading);
    }
}
