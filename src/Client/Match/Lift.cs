namespace Duskmoot.Client;

/// <summary>The one card of a kind that this client is dragging. A card that is destroyed is lifted no more.</summary>
internal sealed class Lift<T>
    where T : Node
{
    private T? card;

    public static T? Card
    {
        get => GameClient.Current.Single<Lift<T>>().card is { IsDestroyed: false } lifted ? lifted : null;
        set => GameClient.Current.Single<Lift<T>>().card = value;
    }

    /// <summary>Also true of a card that was destroyed while lifted, so that it can tidy up.</summary>
    public static bool Holds(T card) => GameClient.Current.Single<Lift<T>>().card == card;
}
