using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// Where everything of a match stands, in world pixels: y is up, and the origin is the middle of the screen with the
/// camera at the shop. Places on a side are the own side's; <see cref="Mirrored" /> gives the opponent's.
/// </summary>
public static class MatchLayout
{
    public const float BrawlCameraY = 2.1f * Stage.Unit;
    public const float PeekCameraY = 5 * Stage.Unit;

    /// <summary>The line between the two front rows.</summary>
    public const float MidlineY = 156;

    public const float FrontRowY = 18;
    public const float BackRowY = -200;
    public const float HandY = -432;
    public const float RowPitch = 200;
    public const float HandPitch = 188;
    public const float TreasurePitch = 106;
    public const float RopeY = 146;

    /// <summary>
    /// The height of the screen that the controls keep to, with the table in its middle: a taller window shows more
    /// of the sky and the ground beyond them, rather than part them from the table.
    /// </summary>
    public const float HudHeight = 1080;

    private const float HandRoom = 800;

    /// <summary>How much wider the hand's tray is than its places.</summary>
    public const float HandTrayExtra = 56;

    /// <summary>From a row's first slot to the middle of the label that a drag lights beside it.</summary>
    public const float RowLabelOffset = 38;

    /// <summary>How far left of a row's first slot that label reaches: its line is some 30 high, and it stands on end.</summary>
    public const float RowLabelReach = RowLabelOffset + 15;

    /// <summary>A character's arch. Its frame and badges reach some 20 pixels beyond it.</summary>
    public static Vector2 CardSize => new(160, 200);

    public static Vector2 SpellSize => new(150);
    public static Vector2 ItemSize => new(110);
    public static Vector2 HeroSpellSize => new(90);
    public const float CombatSpellSize = 75;
    public static Vector2 TreasureSize => new(92);

    /// <summary>A hero's round portrait, without its wreath.</summary>
    public static Vector2 HeroSize => new(224);

    /// <summary>The portrait in its wreath, whose ornaments reach past it on every side.</summary>
    public static Vector2 HeroBorderSize =>
        HeroSize * (1 + 2 * FrameArt.Overhang / FrameArt.CardSize(CardShape.Round).Width);

    public static Vector2 BoardCenter => new(0, (FrontRowY + BackRowY) / 2);
    public static Vector2 Hero => new(-750, -108);
    public static Vector2 NamePlate => new(-750, -296);

    /// <summary>
    /// Where the row of combat spells begins: right of the name plate and a little towards the table, so that the
    /// opponent's keeps below the players' strip.
    /// </summary>
    public static Vector2 CombatSpells => new(-590, -276);

    /// <summary>
    /// The combat spells stop short of the hand's tray, the opponent's too, which a peek shows beside them, and of the
    /// label that a drag lights beside the back row. Wide rows leave them little room, and they shrink into it.
    /// </summary>
    public static float CombatSpellsWidth(LobbyDataDto rules)
    {
        float tray = HandScale(rules) * (Math.Max(0, rules.hand_size) * HandPitch + HandTrayExtra) / 2;
        float backEdge = (SlotX(rules, rules.chars_front + 1) - CardSize.X / 2) * RowScale(rules) - RowLabelReach;
        return Math.Max(CombatSpellSize / 2, Math.Min(-tray - 10, backEdge - 8) - CombatSpells.X);
    }

    public static Vector2 Stars => new(775, 108);

    /// <summary>Between the upper and the lower treasures.</summary>
    public static Vector2 Treasures => new(775, -68);

    /// <summary>
    /// The box in which the own hero's description stands: between the hero and the purse, and short of the front row
    /// and of the label that a drag lights beside it. The opponent's stands mirrored, so that in a fight the two meet
    /// at the midline, each beside its own hero; a peeked board keeps clear of it too.
    /// </summary>
    public static Rect HeroDescription(LobbyDataDto rules)
    {
        float rowEdge = (SlotX(rules, 1) - CardSize.X / 2) * RowScale(rules) - RowLabelReach;
        float heroTop = Hero.Y + HeroBorderSize.Y / 2;
        // From near the screen's edge to where a row of 4 would begin, or a longer one does.
        return new(new(-945, heroTop + 4), new(Math.Min(-445, rowEdge - 12), MidlineY - 6));
    }

    public static Vector2 Shop => new(0, 288);
    public static Vector2 ShopSize => new(1270, 268);

    /// <summary>The lower edge of the shop's panel, where the notices of a match begin, above the front row.</summary>
    public static float ShopFoot => Shop.Y - ShopSize.Y / 2 - 4;
    public static Vector2 Gold => new(-790, 345);
    public static Vector2 Mana => new(-790, 235);
    public static Vector2 Roll => new(790, 345);
    public static Vector2 Lock => new(790, 235);
    public static Vector2 HeroSpells => new(-700, -442);
    public static Vector2 HeroSpellsSize => new(480, 180);
    public static Vector2 JusticeScales => new(515, -436);

    /// <summary>At the hero's shoulder, under its description.</summary>
    public static Vector2 RabbitClock => new(-585, 0);

    /// <summary>From the screen's lower right corner: ready in the shop, and the speed control in a brawl.</summary>
    public static Vector2 CornerControl => new(-44, 18);

    /// <summary>From the screen's lower right corner, beside ready and the speed control: the emotes' button.</summary>
    public static Vector2 EmoteButton => new(-470, 26);

    public static Vector2 Mirrored(Vector2 place) => place with { Y = 2 * MidlineY - place.Y };

    /// <summary>
    /// 0.9 for rows of 6 and 0.8 for rows of 7. Longer rows, which only another server's rules can have, shrink on in
    /// step, as at full size they would cover the hero and the treasures, and from 9 places run off the screen.
    /// </summary>
    public static float RowScale(LobbyDataDto rules) =>
        Math.Max(rules.chars_front, rules.chars_back) switch
        {
            <= 5 => 1,
            6 => 0.9f,
            var across => 5.6f / across,
        };

    public static float HandScale(LobbyDataDto rules) =>
        Math.Min(0.9f, HandRoom / (Math.Max(1, rules.hand_size) * HandPitch));

    /// <summary>
    /// By the lobby's extra treasure slots. Beyond 9 of them too it is 0.8, rather than the row width's 0.9 or 1, at
    /// which the thirteenth slot and those after it would reach under the corner control.
    /// </summary>
    public static float TreasureScale(LobbyDataDto rules) =>
        rules.treasure_space_add switch
        {
            <= 1 => 1.1f,
            <= 6 => 1,
            _ => 0.8f,
        };

    /// <summary>
    /// A slot's place in its row, before the row is scaled. Each row is centred with empty places after its slots, so
    /// that the rows are staggered: one after the own front row when the rows are alike, and one fewer than the
    /// difference after the shorter row of each side when that is 2 or more.
    /// </summary>
    public static float SlotX(LobbyDataDto rules, int position, bool opponent = false)
    {
        var (front, back) = (rules.chars_front, rules.chars_back);
        if (position > front + back)
            return (position - front - back - (rules.hand_size + 1) / 2f) * HandPitch;

        bool inFront = position <= front;
        int column = inFront ? position : position - front;
        int places = (inFront ? front : back) + Spacers(front, back, inFront, opponent);
        return (column - (places + 1) / 2f) * RowPitch;
    }

    private static int Spacers(int front, int back, bool inFront, bool opponent)
    {
        if (front == back)
            return inFront && !opponent ? 1 : 0;
        bool shorter = inFront == front < back;
        return shorter ? Math.Max(0, Math.Abs(front - back) - 1) : 0;
    }
}
