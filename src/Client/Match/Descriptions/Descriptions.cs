namespace Duskmoot.Client;

/// <summary>The panels that describe cards. Any scene that shows cards holds one of these.</summary>
public sealed class Descriptions : ScreenLayer
{
    private const float BlockerSeconds = 0.3f;

    private readonly Shape hideButton = new()
    {
        Anchor = Anchor.Fill,
        Fill = Theme.Night.Faded(0.3f),
        Active = false,
        IgnoresPointer = true,
    };

    public Descriptions()
    {
        Layer = Theme.Layers.Tooltip;
        GameClient.Current.Register(this);
        hideButton.Clicked = HideDescriptions;
        Children =
        [
            hideButton,
            charDescriptionBehaviour,
            spellDescriptionBehaviour,
            itemDescriptionBehaviour,
            treasureDescriptionBehaviour,
        ];
    }

    /// <summary>Raised when the blocker closes and when all descriptions are hidden: every tooltip goes.</summary>
    public event Action? HideActions;

    public static Descriptions? Inst => GameClient.Current.Find<Descriptions>();

    public CharDescriptionBehaviour charDescriptionBehaviour { get; } = new();

    public SpellDescriptionBehaviour spellDescriptionBehaviour { get; } = new();

    public SpellDescriptionBehaviour itemDescriptionBehaviour { get; } = new();

    public TreasureDescriptionBehaviour treasureDescriptionBehaviour { get; } = new();

    /// <summary>
    /// Whether the blocker holds the open description. It takes the pointer from the card, which is not leaving it.
    /// </summary>
    public bool IsPinned => IsBlocking && Stage.Pointer.Hit == hideButton && Stage.Pointer.Dragged is null;

    internal bool IsBlocking => !hideButton.IgnoresPointer;

    /// <summary>Closes every open description.</summary>
    public void HideDescriptions()
    {
        if (IsBlocking)
            hideButton.Leave(BlockerSeconds);
        HideActions?.Invoke();
    }

    internal void BlockerShow() => hideButton.Enter(BlockerSeconds);

    internal void BlockerHide()
    {
        if (IsBlocking)
            HideDescriptions();
    }
}
