namespace Duskmoot.Client;

/// <summary>The panels that describe cards. Any scene that shows cards holds one of these.</summary>
public sealed class Descriptions : ScreenLayer
{
    public Descriptions()
    {
        Layer = Theme.Layers.Tooltip;
        GameClient.Current.Register(this);
    }

    public static Descriptions? Inst => GameClient.Current.Find<Descriptions>();

    /// <summary>Closes every open description.</summary>
    public void HideDescriptions() { }
}
