using Duskmoot.Server;

namespace Duskmoot.Game.Tests;

/// <summary>A server, and one device on which the game can be started again and again.</summary>
public abstract class HomeTest(ServerConfig? config = null) : IDisposable
{
    private readonly TempFolder device = new();

    protected TestGame Game { get; } = new(config: config);
    protected DataFolder Device => device.Data;

    public void Dispose()
    {
        Game.Dispose();
        device.Dispose();
        GC.SuppressFinalize(this);
    }

    protected TestPlayer Launch(Action<TestPlayer>? prepare = null) => Game.Launch(Device, prepare);

    protected TestPlayer Relaunch(TestPlayer player, Action<TestPlayer>? prepare = null)
    {
        Game.Kill(player);
        return Launch(prepare);
    }
}
