/*
 * Plays a user at buttons, toggles, sliders and dropdowns through the host's pointer and keys.
 * What a control shows is read as a colour from a screenshot, which works because TestLooks gives
 * the plate states distinct colours, and what it reports is gathered in a list or a counter. The
 * exact list matters: a repeated or missing report fails the test as much as a wrong value.
 */
using SkiaSharp;

namespace Duskmoot.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_button_shows_each_state_even_while_game_time_stands_still()
    {
        // With game time at a standstill, the changes of colour have to run on real time.
        host.Stage.Time.Scale = 0;
        int clicks = 0;
        var button = host.Show(new Button(TestLooks.Button) { Clicked = () => clicks++ });
        Assert.Equal(SKColors.Gray, Settled());
        host.Hover(button);
        Assert.Equal(SKColors.Blue, Settled());
        host.PressPointer();
        Assert.Equal(SKColors.Red, Settled());
        // The press is let go away from the button, so it must not count as a click.
        host.MovePointer(new(500, 0));
        host.ReleasePointer();
        Assert.Equal(SKColors.Gray, Settled());

        host.Stage.Scene.Interactable = false;
        host.Click(button);
        // The look has no colour for disabled, so the plate shows a dimmed grey, below the 128 of
        // the full one.
        Assert.InRange(Settled().Blue, 40, 100);
        Assert.Equal((ControlState.Disabled, 0), (button.State, clicks));

        // Lets a change of colour finish before the screen is read.
        SKColor Settled()
        {
            host.RunFor(0.2f);
            return host.ColorOn(button);
        }
    }

    [Fact]
    public void Keys_click_a_button_that_was_tabbed_to_but_not_one_that_was_clicked()
    {
        int clicks = 0;
        var field = host.Show(new TextField(TestLooks.Field) { Y = 200 });
        var button = host.Show(new Button(TestLooks.Button) { Clicked = () => clicks++ });
        host.Click(button);
        // A click with the pointer leaves no keyboard focus on the button, so the space bar does
        // nothing.
        host.PressKey(Key.Space);
        Assert.Equal(1, clicks);

        host.Click(field);
        host.PressKey(Key.Tab);
        host.PressKey(Key.Return);
        Assert.Equal((2, ControlState.Focused), (clicks, button.State));
    }

    [Fact]
    public void A_toggle_reports_real_changes_unless_set_silently()
    {
        List<bool> heard = [];
        // Initializers run in order, so IsOn is set before there is a listener and goes unheard.
        var toggle = host.Show(new Toggle(TestLooks.Toggle) { IsOn = true, Changed = heard.Add });
        var box = toggle.Descendants<Plate>().Single();
        Assert.Equal(SKColors.Lime, host.ColorOn(box));
        host.Click(toggle);
        host.RunFor(0.2f);
        // The lime mark is gone and the plate is blue because the pointer still rests on it.
        Assert.Equal(SKColors.Blue, host.ColorOn(box));
        toggle.SetSilently(true);
        // The toggle is already on by now, so this is no change and reports nothing.
        toggle.IsOn = true;
        Assert.Equal([false], heard);
    }

    [Fact]
    public void A_slider_follows_pointer_and_keys_in_whole_steps_within_its_range()
    {
        List<float> heard = [];
        // Value is set before Min and Max, so 30 has to survive until the range that allows it is
        // known.
        var slider = host.Show(
            new Slider(TestLooks.Slider)
            {
                Value = 30,
                Min = 10,
                Max = 110,
                WholeNumbers = true,
                Changed = heard.Add,
            }
        );
        Assert.Equal(30, slider.Value);
        // The handle travels 220 - 20 = 200 for a range of 100, two units of pointer per step. The
        // centre is 60, so 0.4 rounds to 60 and 4 gives 62. Beyond the end it stays at 110, and
        // moving further reports nothing new.
        host.MovePointer(new(0.4f, 0));
        host.PressPointer();
        host.MovePointer(new(4, 0));
        host.MovePointer(new(900, 300));
        host.MovePointer(new(950, 300));
        host.ReleasePointer();
        host.Stage.Keyboard.Focus = slider;
        host.PressKey(Key.LeftArrow);
        slider.Value = -5;
        Assert.Equal([60, 62, 110, 109, 10], heard);
    }

    [Fact]
    public void A_dropdown_opens_on_its_choice_over_masks_and_within_the_screen()
    {
        List<int> heard = [];
        // Only four of the ten rows show at once, so row 7 can be clicked only if the list opens
        // scrolled to its choice. The parent's mask is no taller than the dropdown and sits at the
        // bottom of the screen, so the list has to escape both.
        var dropdown = new Dropdown(TestLooks.Dropdown)
        {
            Value = 8,
            Options = [.. "abcdefghij".Select(c => $"{c}")],
            Changed = heard.Add,
        };
        host.Show(
            new Node
            {
                Anchor = Anchor.Bottom,
                Size = new(200, 40),
                Mask = Contour.Box,
                Children = [dropdown],
            }
        );
        host.Click(dropdown);
        host.Click(dropdown.Rows[7]);
        Assert.Equal(("h", false, false), (dropdown.Text, dropdown.IsOpen, dropdown.HasFocus));

        host.Click(dropdown);
        host.PressKey(Key.UpArrow);
        // Escape closes the list but keeps the choice made by the arrow key.
        host.PressKey(Key.Escape);
        Assert.False(dropdown.IsOpen);
        Assert.Equal([7, 6], heard);
    }

    [Fact]
    public void An_open_dropdown_closes_on_a_press_elsewhere_or_when_hidden_and_nothing_else_is_clicked()
    {
        var other = host.Show(new Toggle(TestLooks.Toggle) { Y = 300 });
        var dropdown = host.Show(new Dropdown(TestLooks.Dropdown) { Options = ["a", "b"] });
        // Hiding comes last because a hidden dropdown could not be clicked open again.
        Action[] ways =
        [
            () => host.Click(other.WorldPosition),
            () => host.Click(dropdown.WorldPosition),
            () => dropdown.Active = false,
        ];
        foreach (var close in ways)
        {
            host.Click(dropdown);
            Assert.True(dropdown.IsOpen);
            close();
            Assert.Equal((false, false, 0), (dropdown.IsOpen, other.IsOn, dropdown.Value));
        }
    }
}
