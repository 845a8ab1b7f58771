/*
 * Checks that a label takes the size of its text, lays it out again only when something that
 * matters to the layout changes, and lets clicks fall through wherever it has no link. Each test
 * shows its nodes on its own headless host.
 */
using System.Numerics;

namespace Duskmoot.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_label_hugs_its_text_and_keeps_its_layout_until_something_changes()
    {
        var label = host.Show(new Label("<b>one</b>") { Style = TestFonts.Style });
        var layout = label.Layout;
        Assert.Equal(new Vector2(label.PreferredWidth, 25), label.Size);

        (label.Text, label.Style, label.X) = ("<b>one</b>", TestFonts.Style with { }, 50);
        // The same text, an equal copy of the style and a move must not cost a new layout.
        host.Step();
        Assert.Same(layout, label.Layout);

        label.Literal = true;
        host.Step();
        Assert.Equal("<b>one</b>", label.Layout.LineText(0));
        Assert.True(label.Width > layout.Size.X);
    }

    [Fact]
    public void Only_the_links_of_a_label_take_clicks()
    {
        List<string> heard = [];
        host.Show(new Node { Anchor = Anchor.Fill, Clicked = () => heard.Add("behind") });
        var label = host.Show(
            new Label("plain<br><link=id>linked</link>")
            {
                Style = TestFonts.Style,
                Scale = new(2),
                LinkClicked = link => heard.Add(link.Text),
            }
        );
        // Two lines of 25 at scale 2 span 100, so 25 above the centre hits the plain line and 25
        // below it hits the link.
        host.Click(label.WorldPosition + new Vector2(0, 25));
        host.Click(label.WorldPosition - new Vector2(0, 25));
        Assert.Equal(["behind", "linked"], heard);
    }
}
