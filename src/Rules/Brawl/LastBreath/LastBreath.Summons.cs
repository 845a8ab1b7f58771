/*
 * Puts characters on the board as the effect of a last breath, either new ones made from a card or
 * those that were eaten or have died. Everything goes through `Summon`, which reports whether it
 * worked; some effects stop at the first failure, others carry on. Stats that should hold after a
 * summon are set or added once it has returned, while `ScaledByUpgrade` changes the base stats
 * beforehand.
 */
namespace Duskmoot.Rules;

// Last breaths that summon a known card, or bring characters back.
internal sealed partial class LastBreath
{
    private void SummonOffspring(CharacterBase offspring)
    {
        // Each litter counts as a breath of its own for the achievement.
        breaths *= card.stat1;
        // `Power` already includes the multiplied breaths: 2 breaths with `stat1` 3 and `up` 1
        // give 6 summons. `Resolve` later counts the same 6.
        for (int i = 0; i < Power; i++)
            Summon(new CharData(offspring));
    }

    private void ReleaseEaten()
    {
        // An archangel and the croc that ate it would raise each other for ever.
        bool skipsArchangels = character.custom.ContainsKey("summoned_by_archangel");
        character.persist.Ensure("wolf");
        for (int breath = 0; breath < breaths; breath++)
        {
            // Goes over a copy, so a summon that changes `eaten` does not break the loop.
            foreach (var meal in character.eaten.ToArray())
            {
                // The first release puts the eaten characters themselves on the board. Later ones
                // must use clones, or the same object would be summoned twice; the counter is in
                // `persist`, so it also covers earlier calls.
                if (!skipsArchangels || meal.name != "archangel")
                    Summon(character.persist["wolf"] > 0 ? meal.CloneStatsSummon() : meal);
            }
            character.persist["wolf"]++;
        }
    }

    private void SummonCrocClocks()
    {
        for (int breath = 0; breath < breaths; breath++)
        {
            // Clock and character point at each other, and the clock takes over the quest state
            // before it is summoned. With several breaths the character ends up pointing at the
            // last clock.
            var clock = ScaledByUpgrade("croc clock");
            (clock.refOther, character.refOther) = (character, clock);
            (clock.questComplete, clock.quest) = (character.questComplete, character.quest);
            Summon(clock);
        }
    }

    private void SummonBigPigs()
    {
        for (int breath = 0; breath < breaths; breath++)
        {
            for (int pig = 1; pig <= 3; pig++)
                Summon(new CharData(data.characters["big pig" + pig]));
        }
    }

    private void SummonTweedleDums()
    {
        for (int breath = 0; breath < breaths; breath++)
        {
            var dum = new CharData("tweedle dum", hp: 1, attack: 1, alignment: 0, keywords: "");
            Summon(dum);
            // The stats cross over: attack feeds hit points and hit points feed attack. With both
            // card stats 1 and `up` 1, a character of 4 attack and 6 hit points gives 4 hit points
            // and 6 attack.
            Buff(dum, character.attackCurrent * up * card.stat2, character.FullHp() * up * card.stat1, animation: true);
        }
    }

    private void SummonFunnyCats()
    {
        int hp = Util.Div(up * card.stat2 * character.FullHp(), card.stat3);
        int attack = Util.Div(up * card.stat2 * character.attackCurrent, card.stat3);
        for (int i = 0; i < card.stat1 * breaths; i++)
        {
            var cat = ScaledByUpgrade("funny cat");
            if (!Summon(cat))
                return;
            Buff(cat, hp, attack, animation: true);
        }
    }

    private void RaiseAngels()
    {
        // Runs from the end, so removing an angel does not shift those still to come. If nested
        // summons cut a list of 5 down to 2 while `i` is 4, the next index is Min(4, 2) - 1 = 1.
        var angels = board.other.angelsDead;
        // A summon can set off another archangel, which shortens the list.
        for (int i = angels.Count - 1; i >= 0; i = Math.Min(i, angels.Count) - 1)
        {
            var angel = angels[i];
            if (!RaiseAngel(angel))
                return;
            // A nested archangel may already have removed this angel, so it is taken out just if
            // it still stands at this index.
            if (i < angels.Count && angels[i] == angel)
                angels.RemoveAt(i);
            // `ReleaseEaten` looks for this key to decide whether to leave archangels out.
            angel.custom["summoned_by_archangel"] = 1;
        }
    }

    private bool RaiseAngel(CharData angel)
    {
        // Read before the summon, which rebuilds the stats. The share is then set, not added: 10
        // hit points at `stat3` 50 and `up` 1 come back as 5.
        var (hp, attack) = (angel.FullHp(), angel.attackCurrent);
        bool raised = Summon(angel);
        angel.hpCurrent = Util.RoundToInt(hp * up * card.stat3 / 100f);
        angel.attackCurrent = Util.RoundToInt(attack * up * card.stat3 / 100f);
        AddVisual(Visuals?.VisualDamage(board.uid, angel.CloneStatsFull()));
        return raised;
    }

    /// <summary>A new character of that card, with doubled stats when the one that summons it is upgraded.</summary>
    private CharData ScaledByUpgrade(string name)
    {
        var summoned = new CharData(data.characters[name]);
        summoned.hp *= up;
        summoned.attack *= up;
        return summoned;
    }
}
