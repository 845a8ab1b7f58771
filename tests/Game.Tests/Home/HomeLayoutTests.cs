namespace Duskmoot.Game.Tests;

/// <summary>Where Home's windows put things: apart, inside their boxes, and at a size that can be read.</summary>
public class HomeLayoutTests : HomeTest
{
    [Fact]
    public void A_second_click_on_Back_lands_on_no_button_of_the_front_page()
    {
        var player = Launch().Register();
        player.Press("Shop");
        var back = player.Control("Back").WorldBounds;
        player.Press("Back");

        var front = player.Home.Window!.Front;
        Assert.All(
            front.Features.Children.Concat(front.Tools.Children).Concat(front.Ways.Children),
            button => Assert.False(button.WorldBounds.Overlaps(back), $"{button.Name} is under Back")
        );
    }
}
