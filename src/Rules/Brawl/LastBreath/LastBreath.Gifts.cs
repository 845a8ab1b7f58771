/*
 * Gives hit points and attack to characters on the board as the effect of a last breath. An effect
 * picks its receivers, works out the amounts from the card's stats, in some cases combined with
 * the character's own, and passes them to `Buff`, `BuffAll` or `onAddStats`. Breaths enter either
 * through `Power`, as one larger gift, or through a loop that repeats a gift scaled by `up`.
 * `breaths` must therefore have been set by `CountBreaths` before an effect runs. Receivers are
 * also handed to the visuals as `Snapshots`.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Last breaths that give stats to the characters on the board.
internal sealed partial class LastBreath
{
    private const int MostPuffsShown = 10;

    /// <summary>
    /// Lifts the tests on good and evil alignment. The race tests in `GivesSupport` look at
    /// `worldTree` alone, so the hero beauty does not lift those.
    /// </summary>
    private bool IgnoresAlignment => worldTree || board.HasHero("beauty");

    /// <summary>
    /// `stat2` is a percentage of full hit points, while attack is passed on whole. With `stat2`
    /// 50, `up` 2, 7 hit points and 3 attack, each draw gives 50 * 2 * 7 / 100 = 7 hit points and 6
    /// attack.
    /// </summary>
    private void HauntAllies()
    {
        int hp = card.stat2 * up * character.FullHp() / 100;
        Snapshots buffed = [];
        // The board is read anew for each draw, so one ally can be drawn several times, and the
        // loop ends early if nobody is left to draw.
        for (int i = 0; i < breaths * card.stat1 && board.characters.Count > 0; i++)
        {
            var ally = Util.Draw(board.characters.SortedValues());
            Buff(ally, hp, up * character.attackCurrent);
            buffed.Add(ally);
        }
        ShowGift(buffed);
    }

    /// <summary>
    /// `stat2` limits how many receive a gift, however many breaths there are; breaths make each
    /// gift larger through `Power` instead. Drawing removes the ally from the candidates, so nobody
    /// gets two.
    /// </summary>
    private void RewardTheGood()
    {
        int hp = card.stat1 * Power * character.FullHp();
        int attack = card.stat1 * Power * character.attackCurrent;
        var candidates = board
            .allChars()
            .FindAll(ally => ally != character && (IgnoresAlignment || ally.alignmentCurrent > 0));
        Snapshots buffed = [];
        int given = 0;
        for (int i = 0; i < card.stat2 && candidates.Count > 0; i++)
        {
            var ally = Util.DrawAndRemove(candidates);
            Buff(ally, hp, attack);
            buffed.Add(ally);
            given += hp + attack;
        }
        // Hit points and attack are summed over the gifts of this one call: three gifts of 4 and 2
        // are recorded as 18.
        board.heroSpecific.Max("achset-good boy tricks", given);
        ShowGift(buffed, size: 2);
    }

    private void ShareFood()
    {
        int percent = Power * card.stat1;
        // Having temporary stats of either kind is what qualifies a character. The list is settled
        // before the first gift, so the gifts cannot change who shares in them.
        var fed = board.allChars().FindAll(ally => ally.hpTemp != 0 || ally.attackTemp != 0);
        ShowGift(Snapshots.Of(fed));
        // Both amounts are computed before `BuffAll` starts, so they stay the same for all
        // receivers. With `Power` 2 and `stat1` 50 the share is 100 percent of the character's
        // temporary stats.
        BuffAll(fed, character.hpTemp * percent / 100, character.attackTemp * percent / 100);
    }

    private void FeedThoseBehind()
    {
        var behind = getPositionsBehind(data, character.positionCurrent);
        // The places are fixed by where the character stood, but who stands there is looked up
        // again on each breath; an empty place is skipped.
        for (int breath = 0; breath < breaths; breath++)
        {
            Snapshots buffed = [];
            foreach (int place in behind)
            {
                if (board.characters.Get(place) is not { } ally)
                    continue;
                // A farmer gets `stat3` and `stat4` on top of the usual `stat1` and `stat2`, not
                // in their stead.
                var (hp, attack) = Util.raceCheck(data, board, ally, "farmer")
                    ? (card.stat1 + card.stat3, card.stat2 + card.stat4)
                    : (card.stat1, card.stat2);
                // Calls `onAddStats` directly because `Buff` has no way to pass on `food`.
                onAddStats(data, board, board2, ally, hp * up, attack * up, food: true);
                buffed.Add(ally);
            }
            ShowGift(buffed);
        }
    }

    private void KnightFollowers()
    {
        // Keeps a card whose `stat2` is zero from dividing by zero. The division comes last, so
        // rounding happens once: 1 * 1 * 9 / 2 gives 4, and with `Power` 2 the result is 9, not 8.
        int divisor = Math.Max(1, card.stat2);
        int hp = card.stat1 * Power * character.FullHp() / divisor;
        int attack = card.stat1 * Power * character.attackCurrent / divisor;
        // Collected before any stats are given, so the gifts have no say in who counts as a
        // follower.
        var followers = Followers();
        Snapshots knighted = [];
        foreach (var follower in followers)
        {
            Buff(follower, hp, attack);
            knighted.Add(follower);
            AddVisual(Visuals?.VisualDamage(board.uid, follower.CloneStatsFull()));
        }
        if (followers.Count > 0)
            ShowKnighting(knighted);
    }

    /// <summary>Those who support the character, then everyone who has completed a quest.</summary>
    private List<CharData> Followers()
    {
        List<CharData> followers = [];
        foreach (int place in getSupportsPositions(data, board, character))
        {
            if (board.characters.Get(place) is { } supporter && GivesSupport(supporter))
                followers.Add(supporter);
        }
        foreach (var ally in board.allChars())
        {
            // A quest character who also supports is already in the list, and the `Contains` test
            // keeps it from being knighted twice.
            if (ally.upgradedCurrent && ally.HasTag("quest") && !followers.Contains(ally))
                followers.Add(ally);
        }
        return followers;
    }

    /// <summary>
    /// A boost of either kind is enough by itself. Without one the name decides, and a name not
    /// listed here counts as supporting. The race tests look at the card of the character whose
    /// breath this is, not at the supporter's.
    /// </summary>
    private bool GivesSupport(CharData supporter) =>
        supporter.custom["boost-hp"] > 0
        || supporter.custom["boost-attack"] > 0
        || supporter.name switch
        {
            "good witch" => IgnoresAlignment || character.alignmentCurrent > 0,
            "wicked witch" => IgnoresAlignment || character.alignmentCurrent < 0,
            "fanny" => worldTree || card.race.Contains("dwarf"),
            "heartwood guardian" => worldTree || card.race.Contains("treant"),
            _ => true,
        };

    private void ShowKnighting(Snapshots knighted)
    {
        AddVisual(Visuals?.Sound("arthur-sword"));
        AddVisual(Visuals?.Sound("arthur-fire"));
        foreach (var knight in knighted)
            AddVisual(Visuals?.VisualParticleTargetable(board.Clone(), knight, RuleParticle.particleArthur, 0));
        AddVisual(Visuals?.Delay(1.2f));
    }

    private void BequeathToPartners()
    {
        // Both words are swapped, so a name that holds "romeo" and "dog" becomes one with "juliet"
        // and "cat", and the other branch turns it back.
        string partnerName = character.name.Contains("romeo")
            ? character.name.Replace("romeo", "juliet").Replace("dog", "cat")
            : character.name.Replace("juliet", "romeo").Replace("cat", "dog");
        int front = data.lobbyData.chars_front;
        int percent = Power * card.stat1;
        foreach (var partner in Util.getCharsByName(board.characters, partnerName))
        {
            // Compares rows: both must stand at or before `front`, or both after it. With `front`
            // 4, places 2 and 4 match, while 4 and 5 do not.
            if ((partner.positionCurrent <= front) == (character.positionCurrent <= front))
                Buff(
                    partner,
                    character.FullHp() * percent / 100,
                    character.attackCurrent * percent / 100,
                    animation: true
                );
        }
    }

    private void AmuseEveryone()
    {
        // Read once, so all breaths of this call use the same number of cats. With 3 cats, `stat3`
        // 1, `stat1` 2 and `up` 2, each breath gives (1 + 3 * 2) * 2 = 14 hit points.
        int cats = board.heroSpecific["catsSummonedLast"];
        for (int breath = 0; breath < breaths; breath++)
        {
            var everyone = board.allChars();
            ShowGift(Snapshots.Of(everyone));
            BuffAll(everyone, (card.stat3 + cats * card.stat1) * up, (card.stat4 + cats * card.stat2) * up);
        }
    }

    private void GrowFluffs()
    {
        ShowPuffs();
        var (hp, attack) = (card.stat1 * Power, card.stat2 * Power);
        // The gift is added to totals on the board as well as given to the fluffs standing there
        // now, so both must use the same amounts.
        board.puff_buff_hp += hp;
        board.puff_buff_attack += attack;
        var fluffs = Util.getCharactersIndexByRace(data, board, "fluff");
        BuffAll(fluffs, hp, attack);
        AddVisual(Visuals?.VisualBuff(Snapshots.Of(fluffs), board));
    }

    // However many breaths there are, they take one second together.
    private void ShowPuffs()
    {
        // Beyond the limit the breaths share the bursts: 25 breaths make 10 bursts of 25 / 10 = 2
        // particles. With no breaths the loop does not run, so the divisions by `puffs` are not
        // reached.
        int puffs = Math.Min(breaths, MostPuffsShown);
        for (int puff = 0; puff < puffs; puff++)
        {
            AddVisual(Visuals?.Sound("puff-bounce"));
            AddVisual(Visuals?.Sound("puff-meow"));
            ShowParticles(RuleParticle.puffParticle, 1f / puffs, emitCount: breaths / puffs);
        }
    }

    private void BuffAll(List<CharData> allies, int hp, int attack)
    {
        foreach (var ally in allies)
            Buff(ally, hp, attack);
    }

    private void ShowGift(Snapshots receivers, float size = 1) =>
        AddVisual(Visuals?.VisualBuffFromChar(character.CloneStatsFull(), receivers, board.Clone(), size));
}
