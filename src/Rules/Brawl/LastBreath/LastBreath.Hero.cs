/*
 * Raises the hero's attack or hit points as the effect of a last breath. Changes to attack are
 * also reported to `onHeroAttackIncrease` with the amount gained.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Last breaths that strengthen or heal the hero.
internal sealed partial class LastBreath
{
    private void RaiseHeroAttack(int attack)
    {
        board.heroSpecific["attack"] += attack;
        onHeroAttackIncrease(data, board, board2, attack);
    }

    private void MultiplyHeroAttack()
    {
        board.custom.Ensure("attack");
        board.custom.Ensure("attackMult");
        // The multiplier's effect depends on the rest of the hero's attack, so the gain is
        // measured as the difference between before and after.
        int before = new HeroAttackDto(data, board).attack;
        board.custom["attackMult"] += Power * card.stat1;
        onHeroAttackIncrease(data, board, board2, new HeroAttackDto(data, board).attack - before);
    }

    private void CastHeroAttackSpell()
    {
        int repeat = Power * card.stat1;
        var spell = new SpellData { name = "hero atk1" };
        SpellFunctions.spell_cast(data, board, new ActionSpellDto(0), spell, repeat, board2: board2);
        onHeroAttackIncrease(data, board, board2, repeat * data.Card(spell).stat1);
    }

    private void CrackEgg()
    {
        // One call counts as one fall, whatever the number of breaths. The hero's hit points rise
        // on each fall, the shell comes once `up * stat1` falls are reached.
        int falls = character.persist.Add("eggDeath", 1);
        board.hp += Power * card.stat2;
        if (falls < up * card.stat1)
            return;
        transform(data, board, character, "egg shell", whimsyCount: 1);
        ShowParticles(RuleParticle.particleEgg, 0.8f);
    }
}
