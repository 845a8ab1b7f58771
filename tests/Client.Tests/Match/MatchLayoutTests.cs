/*
 * Checks the arithmetic that places the rows of cards and the treasures for different lobby rules.
 * MatchLayout's functions take the rules and return scales or positions, so most tests need no
 * client and just compare numbers. Only the last one spawns real treasure slots on a headless host
 * and measures their bounds. Positions count from 1, first through the front row and then through
 * the back row, and SlotX gives them before RowScale is applied.
 */
using Duskmoot.Fixtures;

namespace Duskmoot.Client.Tests;

public sealed class MatchLayoutTests
{
    /// <summary>
    /// With rows of 4 and 3 the scale falls in steps: 1.1 up to one extra slot, 1 from two to six,
    /// 0.8 from seven. With 7 in front a single extra slot already gives 1.
    /// </summary>
    [Theory]
    [InlineData(7, 4, 3, 1)]
    [InlineData(4, 3, 0, 1.1f)]
    [InlineData(4, 3, 1, 1.1f)]
    [InlineData(4, 3, 2, 1)]
    [InlineData(4, 3, 6, 1)]
    [InlineData(4, 3, 7, 0.8f)]
    [InlineData(4, 3, 9, 0.8f)]
    public void The_treasures_shrink_with_the_extra_slots(int front, int back, int add, float scale)
    {
        var rules = new LobbyDataDto
        {
            chars_front = front,
            chars_back = back,
            treasure_space_add = add,
        };

        Assert.Equal(scale, MatchLayout.TreasureScale(rules));
    }

    // In pitches from the middle of the row, before the row is scaled.
    [Theory]
    [InlineData(4, 4, false, new[] { -2f, -1, 0, 1 }, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    [InlineData(4, 4, true, new[] { -1.5f, -0.5f, 0.5f, 1.5f }, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    [InlineData(4, 6, false, new[] { -2f, -1, 0, 1 }, new[] { -2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f })]
    [InlineData(4, 6, true, new[] { -2f, -1, 0, 1 }, new[] { -2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f })]
    [InlineData(7, 4, true, new[] { -3f, -2, -1, 0, 1, 2, 3 }, new[] { -2.5f, -1.5f, -0.5f, 0.5f })]
    [InlineData(4, 5, false, new[] { -1.5f, -0.5f, 0.5f, 1.5f }, new[] { -2f, -1, 0, 1, 2 })]
    [InlineData(4, 3, false, new[] { -1.5f, -0.5f, 0.5f, 1.5f }, new[] { -1f, 0, 1 })]
    public void Empty_places_after_the_shorter_row_stagger_the_rows(
        int front,
        int back,
        bool opponent,
        float[] frontRow,
        float[] backRow
    )
    {
        var rules = new LobbyDataDto { chars_front = front, chars_back = back };

        // Dividing by the pitch turns positions into plain row units. For 4 and 4 the own front
        // row is -2 to 1: five places centred on 0 with the last one empty, which sets it half a
        // pitch off the back row. For 7 and 4 the opponent's back row, -2.5 to 0.5, is likewise
        // six places with two empty.
        var places = Enumerable
            .Range(1, front + back)
            .Select(position => MatchLayout.SlotX(rules, position, opponent) / MatchLayout.RowPitch)
            .ToList();

        Assert.Equal(frontRow, places[..front]);
        Assert.Equal(backRow, places[front..]);
    }

    [Fact]
    public void Rows_of_any_length_keep_clear_of_the_hero_and_the_treasures_and_on_the_screen()
    {
        float cardHalf = MatchLayout.CardSize.X / 2;
        float heroEdge = MatchLayout.Hero.X + MatchLayout.HeroSize.X / 2;
        // Goes through all pairs of lengths, including no back row at all, because the scale and
        // the stagger depend on both together.
        for (int front = 1; front <= 12; front++)
        {
            for (int back = 0; back <= 12; back++)
            {
                var rules = new LobbyDataDto
                {
                    chars_front = front,
                    chars_back = back,
                    treasure_space_add = 6,
                };
                float scale = MatchLayout.RowScale(rules);
                // The left edge of the treasures: from the middle of their block one pitch to the
                // left and half a treasure more, both shrunk by the treasures' scale.
                float treasureEdge =
                    MatchLayout.Treasures.X
                    - MatchLayout.TreasureScale(rules) * (MatchLayout.TreasurePitch + MatchLayout.TreasureSize.X / 2);
                foreach (bool opponent in new[] { false, true })
                {
                    for (int position = 1; position <= front + back; position++)
                    {
                        // SlotX is unscaled, so the row's scale applies to the position here and
                        // to the card's half width below. Touching an edge already fails.
                        float x = MatchLayout.SlotX(rules, position, opponent) * scale;
                        Assert.True(
                            x - cardHalf * scale > heroEdge && x + cardHalf * scale < treasureEdge,
                            $"{front} and {back}: place {position} at {x}"
                        );
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(4, 6)]
    [InlineData(4, 9)]
    [InlineData(7, 9)]
    [InlineData(4, 12)]
    [InlineData(7, 12)]
    public void The_treasure_slots_end_above_the_control_in_the_corner(int front, int add)
    {
        using var game = new TestClient();
        var data = GameData.Plain();
        (data.lobbyData.chars_front, data.lobbyData.treasure_space_add) = (front, add);
        // The row gets the layout's scale but not its place on the screen, which is why the check
        // below moves the slots there by reckoning.
        var row = game.Host.Show(
            new TreasureRow(isOpponent: false) { Scale = new(MatchLayout.TreasureScale(data.lobbyData)) }
        );

        row.TreasureSpacesSpawn(data, new BoardDto());
        // Slots have to be laid out by a step before their bounds can be read.
        game.Host.Step();

        // Ready, a large button, is the taller of the two controls in that corner.
        float cornerTop = -MatchLayout.HudHeight / 2 + MatchLayout.CornerControl.Y + Theme.Confirm.Large.Size.Y;
        // Three slots are there without extras, so 12 extra ones make 15.
        Assert.Equal(3 + add, row.TreasureDisplays.Count);
        Assert.All(
            row.TreasureDisplays,
            slot => Assert.True(MatchLayout.Treasures.Y + slot.WorldBounds.Bottom - row.WorldPosition.Y > cornerTop)
        );
    }
}
