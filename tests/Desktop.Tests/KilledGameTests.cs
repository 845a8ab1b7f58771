using System.Diagnostics;
using System.Xml.Linq;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Desktop.Tests;

public sealed class KilledGameTests
{
    // The volume's slider on the sound page, in a 1280×720 window.
    private const string DragVolume =
        "mousemove 600 266 mousedown 1 mousemove 640 266 sleep 0.03 mousemove 790 266 sleep 0.03 mousemove 570 266 sleep 0.03 mousemove 700 266 mouseup 1";

    [Fact]
    public async Task A_game_killed_while_it_saves_settings_keeps_whole_files_and_its_account_and_starts_again()
    {
        using var screen = new VirtualScreen(1280, 720);
        using var data = new TempFolder();
        var random = new Random(5);
        var game = Start(screen, data);
        var player = new WindowPlayer(screen, 1280, data.Data.PathOf("log.txt"));
        SignInPage.SignUp(player, "Keeper");
        Assert.True(SpinWait.SpinUntil(() => SignedUp(data), VirtualScreen.Patience), "The sign-up failed.");
        var settings = data.Data.PathOf("settings.json");

        for (int kill = 0; kill < 4; kill++)
        {
            var saved = File.GetLastWriteTimeUtc(settings);
            using var stop = new CancellationTokenSource();
            var steps = new List<string>();
            var driving = Task.Run(() => Drive(screen, player, steps, stop.Token));
            // Every other kill falls while the game starts, the rest while it saves the volume again and again.
            if (
                kill % 2 == 1
                && !SpinWait.SpinUntil(() => File.GetLastWriteTimeUtc(settings) > saved, VirtualScreen.Patience)
            )
                player.Fail($"The volume was never saved after kill {kill}; the driver {string.Join(", ", steps)}");
            await Task.Delay(random.Next(kill % 2 == 1 ? 0 : 500, 3000));
            game.Kill();
            game.WaitForExit();
            stop.Cancel();
            await driving;

            AssertWhole(data);
            game = Start(screen, data);
        }

        screen.AwaitWindow("Duskmoot");
        screen.AwaitAnything(640, 360);
        screen.Start("sh", "-c", $"kill -TERM {game.Id}");
        Assert.True(game.WaitForExit(VirtualScreen.Patience));
        Assert.Equal(0, game.ExitCode);
        var log = data.Data.PathOf("log.txt");
        Assert.DoesNotContain("damaged", File.Exists(log) ? File.ReadAllText(log) : "");
    }

    private static Process Start(VirtualScreen screen, TempFolder data) =>
        screen.Start("dotnet", CommandLineTests.Game, "--data", data.Data.Root, "--size", "1280x720");

    private static bool SignedUp(TempFolder data)
    {
        var secrets = data.Data.PathOf("secrets.json");
        return File.Exists(secrets) && File.ReadAllText(secrets).Contains("loginInstantUid");
    }

    // Closes the welcome, opens the settings on their sound page and drags the volume to and fro, until stopped, and
    // notes each new step in STEPS. It looks before each click, and clicks only where a click that comes late does no
    // harm: a busy game can go on showing what it has already closed, and the welcome's Not Now stands over Home's Play,
    // which would start a match that every later start offers to resume. So the welcome is closed by its cross.
    private static void Drive(VirtualScreen screen, WindowPlayer player, List<string> steps, CancellationToken stop)
    {
        var time = Stopwatch.StartNew();
        var last = "";
        void Note(string step)
        {
            if (step != last)
                lock (steps)
                    steps.Add($"{last = step} at {time.Elapsed.TotalSeconds:0.0} s");
        }

        while (!stop.IsCancellationRequested)
        {
            if (player.Sees(HomePage.NotNow))
            {
                Note("closed the welcome");
                player.Click(HomePage.WelcomeClose);
            }
            else if (player.Sees(HomePage.SettingsPages[0]))
            {
                Note("dragged the volume");
                for (int drag = 0; drag < 10 && !stop.IsCancellationRequested; drag++)
                    screen.Do(DragVolume);
            }
            else if (player.Sees(HomePage.Play))
            {
                Note("opened the settings");
                player.Click(HomePage.Settings);
            }
            else if (HomePage.SettingsPages.Skip(1).Any(player.Sees))
            {
                Note("chose the sound page");
                player.Click(HomePage.SettingsPages[0].Middle);
            }
        }
    }

    // Every file is the old one or the new one, whole; the device's account survives.
    private static void AssertWhole(TempFolder data)
    {
        foreach (var file in data.Files.Where(file => file.EndsWith(".json", StringComparison.Ordinal)))
            JToken.Parse(File.ReadAllText(file));
        foreach (var file in data.Files.Where(file => file.EndsWith(".xml", StringComparison.Ordinal)))
            XElement.Load(file);
        Assert.DoesNotContain(data.Files, file => file.EndsWith(".damaged", StringComparison.Ordinal));
        var secrets = JObject.Parse(File.ReadAllText(data.Data.PathOf("secrets.json")));
        Assert.NotNull(secrets["local/loginInstant"]);
        Assert.NotNull(secrets["local/loginInstantUid"]);
    }
}
