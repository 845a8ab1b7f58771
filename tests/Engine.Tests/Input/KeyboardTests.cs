/*
 * Checks key states and the way focus moves between nodes. Host calls play the user's part, and
 * the Field nodes write focus, blur and text into the shared Events list, so one string shows the
 * order across several fields.
 */
namespace Duskmoot.Engine.Tests;

public class KeyboardTests : HostedTest
{
    [Fact]
    public void A_key_goes_down_for_one_frame_and_is_let_go_with_the_window()
    {
        Host.HoldKey(Key.Space);
        Assert.Equal([Key.Space], Stage.Keyboard.Pressed);

        // Holding the key on is no new press: WentDown turns false while IsDown stays true.
        Host.HoldKey(Key.Space);
        Assert.False(Stage.Keyboard.WentDown(Key.Space));
        Assert.True(Stage.Keyboard.IsDown(Key.Space));

        Host.UnfocusWindow();
        Assert.False(Stage.Keyboard.IsDown(Key.Space));
    }

    [Fact]
    public void Focus_follows_presses_and_tab_and_leaves_a_hidden_node()
    {
        Field[] fields =
        [
            new("a", Events) { X = -200 },
            new("b", Events) { Interactable = false },
            new("c", Events) { X = 200 },
        ];
        var form = Host.Show(new Node { Children = fields });

        Host.Click(fields[0]);
        Host.Type("one");
        Host.PressKey(Key.Tab);
        Host.Type("two");
        Host.PressKey(Key.LeftShift, Key.Tab);
        Host.PressKey(Key.LeftShift, Key.Tab); // there is nothing before the first
        AssertEvents("a focus, a one, a blur, c focus, c two, c blur, a focus");

        // Hiding the form takes the focus from the field inside it, so the text typed next reaches
        // nobody.
        form.Active = false;
        Host.Type("lost");
        AssertEvents("a blur");
    }

    [Fact]
    public void Tab_stays_in_a_confining_branch_and_skips_what_the_pointer_cannot_reach()
    {
        Field first = new("a", Events) { X = -200 };
        var fading = new Node { IgnoresPointer = true, Children = [new Field("b", Events)] };
        var dialog = new Node { ConfinesFocus = true, Children = [first, fading, new Field("c", Events) { X = 200 }] };
        Host.Show(new Node { Children = [dialog, new Field("behind", Events) { Y = 300 }] });

        Host.Click(first);
        Host.PressKey(Key.Tab);
        // From c there is nowhere to go: focus neither leaves the dialog for the field behind it
        // nor wraps round to a.
        Host.PressKey(Key.Tab);
        AssertEvents("a focus, a blur, c focus");
    }

    private sealed class Field : Node
    {
        private readonly List<string> events;

        public Field(string name, List<string> events)
        {
            // A field needs both flags here, one to take focus and one to be hit by a click.
            this.events = events;
            (Name, Size, Focusable, CatchesPointer) = (name, new(100), true, true);
        }

        public override void OnText(string text) => events.Add($"{Name} {text}");

        public override void OnFocusChanged(bool focused) => events.Add($"{Name} {(focused ? "focus" : "blur")}");
    }
}
