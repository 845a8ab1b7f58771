/*
 * Has KillTrial kill a server four times, with a fixed seed, and reports its losses.
 */
using Duskmoot.Fixtures;

namespace Duskmoot.Desktop.Tests;

public sealed class KilledServerTests
{
    [Fact]
    public void A_server_killed_at_random_moments_keeps_every_answered_request_once()
    {
        using var folder = new TempFolder();

        var trial = new KillTrial(CommandLineTests.Game, folder.Data.Root, seed: 7).Run(kills: 4);

        Assert.True(trial.Losses.Count == 0, string.Join(Environment.NewLine, trial.Losses));
        // Without this floor, a run that answered nothing would pass.
        Assert.True(trial.Answered >= 4, $"Only {trial.Answered} actions were answered between the kills.");
    }
}
