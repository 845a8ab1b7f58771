using System.Collections;

namespace Duskmoot.Client;

/// <summary>The one door into the match scene. Only the first ticket gets through.</summary>
public sealed class MatchEntry : Node
{
    /// <summary>The setting that is 1 once the player has taken up the offer of a first lesson.</summary>
    public const string TutorialPlayedKey = "tutPlayed";

    private const int TutorialLobby = 2;

    private readonly LoadingBehaviour loadingGroup;

    public MatchEntry() => loadingGroup = Add(new LoadingBehaviour());

    public bool IsGameFound { get; private set; }

    public void GameFound(QueueResultDto ticket)
    {
        if (IsGameFound)
            return;
        IsGameFound = true;
        ticket.timer = GameClient.Current.Clock.GetUtcNow().UtcDateTime.AddSeconds(ticket.seconds);
        Data.Get.QueueResultDto = ticket;
        Run(SceneLobby());
    }

    /// <param name="stage">0 starts the guided tutorial from its beginning.</param>
    public void TutorialGuidedStart(int stage)
    {
        if (IsGameFound)
            return;
        Settings.SetInt(TutorialPlayedKey, 1);
        Data.Get.tutorial = stage;
        GameFound(new() { lobby = TutorialLobby, tutorial = true });
    }

    private IEnumerator SceneLobby()
    {
        loadingGroup.Show();
        yield return Wait.Seconds(0.3f);
        GameClient.Current.LoadScene(GameScene.Lobby);
    }
}
