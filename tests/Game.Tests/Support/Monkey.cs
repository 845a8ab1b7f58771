using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Game.Tests;

/// <summary>
/// Clicks, drags, types, scrolls and resizes at random on whatever screen the player is on, repeatably for a seed. A
/// fault anywhere fails the frame that meets it; <see cref="AssertNotStuck" /> asks that the way home stays open.
/// </summary>
public sealed class Monkey(TestGame game, TestPlayer player, int seed)
{
    private static readonly Key[] Keys =
    [
        Key.Escape,
        Key.Return,
        Key.Space,
        Key.Tab,
        Key.Backspace,
        Key.L,
        Key.A,
        Key.Alpha1,
        Key.LeftArrow,
        Key.RightArrow,
    ];

    private static readonly SKSizeI[] Sizes = [new(1920, 1080), new(1280, 720), new(1440, 1080), new(2560, 1080)];

    // Quitting ends the run, and the rest would only begin again from the first screen. They are known by their text
    // keys, as the monkey may have chosen another language.
    private static readonly string[] Spared = ["Quit", "Log Out", "Delete Account", "Delete My Account"];
    private static readonly string[] SparedKeys = ["quit", "logout", "settings-delete", "settings-delete-confirm"];

    private readonly Random random = new(seed);

    private HeadlessHost Host => player.Host;

    public void Play(int steps)
    {
        for (int step = 0; step < steps; step++)
        {
            Act();
            game.RunFor(random.NextSingle() * 1.5f + 0.1f);
        }
    }

    /// <summary>From wherever the monkey left off, Escape and the ways back lead to the front page.</summary>
    public void AssertNotStuck()
    {
        for (int attempt = 0; attempt < 30 && !IsOnFrontPage(); attempt++)
        {
            if (Controls().FirstOrDefault(control => IsWayBack(control)) is { } back)
                Host.Click(back.WorldBounds.Center);
            else
                Host.PressKey(Key.Escape);
            game.RunFor(1);
        }
        if (
            !IsOnFrontPage()
            && !player.IsInMatch
            && Environment.GetEnvironmentVariable("DUSKMOOT_SHOTS") is { Length: > 0 } folder
        )
            Host.SaveScreenshot(Path.Combine(Directory.CreateDirectory(folder).FullName, $"stuck-{seed}.png"));
        Assert.True(
            IsOnFrontPage() || player.IsInMatch,
            $"The monkey left the player stuck among: {string.Join(" | ", player.Words.Take(40))}"
        );
        Assert.Empty(Host.Logged.Errors);
    }

    private void Act()
    {
        var controls = Controls().ToList();
        int roll = random.Next(100);
        if (roll < 50 && controls.Count > 0)
            Host.Click(Pick(controls).WorldBounds.Center);
        else if (roll < 65 && controls.Count > 0)
            Host.Drag(Pick(controls).WorldBounds.Center, AnyPlace());
        else if (roll < 80)
            Host.PressKey(Keys[random.Next(Keys.Length)]);
        else if (roll < 88)
            Host.Type(new string('x', random.Next(1, 12)) + random.Next(100));
        else if (roll < 93)
            Host.TurnWheel(random.Next(-3, 4));
        else if (roll < 97)
            Host.MovePointer(AnyPlace());
        else
            Host.Display.PixelSize = Sizes[random.Next(Sizes.Length)];
    }

    /// <summary>The controls that a click would reach, but for those that end the session.</summary>
    private IEnumerable<Control> Controls()
    {
        HashSet<string> spared;
        using (Host.Enter())
            spared = [.. Spared, .. SparedKeys.Select(key => Util.translate(key) ?? "")];
        return Host
            .Stage.Scene.Descendants<Control>()
            .Where(control => control is { IsLive: true, IsInteractable: true, WorldAlpha: > 0.5f })
            .Where(control =>
                !spared.Contains(control.Name) && !(control is Button button && spared.Contains(button.Text))
            )
            .Where(control => Host.Stage.Pointer.HitAt(control.WorldBounds.Center)?.IsWithin(control) == true);
    }

    private bool IsOnFrontPage() =>
        player.IsHome
        && player.Home.Window is { } window
        && window.Front.IsLive
        && Controls().Any(control => control.IsWithin(window.Front.Ways));

    private static bool IsWayBack(Control control) =>
        control is Button button && button.Text is "Back" or "Close" or "Cancel" or "Not Now" or "Home"
        || control.Name is "Back" or "Close";

    private Vector2 AnyPlace()
    {
        var view = Host.Stage.Camera.View;
        return new(view.Left + random.NextSingle() * view.Width, view.Bottom + random.NextSingle() * view.Height);
    }

    private T Pick<T>(List<T> from) => from[random.Next(from.Count)];
}
