namespace Duskmoot.Game.Tests;

/// <summary>A new player in the guided tutorial on the real screen, who does what its hints say, by pointer.</summary>
public sealed class TestTutorial : IDisposable
{
    private const float SettleSeconds = 0.6f;

    /// <summary>Enters the tutorial at a stage, as Home does.</summary>
    public TestTutorial(int stage = 0)
    {
        Game = new(seed: 1, frameSeconds: 1f / 30);
        Player = Game.Join("Wren").WithRealScenes();
        Player.Client.Data.tutorial = stage;
        Player.Enter(new QueueResultDto { lobby = 2, tutorial = true });
        Game.RunUntil(() => Player.Client.Find<TutorialHints>() is not null);
        Game.RunFor(2);
    }

    public TestGame Game { get; }

    public TestPlayer Player { get; }

    public HeadlessHost Host => Player.Host;

    public MatchScreen Screen =>
        Player.Client.Find<MatchScreen>() ?? throw new InvalidOperationException("No match is on.");

    public TutorialNew Script => Player.Session.Tutorial ?? throw new InvalidOperationException("No tutorial is on.");

    public TutorialHints Hints => Player.Client.Find<TutorialHints>()!;

    public BoardDto Board => Player.Board;

    /// <summary>The stage at each look, in order.</summary>
    public List<int> Stages { get; } = [];

    public void Click(Node node)
    {
        Host.Click(node);
        Game.RunFor(SettleSeconds);
    }

    public void Drag(Node card, Node to)
    {
        Host.Hover(card);
        Host.PressPointer();
        Host.GlidePointer(to.WorldBounds.Center);
        Game.RunFor(SettleSeconds / 2);
        Host.ReleasePointer();
        Game.RunFor(SettleSeconds);
    }

    /// <summary>Does what each hint asks until the condition holds. Fails if a hint cannot be followed.</summary>
    /// <param name="treasure">Which of the offered treasures to take.</param>
    public void FollowHints(Func<int, bool> until, int treasure = 0)
    {
        for (int steps = 0; !until(Script.stage); steps++)
        {
            Assert.InRange(steps, 0, 400);
            Note();
            int stage = Script.stage;
            if (Hints.Shown is not { } hint)
            {
                Game.RunUntil(() => Script.stage != stage, seconds: 120, description: $"stage {stage} to pass");
                continue;
            }
            // A stage may ask for two things, such as two purchases, and a ready that warns asks for a second press.
            Assert.True(Stages.Count(seen => seen == stage) < 4 || Hints.Shown != hint, $"stage {stage} stands still");
            Follow(hint, treasure);
            Game.RunFor(1);
        }
        Note();
    }

    public void Dispose() => Game.Dispose();

    private void Note() => Stages.Add(Script.stage);

    private void Follow(TutorialHint hint, int treasure)
    {
        if (hint.Continue || Hints.ContinueButton.IsLive)
        {
            Game.RunUntil(() => Hints.ContinueButton.IsLive && Hints.ContinueButton.Alpha > 0.9f);
            Click(Hints.ContinueButton);
            return;
        }
        if (Script.stage == 29)
        {
            var picker = Screen.treasureSelectionBehaviour;
            Game.RunUntil(() => picker.IsOpen && picker.Choices.Count == 3);
            Game.RunFor(1);
            Click(picker.Choices[treasure]);
            Click(picker.toggleGroup.confirmButton);
            return;
        }

        Game.RunUntil(() => Hints.PointedAt is not null, seconds: 10, description: "an arrow");
        if (hint.Destination is not null)
            Game.RunFor(0.5f);
        if (Hints.RingedPlace is { } place)
            Drag(Hints.PointedAt!, place);
        else
            Click(Hints.PointedAt!);
    }
}
