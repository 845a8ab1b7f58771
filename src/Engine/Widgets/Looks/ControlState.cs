namespace Duskmoot.Engine;

/// <summary>What a control shows of the player's attention. Where several apply, the last of them holds.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Focused,
    Pressed,
    Disabled,
}
