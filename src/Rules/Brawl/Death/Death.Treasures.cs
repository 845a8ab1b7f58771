/*
 * Lets the treasures on the side of the dead answer, and then the sabers of the enemy.
 * TriggerTreasures goes through the slots in order and picks a handler by name and condition; each
 * handler begins with Activate, which shows the treasure and supplies its multiplier. The
 * conditions read the dead afresh for each slot, so a summon by one treasure can affect the next.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// The treasures that answer to a death.
internal sealed partial class Death
{
    private void TriggerTreasures()
    {
        for (int slot = 0; slot < board.treasures.Count; slot++)
        {
            var treasure = board.treasures[slot];
            switch (treasure.name)
            {
                case "slay school" when dead.slayAbilityCurrent != 0:
                case "monster manual" when Util.raceCheck(data, board, dead, "monster"):
                    GrowForNextFight(treasure);
                    break;
                case "ancient sarcophagus" when IsEvil:
                    ShootFromSarcophagus(treasure);
                    break;
                // The ring includes the place numbered chars_front and the mirror below leaves it
                // out: with 4, a death on place 4 sets off the ring alone.
                case "ring of thunder" when dead.positionCurrent <= data.lobbyData.chars_front:
                    BuffThoseBehind(treasure);
                    break;
                case "9th book of merlin" when CountsAs("mage"):
                    CastFromBook(treasure);
                    break;
                case "mirror mirror" when dead.positionCurrent < data.lobbyData.chars_front:
                    SummonReflections(treasure);
                    break;
            }
        }
    }

    /// <summary>Flashes the treasure, and gives its definition and its multiplier.</summary>
    private (TreasureBase card, int mult) Activate(TreasureData treasure)
    {
        AddVisual(Visuals?.VisualTreasureActivate(board, treasure, 0.3f));
        var card = data.Card(treasure);
        return (card, FightTreasureMult(data, board, card));
    }

    private void GrowForNextFight(TreasureData treasure)
    {
        var (card, mult) = Activate(treasure);
        // Writes the stored stats and leaves hpCurrent and attackCurrent as they are, unlike
        // GrowDead, which raises both.
        dead.hp += card.stat1 * mult;
        dead.attack += card.stat2 * mult;
    }

    private void ShootFromSarcophagus(TreasureData treasure)
    {
        var (card, shots) = Activate(treasure);
        // The multiplier is the number of shots. Each draws a new target, and the volley ends
        // early when the enemy board is empty.
        for (int shot = 0; shot < shots && board2.characters.Count > 0; shot++)
        {
            var target = Util.Draw(board2.characters.SortedValues());
            if (target.hpCurrent <= 0)
                RulesLog.Info($"Sarc hitting dead enemy {target}");
            // Remembers the spot before the damage, so that the shot is inserted ahead of the
            // visuals that the damage queues. The clones in it are still taken afterwards.
            int mark = VisualMark;
            onTakeDamage(data, board2, board, target, card.stat1, "t");
            InsertVisual(
                mark,
                Visuals?.VisualSarc(treasure, target.CloneStatsFull(), board.Clone(), board2.Clone(), card.stat1)
            );
        }
    }

    private void BuffThoseBehind(TreasureData treasure)
    {
        var (card, mult) = Activate(treasure);
        Snapshots buffed = [];
        foreach (int place in getPositionsBehind(data, dead.positionCurrent))
        {
            if (board.characters.Get(place) is not { } ally)
                continue;
            Buff(ally, card, mult);
            buffed.Add(ally);
        }
        AddVisual(Visuals?.VisualBuffFromTreasure(treasure, buffed, board.Clone()));
    }

    private void CastFromBook(TreasureData treasure)
    {
        var (card, mult) = Activate(treasure);
        // The spell is chosen anew for each cast; stat1 1 with a multiplier of 2 casts twice.
        for (int cast = 0; cast < card.stat1 * mult; cast++)
            SpellFunctions.triggerCombatSpell(data, board, board2, SpellFunctions.chooseCombatSpell(data, board));
    }

    private void SummonReflections(TreasureData treasure)
    {
        var (card, copies) = Activate(treasure);
        // Each treasure works once per place: after a death on place 2 the key mirror-2 is taken,
        // and another death there summons nothing, though the treasure has already flashed.
        if (!treasure.custom.TryAdd("mirror-" + dead.positionCurrent, 1))
            return;
        for (int copy = 0; copy < copies; copy++)
            Summon(new CharData(dead.name, card.stat1, card.stat2, dead.alignment, dead.keywords));
    }

    private void TriggerEnemySabers()
    {
        int sabers = board2.TreasureCount("draculas saber");
        if (sabers == 0)
            return;
        var card = data.treasures["draculas saber"];
        // The server takes the saber's own multiplier from the side of the dead, and counts the base value twice.
        int own = Util.getMimicTreasureValue(data, board, card, heroAffected: true);
        // With own 1, mimicValue 1 and two sabers this is (1 + 1) * 2 = 4.
        int mult = (own + board2.custom["mimicValue"]) * sabers;
        // The boards are swapped because the characters that gain stand on board2.
        foreach (var enemy in board2.characters.Values)
            onAddStats(data, board2, board2, enemy, card.stat1 * mult, card.stat2 * mult, animation: true);
    }
}
