/*
 * Checks the controls a player touches: buttons, a slider, labels, links, and switches that follow
 * a setting, together with the placeholders shown while a picture loads. Each test shows a control
 * on the simulated host, acts on it by pointer or by its methods, and lets frames or seconds pass
 * before it looks at the outcome. Settings and language are reached through static members that
 * belong to the current test client, so a second client in a test changes which one they speak to
 * until it is disposed.
 */
namespace Duskmoot.Client.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_button_sounds_and_leaves_nothing_behind_and_when_disabled_still_sounds_its_hover_but_takes_no_click()
    {
        List<string> heard = [];
        Host.Audio.Started += voice => heard.Add(voice.Clip.Name);
        var clicks = 0;
        var button = Host.Show(
            new ButtonSfx(Theme.Primary, "Roll")
            {
                X = 400,
                sfxType = "button-roll",
                Clicked = () => clicks++,
            }
        );

        Host.Click(button);
        Host.RunFor(1.5f);
        button.Interactable = false;
        // The pointer has to leave first, so that the next click arrives as a new hover and gives
        // the second hover sound.
        Host.MovePointer(default);
        Host.Click(button.WorldPosition);
        Host.Step(2);

        Assert.Equal(1, clicks);
        // There is one roll sound only: the click on the disabled button adds nothing after its
        // hover.
        Assert.Collection(
            heard,
            name => Assert.Contains("button-hover", name),
            name => Assert.Contains("button-roll", name),
            name => Assert.Contains("button-hover", name)
        );
        Assert.Empty(button.Descendants<ParticleSystem>());
    }

    [Fact]
    public void A_hidden_button_takes_no_click_and_goes_unless_it_is_shown_again_in_time()
    {
        var clicks = 0;
        var button = Host.Show(new ButtonSfx(Theme.Confirm, "Ready") { Clicked = () => clicks++ });

        button.Hide();
        Host.Click(button.WorldPosition);
        // Shown again 1.8 s after Hide, the button must stay; left alone for 2.2 s, as further
        // down, it is inactive. The 3 s after Show would reveal a removal that was still pending.
        Host.RunFor(1.8f);
        button.Show();
        Host.RunFor(3);
        Assert.Equal((0, true, 1), (clicks, button.Active, button.Caption.WorldAlpha));

        button.Hide();
        Host.RunFor(2.2f);
        Assert.False(button.Active);

        button.Show();
        // Coming back from inactive takes its own time, after which the caption must be fully
        // opaque and clicks must count again.
        Host.RunFor(2.2f);
        Assert.Equal(1, button.Caption.WorldAlpha);
        Host.Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_slider_writes_its_transformed_value_and_keeps_only_its_last_handler()
    {
        List<float> heard = [];
        var slider = Host.Show(new SettingsSlider(0, 100, wholeNumbers: false));
        slider.SetValue(0.456f);
        // The text is rounded to two decimals; the value itself need not be whole because
        // wholeNumbers is off.
        Assert.Equal("0.46%", slider.text.Text);

        // This handler fails the test if it is ever called, which proves that the second Init
        // replaces it instead of adding to it.
        slider.Init(_ => Assert.Fail("The handler was replaced."));
        slider.Init(heard.Add, value => value * 2);
        slider.SetValue(15);

        Assert.Equal("30%", slider.text.Text);
        // The handler gets the raw 15 and only the text shows the doubled value. Init did not call
        // it with the value already set, or 0.456 would be in the list.
        Assert.Equal([15], heard);
    }

    [Fact]
    public void Labels_follow_the_language_and_keep_their_words_where_it_has_none()
    {
        var known = Host.Show(new UiLabel(("retry", "Stale")) { Style = Theme.Body });
        var unknown = Host.Show(new UiLabel(("no such key", "English")) { Style = Theme.Body });
        var replaced = Host.Show(new UiLabel(("retry", "Retry")) { Style = Theme.Body });
        var template = Host.Show(
            new Label { Style = Theme.Body, Traits = [new LanguageText("cancel", "<b>{text}</b>")] }
        );
        var gone = Host.Show(new UiLabel(("retry", "Retry")) { Style = Theme.Body });
        // A plain text takes the place of the key, so the next language change has nothing to look
        // up and leaves the name alone.
        replaced.Translate("Wren");
        gone.Destroy();
        // The texts are spoiled on purpose: those that come back right were written by the
        // language change, and the destroyed label shows that it is no longer reached.
        known.Text = template.Text = gone.Text = "in another language";

        Data.LanguageSet("en");

        Assert.Equal(
            ["Retry", "English", "Wren", "<b>Cancel</b>", "in another language"],
            new[] { known, unknown, replaced, template, gone }.Select(label => label.Text)
        );
    }

    /// <summary>
    /// A null means that no page opens and the handler receives the link's text instead. Plain http
    /// passes only with a www host, and a bare www address is given https. In the case with the @,
    /// the www part is merely a user name and the real host is another one; the path and the file
    /// address contain www only further inside.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/news", "https://example.com/news")]
    [InlineData("http://www.example.com", "http://www.example.com/")]
    [InlineData("www.example.com/news?day=1", "https://www.example.com/news?day=1")]
    [InlineData("http://example.com", null)]
    [InlineData("www.example.com@elsewhere.org", null)]
    [InlineData("/var/www/run.sh", null)]
    [InlineData("file:///www/secret", null)]
    [InlineData("javascript:https:", null)]
    [InlineData("www", null)]
    public void Only_web_addresses_of_https_or_www_open_in_the_browser(string id, string? opened)
    {
        string? reported = null;
        var handler = new TextLinkHandler { OnClickedOnLinkEvent = text => reported = text };
        var label = Host.Show(new Label($"<link={id}>the news</link>") { Style = Theme.Body, Traits = [handler] });

        Host.Click(label);

        // The address is compared after parsing, which is why the bare host has gained a slash at
        // its end.
        Assert.Equal(opened is null ? [] : [opened], game.Visited.Select(page => page.AbsoluteUri));
        Assert.Equal(opened is null ? "the news" : null, reported);
    }

    [Fact]
    public void A_switch_starts_from_its_setting_and_follows_only_that_one_of_its_own_client()
    {
        Settings.AnimationsOn = false;
        var sparkles = Host.Show(new Node());
        // The setting was off before this trait was added, so the node must take its state from
        // the present value and not wait for a change.
        sparkles.AddTrait(new SettingsChangeDisable(SettingsToggleNames.AnimationsOn, sparkles));
        var shine = Host.Show(new Picture());
        shine.AddTrait(
            new SettingsChangeImageSetFloat(SettingsToggleNames.AnimationsOn, Material.ShineGlow, 3, 0, shine)
        );
        Assert.Equal((false, 0), (sparkles.Active, shine.Material[Material.ShineGlow]));

        Settings.BackgroundIsBright = true;
        // Settings changed here belong to the second client. Disposing it gives the static
        // Settings back to the first, which the change after this block relies on.
        using (new TestClient())
            Settings.AnimationsOn = true;
        Assert.Equal((false, 0), (sparkles.Active, shine.Material[Material.ShineGlow]));

        Settings.AnimationsOn = true;
        Assert.Equal((true, 3), (sparkles.Active, shine.Material[Material.ShineGlow]));
    }

    // A card's frame and a hero's ring used to stand empty for seconds while the compendium and the shop painted them.
    [Theory]
    [InlineData("card", true)]
    [InlineData("card", false)]
    [InlineData("hero", true)]
    [InlineData("hero", false)]
    public void A_frame_whose_art_is_on_its_way_holds_a_quiet_figure_until_the_art_comes_or_fails(
        string frame,
        bool comes
    )
    {
        // The test holds the completion of this task, so the picture stays on its way for as long
        // as needed and then comes or fails on command.
        var painted = new TaskCompletionSource<SkiaSharp.SKImage>();
        var coming = new Sprite(painted.Task, 64, 64);
        var hero = CardArt.Paths.First(path => path.StartsWith("Heroes/", StringComparison.Ordinal));
        Node shown =
            frame == "card"
                ? new CardFace(CardShape.Arch)
                : new HeroImageBehaviour(new StatDisplay { image = hero }, new(default, new(76)), multiple: false);
        Host.Show(shown);
        var art = shown is CardFace face ? face.Image : shown.Children.OfType<Picture>().Single();
        // The frame's own sprite is replaced by the unfinished one before any frame is run, so the
        // placeholder is judged by this picture alone.
        art.Sprite = coming;
        Host.Step(2);
        var placeholder = Assert.Single(shown.Descendants<ArtPlaceholder>());
        Assert.True(placeholder.IsShown);

        if (comes)
            painted.SetResult(SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(64, 64)));
        else
            painted.SetException(new IOException("gone"));
        Host.Step(2);

        // Failure must clear the placeholder just as success does, or a frame without art would
        // seem to load forever.
        Assert.False(placeholder.IsShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_on_its_way_is_awaited_until_it_comes_or_fails(bool comes)
    {
        var painted = new TaskCompletionSource<SkiaSharp.SKImage>();
        // The wait sits beside the picture under the same parent and is given no reference to it,
        // so it has to find by itself what is still loading.
        var wait = new PictureWait();
        Host.Show(
            new Node
            {
                Size = new(200),
                Children = [new Picture(new Sprite(painted.Task, 64, 64)) { Anchor = Anchor.Fill }, wait],
            }
        );
        Host.Step(2);
        Assert.True(wait.IsWaiting);

        if (comes)
            painted.SetResult(SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(64, 64)));
        else
            painted.SetException(new IOException("gone"));
        // The outcome is set between frames, and the wait notices it when the host steps again.
        Host.Step(2);

        Assert.False(wait.IsWaiting);
    }
}
