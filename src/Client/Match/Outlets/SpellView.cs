/*
 * Plays the visuals of spells and keeps the hero spells and the list of combat spells drawn.
 * Repeated castings run as a routine on the screen, so the calling rule goes on at once while the
 * effects follow.
 */
using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Shows the casting of spells.</summary>
internal sealed class SpellView(MatchScreen screen) : ISpellView
{
    private const float TargetedGap = 0.4f;
    private const float UntargetedGap = 0.5f;
    private const float Quickening = 0.9f;

    public void SpawnHeroSpells() => screen.Shop.HeroSpells.SpawnHeroSpells(screen.Seat);

    public void CombatListUpdate() => screen.Own.spellCombatList.Show(screen.board.combat_spells);

    public void Dissolve(SpellData spell) => spell.Display?.Dissolve();

    public void DissolveCharge(string heroSpell, SpellData spell)
    {
        // The released display is linked to the spell first, because Dissolve finds it only
        // through the record.
        spell.spellDisplay = screen.Shop.HeroSpells.Release(heroSpell);
        Dissolve(spell);
    }

    public void SpellVisualTargetable(string spellName, CharData target, int repeat, float delay)
    {
        screen.Run(Repeat(Play, repeat, delay, TargetedGap));

        void Play()
        {
            // Looked up at each play, since the target's card may be replaced or gone between two
            // repeats; without a card that repeat shows nothing.
            if (target.Display is { } card)
                SpellDisplayBehaviour.SpellVisualTargetable(spellName, card);
        }
    }

    public void SpellVisualNonTargetable(SpellData spell, int repeat, float delay)
    {
        // Read once before the waiting, as the spell's card may be gone by the later plays; with
        // no card the effect plays at the origin.
        var place = spell.Display?.WorldPosition ?? Vector2.Zero;
        screen.Run(
            Repeat(
                () => SpellDisplayBehaviour.SpellVisualNonTargetable(spell.name, place),
                repeat,
                delay,
                UntargetedGap
            )
        );
    }

    public void SpellVisualNonTargetable(string spellName) =>
        SpellDisplayBehaviour.SpellVisualNonTargetable(spellName, Vector2.Zero);

    private static IEnumerator Repeat(Action play, int times, float delay, float gap)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        // Each gap is nine tenths of the last: three plays with a gap of 0.4 and no delay come at
        // 0, 0.4 and 0.76 seconds.
        for (int time = 0; time < times; time++, gap *= Quickening)
        {
            play();
            yield return Wait.Seconds(gap);
        }
    }
}
