/*
 * Turns a count or a share, such as items, fighters, distance walked or neighbours' stats, into hp
 * and attack for the entering character or a familiar's owner. Gains go through Buff for exact
 * amounts, BuffByStats for multiples of the card's own stats, or GrowLikeAnAura, which also
 * applies the aura multiplier and ends in GrowAsSetUp. HorseThief also takes from its neighbours,
 * and PlayfulDachshund can feed the next ally. The familiar methods do nothing without an owner.
 */
namespace Duskmoot.Rules;

// Entrances that strengthen the character itself or, for a familiar, its owner.
internal sealed partial class Entrance
{
    /// <summary>
    /// Looked up again at each read, so it follows changes on the board.
    /// </summary>
    private int AuraMult => BrawlFunctions.getAuraMult(data, board, self);

    /// <summary>
    /// Passes the distance to a fixed target rather than a gain: with hp 3 and a target of 10 it
    /// adds 7, and above the target the amount is negative.
    /// </summary>
    private void Consti() => Buff(self, mult * card.stat1 - self.hp, mult * card.stat2 - self.attack, lasting: true);

    /// <summary>
    /// Multiplies before dividing, so the integer division drops only the final fraction: attack 7
    /// at 50 percent gives 3.
    /// </summary>
    private void Kraken() => Buff(self, entranceMult * self.attackCurrent * card.stat3 / 100, 0);

    private void Smithi()
    {
        var (hp, attack) = (mult * card.stat1, mult * card.stat2);
        foreach (var (_, item) in self.itemsCurrent)
        {
            item.hpCurrent += hp;
            item.attackCurrent += attack;
            // A mock run changes only the items' current values, leaving their lasting hp and
            // attack as they were.
            if (onlyMock)
                continue;

            item.hp += hp;
            item.attack += attack;
        }
        BuffByStats(self, mult * self.items.Count);
    }

    private void Yuk() =>
        BuffByStats(self, mult * Util.Div(board.goldBefore + board.manaBefore, card.stat3), lasting: true);

    private void Dwarfi() => GrowLikeAnAura(board.custom["items"]);

    private void AngelWarrior()
    {
        // The world tree or unity counts all fighters. Otherwise a nonzero stat3 selects the good
        // characters counted at the start, and zero selects the angel tally.
        if (HasWorldTree || board.custom["unity"] >= 1)
            GrowLikeAnAura(FighterCount);
        else
            GrowLikeAnAura(card.stat3 != 0 ? board.goodStartCurrentCount : board.custom["angel"]);
    }

    private void BabyMonkey() => GrowLikeAnAura(board.custom["handStart"]);

    private void Blackbeard()
    {
        // A stat3 of zero would divide by zero, so the divisor is at least 1.
        int divisor = Math.Max(card.stat3, 1);
        int hp = mult * card.stat1 * board.custom.Ensure("handHp") / divisor;
        int attack = mult * card.stat1 * board.custom.Ensure("handAttack") / divisor;
        Buff(self, hp, attack);
    }

    private void ShoulderFaeries()
    {
        GrowAsSetUp(board.custom["goodHighest"] * mult * card.stat1, board.custom["evilHighest"] * mult * card.stat2);
        AddVisual(Visuals?.VisualTransform(board.uid, self.CloneStatsFull()));
    }

    private void HowlingHusky()
    {
        // Moonlight on the character doubles the distance: 3 places walked with mult 1 count as 6.
        if (HasWalked)
            BuffByStats(self, mult * DistanceWalked * (self.custom["moonlight"] >= 1 ? 2 : 1), food: true);
    }

    private void PlayfulDachshund()
    {
        if (self.positionCurrent <= 0 || !HasWalked)
            return;

        BuffByStats(self, mult, food: true);
        // At the end of the front row, Place + 1 is already in the other row, and at the board's
        // end there is no such place.
        bool endsRow = Place == data.lobbyData.chars_front || Place == data.boardSize;
        if (endsRow || board.characters.Get(Place + 1) is not { } next)
            return;
        if (HasWorldTree || Util.raceCheck(data, board, next, "animal") || Util.raceCheck(data, board, next, "farmer"))
            BuffByStats(next, mult, food: true);
    }

    private void HorseThief()
    {
        var neighbours = Neighbours(Place);
        neighbours.Reverse();
        BuffByStats(self, neighbours.Count * mult, lasting: true);

        // Capped so that no neighbour is asked for more than it has: mult 2 with stat3 60 gives
        // 100, not 120.
        int percent = Math.Min(mult * card.stat3, 100);
        foreach (var neighbour in neighbours)
        {
            // Both shares are fixed before anything is taken, so the gain and the loss use the
            // same numbers.
            var (hp, attack) = (percent * neighbour.hpCurrent / 100, percent * neighbour.attackCurrent / 100);
            Buff(self, hp, attack);
            // A neighbour named consti loses nothing, though the thief still gains the share
            // worked out from it.
            if (neighbour.name != "consti")
            {
                BrawlFunctions.supportDeathReduceHp(data, board, board2, neighbour, hp);
                neighbour.attackCurrent = Math.Max(neighbour.attackCurrent - attack, 0);
            }
            Redraw(neighbour);
        }
    }

    private void ScalingFamiliar()
    {
        if (self.familiarOf is { } owner)
            BuffByStats(owner, mult, lasting: true);
    }

    private void Caterpillar()
    {
        if (self.familiarOf is { } owner)
            BuffByStats(owner, mult);
    }

    private void DogFamiliar()
    {
        if (self.familiarOf is { } owner && HasWalked)
            BuffByStats(owner, Util.Div(mult * DistanceWalked, card.stat3), lasting: true);
    }

    private void GrowLikeAnAura(int count)
    {
        // A count of 3 with mult 2 and an aura multiplier of 1 gives the card's stats 6 times.
        int times = count * mult * AuraMult;
        GrowAsSetUp(times * card.stat1, times * card.stat2);
    }

    /// <summary>In the opening pass this gain is part of the set-up, which an echowood does not share.</summary>
    private void GrowAsSetUp(int hp, int attack) =>
        BrawlFunctions.onAddStats(
            data,
            board,
            board2,
            self,
            hp,
            attack,
            brawlInit: summonOrBrawlInit == true,
            animation: true
        );
}
