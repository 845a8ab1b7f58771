/*
 * Works out what single cards add when stars are charged or shot. starCharge runs the star catcher
 * first, then Oberon's damage, the star girls, Titania's copies and the fairy familiars, while
 * starShoot uses Titania and Oberon with Moment.Shot. Titania's copies go back through starCharge,
 * so they set off the other cards again. Progress towards the star catcher and fairy familiar
 * rewards is kept in persist counters and carries over from one charge to the next.
 */
namespace Duskmoot.Rules;

// The cards that react to stars.
public static partial class StarFunctions
{
    private const float StarCatcherWait = 0.8f;

    /// <summary>When Titania and Oberon act. One stat of each card decides it.</summary>
    private enum Moment
    {
        Charge,
        Shot,
    }

    /// <summary>
    /// Titania keeps her moment in stat3 and Oberon his in stat2, so each caller passes its own; 0
    /// means charge and any other value means shot.
    /// </summary>
    private static Moment MomentOf(int stat) => stat == 0 ? Moment.Charge : Moment.Shot;

    private static int DamageFromOberons(GameDataDto data, BoardDto board, Moment moment)
    {
        int damage = 0;
        foreach (var oberon in Util.getCharsByName(board.characters, "oberon"))
        {
            var card = data.Card(oberon);
            // The product is formed before the division, so a fraction is lost once per Oberon and
            // not at each factor.
            if (MomentOf(card.stat2) == moment)
                damage += Util.Div(oberon.UpValue() * card.stat1 * oberon.attackCurrent, card.stat3);
        }
        return damage;
    }

    private static void CopyByTitanias(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        StarData star,
        int count,
        int baseDamage,
        Moment moment
    )
    {
        foreach (var titania in Util.getCharsByName(board.characters, "titania"))
        {
            var card = data.Card(titania);
            if (MomentOf(card.stat3) != moment)
                continue;

            // A copy is never copied again, even of a star whose damage has fallen below 0.
            var copy = new StarData(star.damage, star.timer + card.stat2);
            // The count already includes the charging character's star multiplier, and starCharge
            // applies Titania's own on top. A count of 2, a stat1 of 1 and an up value of 2 give 4
            // copies before that.
            int copies = card.stat1 * count * titania.UpValue();
            starCharge(data, board, board2, titania, copy, copies, Math.Max(0, baseDamage));
        }
    }

    private static void starCatcherApply(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int count
    )
    {
        if (count <= 0 || !board.HasTreasure("star catcher"))
            return;

        var card = data.treasures["star catcher"];
        if (!CountTowards(character.persist, "catcher", count, card.stat3, out int rewards))
            return;

        var slots = Util.getIndexByName(board.treasures, "star catcher");
        // Copies of the treasure share one counter on the character, so a second copy doubles the
        // reward and does not speed up the count.
        int times = rewards * slots.Count * BrawlFunctions.FightTreasureMult(data, board, card);
        BrawlFunctions.onAddStats(
            data,
            board,
            board2,
            character,
            card.stat1 * times,
            card.stat2 * times,
            permanent: true
        );
        foreach (int slot in slots)
            AddVisual(Visuals?.VisualBuffFromTreasure(board.treasures[slot], Snapshots.Of(character), board.Clone()));
        AddVisual(Visuals?.VisualTreasureActivateByIndex(board, slots, StarCatcherWait));
    }

    private static void GrowStarGirls(GameDataDto data, BoardDto board, BoardDto? board2, int charges)
    {
        foreach (var girl in Util.getCharsByName(board.characters, "star girl"))
            Grow(data, board, board2, girl, data.Card(girl), girl.UpValue() * charges);
    }

    private static void CountForFairyFamiliars(GameDataDto data, BoardDto board, BoardDto? board2, int charges)
    {
        foreach (var fairy in Util.getCharsByName(board.characters, "fairy familiar"))
        {
            var card = data.Card(fairy);
            // The owner is tested first, so a fairy without one does not advance its counter.
            if (
                fairy.familiarOf is not { } owner
                || !CountTowards(fairy.persist, "counter", charges, card.stat3, out int rewards)
            )
                continue;

            // The fairy's card sets the size of the gain, but the owner receives it.
            Grow(data, board, board2, owner, card, rewards * fairy.UpValueCurrent());
            AddVisual(Visuals?.VisualBuffFromChar(fairy.CloneStatsFull(), Snapshots.Of(owner), board.Clone()));
        }
    }

    /// <summary>Adds to a lasting counter and, once it reaches the goal, trades it for rewards. The remainder stays.</summary>
    private static bool CountTowards(Counters counters, string key, int amount, int goal, out int rewards)
    {
        int total = counters.Add(key, amount);
        // With a goal of 10, a counter at 8 and an amount of 15, the total of 23 gives 2 rewards
        // and leaves 3.
        rewards = Util.Div(total, goal);
        if (total < goal)
            return false;

        counters[key] = Util.Mod(total, goal);
        return true;
    }

    private static void Grow(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        StatBase by,
        int times
    ) =>
        BrawlFunctions.onAddStats(
            data,
            board,
            board2,
            character,
            by.stat1 * times,
            by.stat2 * times,
            animation: true,
            permanent: true
        );
}
