/*
 * Passes a hit on from its target to others by delivering further Hit values. Deliver sets the
 * order: a chair may divert the hit before shield and egg are tried, links strike even when the
 * damage has dropped to 0, familiars soak before the owner loses health, and the yinyang answers
 * after that. IsLinked and IsEcho, set on the new hits, stop them from taking the same way again.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// The ways in which a hit reaches others: chairs, links, familiars and the yinyang's echo.
internal readonly partial struct Hit
{
    /// <summary>
    /// IsEcho is handed on, so an echo gets no answer from an ally either. DefersDeath is not, so
    /// an ally's death takes effect at once even when the first hit defers its own.
    /// </summary>
    private Hit OnAlly(CharData ally, string allySource, bool linked) =>
        new(data, board, board2, ally, allySource) { IsLinked = linked, IsEcho = IsEcho };

    private bool DivertByChair(int damage)
    {
        if (IsRetaliation || IsLinked)
            return false;

        foreach (var chair in Allies("chair"))
        {
            if (!getPositionsBehind(data, chair.PosCurrent()).Contains(target.positionCurrent))
                continue;
            // A chair with nobody else in its row cannot divert, and the next one is tried.
            if (RowMates(data, board, chair) is not { Count: > 0 } mates)
                continue;

            var standIn = Util.Draw(mates);
            // The division rounds down: 7 damage at 50 percent passes on 3. The target itself is
            // spared all 7, because Deliver sets its damage to 0 on true.
            int diverted = damage * data.Card(chair).stat1 / 100;
            AddVisual(Visuals?.VisualDelay(0.3f));
            AddVisual(Visuals?.VisualMummy(chair, standIn, board, board, diverted));
            OnAlly(standIn, "c", linked: true).Deliver(diverted);
            return true;
        }
        return false;
    }

    private void StrikeLinks()
    {
        if (IsLinked || target.linked.Count == 0)
            return;

        var (ownPlaces, enemyPlaces) = LinkedPlaces();
        foreach (int place in ownPlaces)
        {
            // The places were gathered before the first strike, and an earlier one may have
            // emptied this place.
            if (board.characters.Get(place) is not { } ally)
                continue;
            AddVisual(Visuals?.VisualLink(target, ally, board, board));
            OnAlly(ally, "l", linked: true).Deliver(1);
        }

        // Only a deacon's links hurt enemies for more than 1: an UpValueCurrent of 2 and a stat2
        // of 3 give 7. Allies take 1 in any case.
        int damage = target.name == "deacon" ? target.UpValueCurrent() * data.Card(target).stat2 + 1 : 1;
        foreach (int place in enemyPlaces)
        {
            if (board2.characters.Get(place) is not { } enemy)
                continue;
            AddVisual(Visuals?.VisualLink(target, enemy, board, board2));
            new Hit(data, board2, board, enemy, "l") { IsLinked = true }.Deliver(damage);
        }
    }

    /// <summary>Where the linked stand, ascending, once for each group that they share. The dead leave their groups.</summary>
    private (List<int> own, List<int> enemy) LinkedPlaces()
    {
        List<int> own = [],
            enemy = [];
        foreach (var group in target.linked)
        {
            // Going backwards keeps RemoveAt from shifting members that are still to be visited.
            for (int index = group.Count - 1; index >= 0; index--)
            {
                var member = group[index];
                if (member == target)
                    continue;
                if (member.hpCurrent <= 0)
                    group.RemoveAt(index);
                else if (member.board == board.uid && board.characters.Get(member.positionCurrent) == member)
                    own.Add(member.positionCurrent);
                else if (board2.characters.Get(member.positionCurrent) == member)
                    enemy.Add(member.positionCurrent);
            }
        }
        // Sorting makes the order of strikes depend on places, not on how the groups were formed.
        own.Sort();
        enemy.Sort();
        return (own, enemy);
    }

    /// <summary>Returns the damage that is left for the owner.</summary>
    private int SoakByFamiliars(int damage)
    {
        if (target.familiarsCurrent.Count == 0 || IsRetaliation || target.IsFamiliar())
            return damage;

        foreach (int slot in target.familiarsCurrent.SortedKeys())
        {
            if (target.familiarsCurrent.Get(slot) is not { } familiar)
                continue;
            // With 5 damage and familiars at 2 and 4 health, the first soaks 2, the second 3, and
            // the owner takes 0. The offered amount is deducted whatever Deliver returns, so a
            // familiar's shield does not send damage back to the owner.
            int soaked = Math.Min(familiar.hpCurrent, damage);
            OnAlly(familiar, source, linked: false).Deliver(soaked);
            damage -= soaked;
            // A stone familiar swallows the rest as well: at 2 health it spares the owner all of 9
            // damage.
            if (damage < 1 || familiar.name == "stone familiar")
                return 0;
        }
        return damage;
    }

    private void EchoByYinyang(int damage)
    {
        if (IsEcho || data.HeroOf(board, "yinyang") is not { } yinyang)
            return;

        // The echo builds on what the target took itself, after chairs, shields and familiars. At
        // 0 it is still delivered, as a hit for 0.
        int echo = Util.Div(damage * HeroFunctions.getHeroMult(data, board) * yinyang.stat1, yinyang.stat2);
        var places = board2.characters.SortedKeys();
        // Drawn places are removed, so no place is struck twice, and one found empty still uses up
        // a draw.
        for (int left = yinyang.stat3; left > 0 && places.Count > 0; left--)
        {
            if (board2.characters.Get(Util.DrawAndRemove(places)) is not { } victim)
                continue;
            // The mark is taken before the echo lands, so that its visual can be inserted ahead of
            // those the hit adds.
            int mark = VisualMark;
            new Hit(data, board2, board, victim, "h") { IsEcho = true }.Deliver(echo);
            InsertVisual(
                mark,
                Visuals?.VisualMummy(
                    target.CloneStatsFull(),
                    victim.CloneStatsFull(),
                    board.Clone(),
                    board2.Clone(),
                    echo
                )
            );
        }
    }
}
