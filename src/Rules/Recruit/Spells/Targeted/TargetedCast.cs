/*
 * Carries out a spell aimed at one character. ChooseEffect turns the spell's name into a
 * TargetedEffect without changing anything. Preview reads only what that effect would show, while
 * TakeEffect invokes its Apply and then adds the bonuses that do not depend on the spell's name.
 * Those later steps read `target` afresh, so they land on a new character if the effect has put
 * one there. RedrawTarget comes after them because they write plain stats.
 */
namespace Duskmoot.Rules;

/// <summary>
/// A spell cast on a character. Each spell's method only looks, and returns the <see cref="TargetedEffect"/> that a
/// real cast then applies. A spell that creates a character makes that one the target of the bonuses that follow.
/// </summary>
internal sealed partial class TargetedCast(CastTerms terms, CharData target) : SpellCast(terms)
{
    private const string NoItems = "Character doesn't have any items.";

    private bool IgnoresAlignment => prism || board.HasTreasure("the world tree") || board.HasHero("beauty");

    /// <summary>
    /// A refused effect has no Apply either, so it yields null just as an unknown spell does. A
    /// spell with an Apply but no figures yields an empty preview, which is not null.
    /// </summary>
    public override SpellPreview? Preview() => ChooseEffect() is { Apply: not null } effect ? effect.Preview : null;

    protected override bool TakeEffect()
    {
        var effect = ChooseEffect();
        // A prism copy passes over the refusal. Its Apply is null, so the spell itself does
        // nothing, but the bonuses below are still given.
        if (effect.Refusal is { } reason && !prism)
        {
            inst.Message(reason);
            return false;
        }

        var aimedAt = target; // a spell that creates a character turns the rest of the cast to it
        inst.Rehearsal?.EffectStarts(aimedAt, effect.Preview);
        effect.Apply?.Invoke();
        // Must name the same character as EffectStarts, even if `target` has changed in between.
        inst.Rehearsal?.EffectEnded(aimedAt);
        // Added after the effect, so an effect that reads the target's stats does not count it. A
        // negative `sche` adds nothing.
        AddToTarget(Math.Max(action.sche, 0), Math.Max(action.sche, 0));
        FeedFeastingDragon();
        WaveGodmotherWand();
        RedrawTarget();
        View?.Spells.SpellVisualTargetable(spell.name, target, repeat, delay);
        View?.Treasures.TreasureVisualByAction("spellTargetable");
        return true;
    }

    /// <summary>
    /// Preview runs this too, so a method called directly in an arm may only look. Changes belong
    /// in the delegate, as in `new(Knight)`, which waits for TakeEffect.
    /// </summary>
    private TargetedEffect ChooseEffect() =>
        spell.name switch
        {
            "buff perm1" or "buff perm2" or "buff perm3" or "buff perm7" or "buff perm8" => Buff(GainForGood),
            "buff perm4" => BuffDwarfByItems(),
            "buff perm5" => Buff(GainForGood, Favours("fairy"), GiveMana),
            "buff perm6" => Buff(GainForGood, Favours("plant"), StoreSunlight),
            "buff temp1" or "buff temp2" or "buff temp5" => Buff(GainAsFood),
            "buff temp3" => Buff(GainAsFood, Favours("animal") || Favours("farmer"), PreserveForOneRound),
            "buff temp4" => Buff(GainAsFood, Favours("farmer"), PreserveForGood),
            "buff win1" or "buff win3" => Buff(GainOnWin),
            "buff win2" => Buff(GainOnWin, Favours("royal"), OfferStick),
            "double perm1" or "double perm2" => DoubleStats(),
            "double temp1" or "double temp2" => DoubleFood(),
            "fairy dust" => Buff(SprinkleFairyDust),
            "alignment good" => TurnGood(),
            "alignment evil" => Buff((hp, attack) => Realign(-ConvertedAlignment, hp, attack)),
            "hammer" => Hammer(),
            "knighthood" => target.upgraded ? TargetedEffect.None : new(Knight),
            "fishing" => new(GoFishing),
            "hp destroy const" => new(() => SacrificeForHealth(card.stat1)),
            "hp destroy level" => new(() => SacrificeForHealth(data.Card(target).level)),
            "the end" => new(SacrificeForExperience),
            "true loves kiss" => TargetedEffect.Transforming(TrueLovesKiss),
            "twist" => TargetedEffect.Transforming(Twist),
            "mixawizzle" => TargetedEffect.Transforming(Mixawizzle),
            "fusion" => Fusion(),
            "furnace" => Furnace(),
            "evil twin" => EvilTwin(),
            "croc bait" => new(FeedToCroc),
            "divining rod" => new(SetCopiesAside),
            _ => TargetedEffect.None,
        };

    private void FeedFeastingDragon()
    {
        // Each cast on the dragon uses up one "tomorrow"; at zero it no longer feeds the shop.
        if (target.name != "feasting dragon" || target.persist["tomorrow"] <= 0)
            return;
        target.persist["tomorrow"]--;
        int amount = data.Card(target).stat3;
        board.shop_buff += amount;
        SpellOffers.Grow(board, amount);
    }

    private void WaveGodmotherWand()
    {
        // The pattern fails on null, so a board without the wand adds nothing. A 1/2 wand with a
        // multiplier of 2 gives 2/4.
        if (GodmotherWand() is var (wand, mult))
            AddToTarget(mult * wand.stat1, mult * wand.stat2);
    }

    /// <summary>The wand's card and multiplier, if it is owned. More copies add nothing.</summary>
    private (TreasureBase Card, int Mult)? GodmotherWand() =>
        board.HasTreasure("godmother wand") && data.treasures.Get("godmother wand") is { } wand
            ? (wand, Util.getTreasureMult(data, board, wand))
            : null;

    private void AddToTarget(int hp, int attack)
    {
        target.hp += hp;
        target.attack += attack;
    }

    private void RedrawTarget()
    {
        View?.Cards.TransformUpdate(target);
        inst.StatsInitAndApplyBuffs(target);
    }
}
