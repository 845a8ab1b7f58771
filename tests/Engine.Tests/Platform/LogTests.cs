/*
 * Checks which sink gets a message when log scopes are nested: the innermost one entered, even
 * from a pool thread, and the outer one again once the inner scope is disposed.
 */
namespace Duskmoot.Engine.Tests;

public class LogTests
{
    [Fact]
    public async Task Messages_go_to_the_sink_in_scope_even_from_background_work()
    {
        var (outer, inner) = (new MemoryLog(), new MemoryLog { Enabled = false });
        using (Log.Enter(outer))
        {
            using (Log.Enter(inner))
            {
                // With Enabled false this leaves no entry, yet the error, the warning and the
                // milestone below do, the milestone at Info level.
                Log.Info("switched off");
                await Task.Run(() => Log.Error("never hidden"));
                Log.Warning("a request failed");
                Log.Milestone("started");
            }
            Log.Warning("outer again");
        }

        Assert.Equal(
            [
                new(LogLevel.Error, "never hidden"),
                new(LogLevel.Warning, "a request failed"),
                new(LogLevel.Info, "started"),
            ],
            inner.Entries
        );
        Assert.Equal([new(LogLevel.Warning, "outer again")], outer.Entries);
    }
}
