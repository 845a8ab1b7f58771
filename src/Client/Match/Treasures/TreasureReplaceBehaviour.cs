/*
 * Shows one owned treasure as a round picture that lights up in red on hover or when marked. The
 * owner sets IsMarked from its click handler and keeps the marks exclusive; the setter and both
 * pointer handlers end in Light, which works out the look from the present state.
 */
namespace Duskmoot.Client;

/// <summary>An owned treasure, which the player can cross out to make room for a new one.</summary>
public sealed class TreasureReplaceBehaviour : Node
{
    public const float Diameter = 112;

    private readonly Picture halo = RoundArt.Halo(Diameter, Theme.Bad);
    private readonly Picture cross = new(ControlArt.Cross)
    {
        Size = new(Diameter),
        Tint = 0xFFFF3B30,
        Alpha = 0,
    };
    private readonly TreasureData treasureData;

    public TreasureReplaceBehaviour(string treasureName)
    {
        Size = new(Diameter);
        treasureData = new(treasureName, round: 0);
        var art = new RoundArt(Diameter, Metal.Gold, Data.DisplayData.treasures.GetValueOrDefault(treasureName));
        Children = [halo, art, cross];
    }

    /// <summary>Puts the opened tooltip where it covers none of the offers.</summary>
    public Action<ScrollTooltip>? PlaceTooltip { get; set; }

    public bool IsMarked
    {
        get;
        set
        {
            field = value;
            Light();
        }
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        if (Descriptions.Inst?.treasureDescriptionBehaviour is { } tooltip)
        {
            tooltip.Show(this, treasureData, isCompendium: false);
            // Comes after Show, as it is the opened tooltip that gets placed.
            PlaceTooltip?.Invoke(tooltip);
        }
        Light();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        Descriptions.Inst?.treasureDescriptionBehaviour.Hide(this);
        Light();
    }

    private void Light()
    {
        // A mark outweighs the hover: a marked card stays at 1 when the pointer leaves, while an
        // unmarked one goes from 0.4 back to 0.
        float strength =
            IsMarked ? 1
            : IsHovered ? 0.4f
            : 0;
        // Lights up in 0.1 seconds and fades more slowly, in 0.25.
        float seconds = strength > 0 ? 0.1f : 0.25f;
        halo.FadeTo(strength, seconds);
        cross.FadeTo(strength, seconds);
        this.ScaleTo(strength > 0 ? 1.15f : 1, 0.3f);
    }
}
