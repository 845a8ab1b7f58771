namespace Duskmoot.Client.Tests;

/// <summary>Punches swing as many times, and as far past their rest, as each is meant to.</summary>
public sealed class PunchTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    public static TheoryData<string, int, float> Punches =>
        new()
        {
            { "a number's bounce", 3, -0.82f },
            { "a beat of the wings", 1, -0.46f },
            { "a lit star", 1, -0.77f },
            { "a card's jump", 2, -0.72f },
        };

    // The deepest swing past the rest is a share of the first crest's reach: the swing has died down by then, and the
    // elasticity scales what is left of it.
    [Theory]
    [MemberData(nameof(Punches))]
    public void A_punch_makes_its_vibrations_and_passes_its_rest_by_its_elasticity(
        string punch,
        int vibrations,
        float deepestPastRest
    )
    {
        Host.FrameSeconds = 1f / 1000;
        var offset = Start(punch);
        List<float> swing = [];
        for (int frame = 0; frame < 600; frame++)
        {
            Host.Step();
            swing.Add(offset());
        }

        var pastRest = swing.Zip(swing.Skip(1)).Count(pair => pair.First >= 0 && pair.Second < 0);
        Assert.Equal(vibrations, pastRest);
        Assert.Equal(deepestPastRest, swing.Min() / swing.Max(), 0.02f);
    }

    /// <summary>Starts the punch and says how far its node stands from rest, on the side it first swings to.</summary>
    private Func<float> Start(string punch)
    {
        switch (punch)
        {
            case "a number's bounce":
                var number = Host.Show(new Node());
                Util.TransformPunch(number, 1);
                return () => number.Scale.X - 1;
            case "a beat of the wings":
                var wings = Host.Show(Wings.Dragon());
                wings.Run(wings.Flap(1, openDuration: 0, flapDuration: 0.4f, stayDuration: 1, closeDuration: 0));
                var wing = wings.Children[0];
                return () => wing.Rotation;
            case "a lit star":
                var star = Host.Show(new StarContainer()).Stars[1];
                star.Activate(new(4, 2));
                return () => star.Rotation;
            default:
                var card = Host.Show(new CharDisplayBehaviour());
                card.Init(board: null, new("frog", hp: 3, attack: 2, alignment: 1, keywords: ""), -1, 0);
                Host.Step();
                var rest = card.Body.Y;
                card.Jump(strength: 1, duration: 1);
                return () => card.Body.Y - rest;
        }
    }
}
