namespace Duskmoot.Client;

/// <summary>The ground that a match is played on: the own board's skin, and over its far half an opponent's.</summary>
public sealed class Backdrop : Node
{
    private const string DefaultSkin = "default";

    private readonly Picture own = new() { Y = BoardArt.OwnLift };
    private readonly Picture far = new() { Y = BoardArt.OpponentLift, Alpha = 0 };

    public Backdrop()
    {
        Children = [own, far];
        BoardSkinSet(null, opponent: false);
        BoardSkinSet(null, opponent: true);
    }

    /// <summary>The far half, which fades in and out with the opponent's side.</summary>
    public Node brawlOpponentBackgroundGroup => far;

    /// <summary>The name may come from another player. It is only looked up, and an unknown one is the default.</summary>
    public void BoardSkinSet(string? skin, bool opponent)
    {
        Func<string, Painting?> find = opponent ? BoardArt.Opponent : BoardArt.Own;
        if ((find(skin ?? DefaultSkin) ?? find(DefaultSkin)) is not { } painting)
            return;
        var picture = opponent ? far : own;
        picture.Sprite = painting;
        picture.Size = new(painting.Size.Width, painting.Size.Height);
    }
}
