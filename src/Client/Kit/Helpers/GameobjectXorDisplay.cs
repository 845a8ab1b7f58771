namespace Duskmoot.Client;

/// <summary>Holds two nodes and shows one of them, at first the second.</summary>
public sealed class GameobjectXorDisplay : Node
{
    private readonly Node haveObject;
    private readonly Node dontObject;

    public GameobjectXorDisplay(Node haveObject, Node dontObject)
    {
        Children = [this.haveObject = haveObject, this.dontObject = dontObject];
        Show(have: false);
    }

    public void Show(bool have) => (haveObject.Active, dontObject.Active) = (have, !have);
}
