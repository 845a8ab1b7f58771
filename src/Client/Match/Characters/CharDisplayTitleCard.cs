namespace Duskmoot.Client;

/// <summary>A character's card as an ornament. Before the rules are known it shows only the art.</summary>
public sealed class CharDisplayTitleCard(string characterName) : TitleOrnament
{
    protected override void Init()
    {
        var charDisplay = Add(new CharDisplayBehaviour());
        if (Data.data?.characters.GetValueOrDefault(characterName) is { } definition)
        {
            charDisplay.Init(board: null, new(definition), shopIndex: -1, appearAnimationsIgnore: 0);
            return;
        }
        charDisplay.CharData = new() { name = characterName };
        charDisplay.TransformUpdate(visualUpdate: false);
    }
}
