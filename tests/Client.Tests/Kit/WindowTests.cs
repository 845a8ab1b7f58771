/*
 * Checks the windows that lie over a scene: notices, dialogs, questions, tabs and scrolls. Each
 * test drives a headless host by clicks, keys and RunFor, then reads state on either side of the
 * moment when an animation should end. The times in the RunFor calls therefore belong to the
 * assertions and must move with the durations they test. Some tests set the stage's time scale to
 * 0 to show that a window runs on while the game stands still.
 */
namespace Duskmoot.Client.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// The stack hangs under the persistent node and not under the scene, which is how a notice
    /// outlives LoadScene. Single also fails if a second stack appears.
    /// </summary>
    private ToastStack Toasts => Host.Stage.Persistent.Descendants<ToastStack>().Single();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_notice_outlasts_a_change_of_scene_and_goes_after_its_time()
    {
        game.Client.BuildScene = scene => new Node { Name = scene.ToString() };
        Host.Stage.Time.Scale = 0;
        Util.Message("Not enough gold", 1.8f);
        game.Client.LoadScene(GameScene.Lobby);
        var toast = Assert.Single(Toasts.Shown);

        // 1.7 seconds is just short of the 1.8 asked for, so the notice must still be whole; at
        // 2.9 in all it must have left and been destroyed.
        Host.RunFor(1.7f);
        Assert.Equal(("Lobby", 1, false), (Host.Stage.Scene.Name, toast.Alpha, toast.IsLeaving));
        Host.RunFor(1.2f);
        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void Notices_stack_without_repeats_stay_on_the_screen_and_go_when_clicked()
    {
        // A text far too long and too large for the screen, to show that its toast stays bounded
        // and leaves room for the others.
        var endless = string.Join(' ', Enumerable.Repeat("<size=900>Error", 500));
        foreach (var text in new[] { "first", "second", "third", "second", endless })
            Util.Message(text, 10);
        Host.RunFor(0.6f);

        var shown = Toasts.Shown.ToList();
        // Newest first. The repeated "second" moves up in front of "third" in place of appearing
        // twice, and "first" has gone.
        Assert.Equal([endless, "second", "third"], shown.Select(toast => toast.Text));
        Assert.All(
            shown.Zip(shown.Skip(1)),
            pair => Assert.True(pair.First.WorldBounds.Bottom >= pair.Second.WorldBounds.Top - 0.1f)
        );
        // Y grows upwards, so the oldest toast's lower edge must lie above the bottom of the view.
        Assert.True(shown[^1].WorldBounds.Bottom > Host.Stage.Camera.View.Bottom);

        Host.Click(shown[1]);
        Assert.True(shown[1].IsLeaving);
    }

    [Fact]
    public void A_dialog_shields_the_screen_and_closes_by_button_veil_or_Escape_even_in_a_frozen_game()
    {
        Host.Stage.Time.Scale = 0;
        // Lies under the dialog over the whole screen and fails the test if any click gets past
        // it.
        Host.Show(new Node { Anchor = Anchor.Fill, Clicked = () => Assert.Fail("The click went through.") });
        var closings = 0;
        var dialog = Host.Show(new Dialog("Title", new(800, 600)) { CAction = () => closings++ });
        Action[] ways =
        [
            () => Host.Click(dialog.CloseButton),
            () => Host.Click(new System.Numerics.Vector2(800, 0)),
            () => Host.PressKey(Key.Escape),
        ];

        foreach (var (before, close) in ways.Index())
        {
            dialog.Open();
            Host.RunFor(0.4f);
            // A click on the frame itself must not close the dialog; the count still equals the
            // number of earlier rounds.
            Host.Click(dialog.Frame);
            Assert.Equal(before, closings);
            close();
            // The action runs as soon as closing starts, while the dialog stays active until it
            // has faded out.
            Assert.Equal((before + 1, true), (closings, dialog.Active));
            Host.RunFor(0.4f);
            Assert.False(dialog.Active);
        }
    }

    [Fact]
    public void The_settings_panel_opens_and_closes_in_a_quarter_second_and_other_dialogs_take_longer()
    {
        var panel = Host.Show(new Settings());
        var dialog = Host.Show(new Dialog("Title", new(800, 600)));

        panel.Open();
        dialog.Open();
        // Just over a quarter second: enough for the panel to be wholly open, too little for a
        // plain dialog.
        Host.RunFor(0.27f);
        Assert.Equal((1, 1), (panel.Alpha, panel.Frame.Scale.X));
        Assert.True(dialog.Alpha < 1);

        panel.Close();
        Host.RunFor(0.27f);
        Assert.False(panel.Active);
    }

    [Fact]
    public void A_question_takes_Escape_for_itself_and_a_double_click_confirms_once()
    {
        var confirmed = 0;
        var beneath = Host.Show(new Dialog("Shop", new(1200, 900)));
        beneath.Body.Clicked = () => Assert.Fail("The click went through.");
        beneath.Open();

        var declined = Ask();
        // Two windows are open, and Escape may close only the upper one without confirming
        // anything.
        Host.PressKey(Key.Escape);
        Host.RunFor(0.4f);
        Assert.Equal((true, true, 0), (declined.IsDestroyed, beneath.IsOpen, confirmed));

        // The point is kept because the second click must hit the same spot while the question is
        // already closing. It may neither confirm again nor reach the body of the dialog beneath,
        // which fails the test when clicked.
        var yes = Ask().Yes.WorldBounds.Center;
        Host.Click(yes);
        Host.Click(yes);
        Assert.Equal(1, confirmed);

        ConfirmDialog Ask()
        {
            var question = ConfirmDialog.Ask("Buy", "Buy this for 40 crystals?", "Buy", () => confirmed++);
            // Waits until the question has opened, so that keys and clicks meet it at rest.
            Host.RunFor(0.4f);
            return question;
        }
    }

    [Fact]
    public void Tabs_show_one_page_run_its_action_at_every_asking_and_survive_a_quick_return()
    {
        TabDisplay[] pages = [new("A"), new("B"), new("C")];
        var tabs = Host.Show(new TabManager(pages) { Name = "Tabs", showFirstOnEnable = true });
        var button = Host.Show(new TabButton(tabs, "C", "Third"));
        var asked = 0;
        tabs.ActionOnTabAdd("C", () => asked++);

        // C is asked for three times, the last time while it is already the current page, and its
        // action must run each time. The unknown "D" only logs an error and leaves C in place.
        Host.Click(button);
        tabs.TabShow("A");
        Host.Click(button);
        Host.Click(button);
        tabs.TabShow("D");
        Host.RunFor(0.4f);

        Assert.Equal([false, false, true], pages.Select(page => page.Active));
        Assert.Equal((3, Theme.Gold), (asked, button.Style.Text.Color));
        Assert.Equal("Tabs Tab not found: 'D'", Assert.Single(Host.Logged.Errors));

        // With showFirstOnEnable set, coming back shows the first page and not the one last open.
        tabs.Active = false;
        tabs.Active = true;
        Assert.Same(pages[0], tabs.Current);
    }

    [Fact]
    public void A_scroll_unrolls_to_fit_its_texts_and_is_rolled_up_when_it_returns()
    {
        var scroll = Host.Show(new VisualScroll { descriptionText = { Text = "Short." } });
        // The height for the short text alone, against which the longer texts are compared.
        var low = scroll.OpenHeight;
        scroll.topText.Text = "Tide Singer";
        scroll.descriptionText.Text = string.Join(' ', Enumerable.Repeat("word", 40));

        scroll.Show(0.2f);
        // Still within the 0.2 seconds of delay given to Show, so the scroll has to be rolled up;
        // at 0.55 it has unrolled to the height of its content.
        Host.RunFor(0.15f);
        Assert.Equal(scroll.sizeSmall, scroll.Height);
        Host.RunFor(0.4f);
        Assert.True(scroll.Height > low + 100);
        Assert.Equal(scroll.Content.Height, scroll.Height);

        scroll.Active = false;
        scroll.Active = true;
        Assert.Equal(scroll.sizeSmall, scroll.Height);
    }
}
