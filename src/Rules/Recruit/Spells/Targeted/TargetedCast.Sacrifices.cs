/*
 * Handles the spells that pay for their effect with characters or items. Fusion and Furnace first
 * choose their victims or donors through FirstOthers and refuse the cast if there are none; the
 * returned effect changes the board only when it is run. The two sacrifices act at once, and there
 * a repeat scales the reward, since the target can be destroyed just once.
 */
namespace Duskmoot.Rules;

// Spells that destroy their target, or consume other characters or their items to feed it.
internal sealed partial class TargetedCast
{
    private const string NoOthers = "No other characters found.";

    private void SacrificeForHealth(int hp)
    {
        Destroy(target);
        Heal(hp * repeat);
        RaisePrice(card.stat2 * repeat);
        PlaySound();
    }

    /// <summary>
    /// If this moves board.xp, Run notices the difference after the effect and calls onHeroXpGain.
    /// </summary>
    private void SacrificeForExperience()
    {
        PlaySound();
        Destroy(target);
        inst.gainXp(board, card.stat2 * repeat);
        View?.Hero.SetHp();
    }

    private TargetedEffect Fusion()
    {
        // An echo comes after the victims are gone, and is fed the same again.
        if (prism && !triggerHeroEffects)
            return Fusion([], FusedStats.LastOf(board));

        int count = repeat * card.stat1;
        // The test compares place numbers: with a count of 2, a target on place 2 is refused and
        // one on place 3 is accepted.
        if (target.positionCurrent > 0 && count >= target.PosCurrent())
            return TargetedEffect.Refused("Cannot target the to be destroyed units.");
        var victims = FirstOthers(count);
        return victims.Count == 0 ? TargetedEffect.Refused(NoOthers) : Fusion(victims, FusedStats.Of(victims));
    }

    private TargetedEffect Fusion(List<CharData> victims, FusedStats sums)
    {
        // Lasting stats and food are truncated apart, so the shown gain can be lower than a share
        // of the total: at 50 percent, 15 health and 5 food give 7 + 2 = 9, not 10.
        var share = sums.Percent(card.stat2);
        return TargetedEffect.Gaining(Fuse, share.Hp + share.HpTemp, share.Attack + share.AttackTemp);

        void Fuse()
        {
            victims.ForEach(Absorb);
            // The full sums are saved, not the share, because an echo reads them back through
            // LastOf and takes the percentage itself.
            sums.SaveOn(board);
            PlaySound();
            AddLasting(share.Hp, share.Attack);
            AddFood(share.HpTemp, share.AttackTemp);
        }
    }

    /// <summary>The target takes over all that the victim carries, whatever its capacity.</summary>
    private void Absorb(CharData victim)
    {
        foreach (var item in victim.items.Values)
            Placement.Wear(target, item);
        View?.Cards.ItemUpdate(target);
        foreach (var familiar in victim.familiars.Values)
            Placement.Attach(familiar, target);
        // The victim is emptied before it is removed, so that it no longer holds what the target
        // now carries.
        victim.items.Clear();
        victim.familiars.Clear();
        Destroy(victim);
    }

    private TargetedEffect Furnace()
    {
        if (target.items.Count == 0)
            return TargetedEffect.Refused(NoItems);
        // Donors are not checked for items; one without any uses up a repeat and adds nothing.
        var donors = FirstOthers(repeat);
        return donors.Count == 0 ? TargetedEffect.Refused(NoOthers) : new(() => MeltItemsOf(donors));
    }

    private void MeltItemsOf(List<CharData> donors)
    {
        RaisePrice(repeat * card.stat1);
        PlaySound();
        var (hp, attack) = (0, 0);
        foreach (var donor in donors)
        {
            foreach (var (_, item) in donor.items)
                (hp, attack) = (hp + item.hp, attack + item.attack);
            donor.items.Clear();
            View?.Cards.ItemUpdate(donor);
            View?.Spells.SpellVisualTargetable(spell.name, donor, repeat, delay);
        }

        // One random item of the target gets the whole yield, which is why Furnace refuses a
        // target without items. The percentage is taken from the total: at 50, items of 3 and 4
        // health add 3.
        var forged = Util.Draw(target.items.SortedValues());
        forged.hp += card.stat2 * hp / 100;
        forged.attack += card.stat2 * attack / 100;
        View?.Cards.VisualUpdate(forged);
    }

    /// <summary>Up to that many characters other than the target, from the lowest place up and into the hand.</summary>
    private List<CharData> FirstOthers(int count) =>
        [
            .. board
                .characters.SortedKeys()
                .Where(place => Placement.IsPlace(data, place))
                .Select(place => board.characters[place])
                .Where(other => other != target)
                .Take(count),
        ];

    private void Destroy(CharData character)
    {
        Placement.Remove(board, character);
        View?.Cards.DeathAnimation(character);
    }
}
