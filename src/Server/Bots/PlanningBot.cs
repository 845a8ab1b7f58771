namespace Duskmoot.Server;

/// <summary>
/// Builds its board around the races that it already owns. The easier it is, the more it misjudges cards, the sooner
/// it stops shopping and the less it cares where anyone stands.
/// </summary>
public sealed class PlanningBot : IBot
{
    // Some cards can be made to pay for themselves, and a turn must end.
    private const int MaxSteps = 60;

    public string ChooseHero(BotTurn turn, IReadOnlyList<string> options) => options[turn.Random.Next(options.Count)];

    public void PlayRecruitPhase(BotTurn turn)
    {
        var mind = new BotMind(turn);
        var shopper = new Shopper(mind);
        for (int step = 0; step < MaxSteps; step++)
        {
            SettleChoices(mind);
            if (mind.LosesInterest() || !shopper.Step())
                break;
        }
        SettleChoices(mind);
        new LineUp(mind).Arrange();
    }

    private void SettleChoices(BotMind mind)
    {
        for (int step = 0; step < MaxSteps && NextChoice(mind) is { } choice; step++)
            mind.Seat.Apply(choice);
    }

    private ActionDto? NextChoice(BotMind mind) =>
        mind.Board.heroes is [var heroes, ..] ? new ActionHero(ChooseHero(mind.Turn, heroes))
        : mind.Board.treasureChoices is [var treasures, ..] ? TreasurePicker.Choose(mind, treasures)
        : null;
}
