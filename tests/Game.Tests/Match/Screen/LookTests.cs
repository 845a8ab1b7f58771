namespace Duskmoot.Game.Tests;

/// <summary>Draws the screen in its main states. Set DUSKMOOT_SHOTS to look at them.</summary>
public sealed class LookTests
{
    [Theory]
    [InlineData(4, 3, 4, 0, 0)]
    [InlineData(7, 7, 6, 6, 4)]
    [InlineData(7, 7, 6, 10, 4)]
    [InlineData(6, 6, 6, 14, 2)]
    public void ACrowdedTableKeepsEveryCardInSightAndApart(int front, int back, int hand, int moreTreasures, int offers)
    {
        using var match = TestMatch.With(
            board =>
            {
                board.LateGame(seed: 3).With(b => b.heroSpecific["spell:buff perm1"] = hand);
                for (int i = 0; i < offers; i++)
                    board.ShopCharacter(i % 2 == 0 ? "black cat" : "frog");
            },
            data =>
            {
                var rules = data.lobbyData;
                (rules.chars_front, rules.chars_back, rules.hand_size, rules.treasure_space_add) = (
                    front,
                    back,
                    hand,
                    moreTreasures
                );
            }
        );
        match.Screenshot($"rows-of-{front}-{3 + moreTreasures}-treasures");

        var (screen, view) = (match.Screen, match.Host.Stage.Camera.View);
        Node[] pieces =
        [
            .. screen.Own.CharacterSpaces.Values,
            .. screen.Own.Treasures.TreasureDisplays,
            .. screen.Own.starContainer.Stars.Values,
            .. screen.Shop.HeroSpells.Cards,
            .. screen.Shop.Offers.Children.SelectMany(cell => cell.Children),
            screen.Own.heroCurrent,
            screen.Shop.rollButton,
            screen.Shop.lockButton,
            screen.Controls.readyButton,
        ];
        foreach (var piece in pieces)
        {
            Assert.Equal(piece.WorldBounds, piece.WorldBounds.Intersect(view));
            Assert.DoesNotContain(
                pieces,
                other => other != piece && other.WorldBounds.Inflate(-2).Overlaps(piece.WorldBounds)
            );
        }
        match.Host.Display.PixelSize = new(1280, 720);
        match.Settle();
        match.Screenshot($"rows-of-{front}-{3 + moreTreasures}-treasures-small");
        match.AssertInStep();
    }

    [Fact]
    public void TheFishingMarkerMakesRoomForTheSpellsThatComeWithAnOffer()
    {
        using var match = TestMatch.With(board =>
            board.ShopCharacter("half angel").With(b => b.shop.characters.Values.First().persist["fishing"] = 2)
        );
        var card = match.Offer("half angel");
        match.Settle();

        var minis = card.Offer.Descendants<SpellDisplayBehaviour>().ToList();
        var marker = Assert.Single(card.Markers.Descendants<CardFace>(), face => face.IsLive);
        Assert.NotEmpty(minis);
        Assert.DoesNotContain(minis, mini => mini.WorldBounds.Overlaps(marker.WorldBounds));
    }
}
