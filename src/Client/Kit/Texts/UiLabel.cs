namespace Duskmoot.Client;

/// <summary>A label in the player's language, which follows when that changes.</summary>
public class UiLabel : Label
{
    public UiLabel(UiText text) => this.Translate(text);
}
