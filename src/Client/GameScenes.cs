namespace Duskmoot.Client;

/// <summary>The two scenes of the game. <see cref="GameClient.LoadScene" /> changes between them.</summary>
public enum GameScene
{
    /// <summary>Everything outside a match.</summary>
    Home,

    /// <summary>The match that <see cref="Data.QueueResultDto" /> names.</summary>
    Lobby,
}

/// <summary>Names the node at the root of each scene, so that neither scene needs to know the other.</summary>
internal static class GameScenes
{
    public static Node Build(GameScene scene) =>
        scene switch
        {
            GameScene.Home => new HomeManager(),

            GameScene.Lobby => new MatchScene(),

            _ => throw new ArgumentOutOfRangeException(nameof(scene)),
        };
}
