namespace Duskmoot.Engine;

/// <summary>The modifier keys held with a key.</summary>
[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The key of shortcuts: Control, or Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}

/// <summary>A key going down, or repeating while held.</summary>
public sealed class KeyEvent(Key key, Modifiers modifiers = Modifiers.None) : BubblingEvent
{
    public Key Key => key;
    public bool Shift => modifiers.HasFlag(Modifiers.Shift);
    public bool Control => modifiers.HasFlag(Modifiers.Control);
    public bool Alt => modifiers.HasFlag(Modifiers.Alt);
}
