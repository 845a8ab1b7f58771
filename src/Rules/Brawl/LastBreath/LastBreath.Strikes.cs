/*
 * Damages the other side, or casts and charges things against it, as the effect of a last breath.
 * Shots go through `onTakeDamage` with `board2` as the side that is hit, and each one can change
 * who is left, so targets are chosen anew for each shot. Stars and spells are passed to
 * `StarFunctions` and `SpellFunctions`.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Last breaths that turn on the other side, with shots, stars or spells.
internal sealed partial class LastBreath
{
    private void StrikeAtRandom()
    {
        for (int i = 0; i < Power * card.stat1 && board2.characters.Count > 0; i++)
            Strike(Util.Draw(board2.characters.SortedValues()), character.attackCurrent);
    }

    private void StrikeWithHeroAttack()
    {
        // Fixed before the first shot. A hero attack of 15 with `up` 1, `stat2` 50 and `stat3` 2
        // gives 15 * 50 / 100 = 7, plus 2, so 9.
        int damage = new HeroAttackDto(data, board).attack * up * card.stat2 / 100 + up * card.stat3;
        for (int i = 0; i < breaths * card.stat1; i++)
        {
            var places = FightUtilFunctions.getTargetFrontOrBackElseRandom(data, board2, targetFront: true);
            if (places.Count == 0)
                return;
            Strike(board2.characters[Util.Draw(places)], damage);
        }
    }

    private void Strike(CharData target, int damage)
    {
        // Taken before the damage, so that the shot is shown ahead of whatever visuals the damage
        // adds. The clones in it are made after the damage.
        int mark = VisualMark;
        onTakeDamage(data, board2, board, target, damage, "c");
        InsertVisual(
            mark,
            Visuals?.VisualMummy(
                character.CloneStatsFull(),
                target.CloneStatsFull(),
                board.Clone(),
                board2.Clone(),
                damage
            )
        );
    }

    private void StrikeTheHealthiest()
    {
        // The presence of the key is what counts, not its value.
        if (character.custom.ContainsKey("attacked"))
            return;
        for (int i = 0; i < Power * card.stat2; i++)
        {
            // Covers both an empty side, where `MaxBy` returns null, and one where nobody has hit
            // points left.
            if (board2.allChars().MaxBy(enemy => enemy.hpCurrent) is not { hpCurrent: > 0 } target)
                return;
            float share = MathF.Ceiling((float)card.stat1 * target.FullHp() / card.stat3);
            // Rounded up, so 1 * 10 / 3 deals 4. A `stat3` of zero does not throw in float
            // division but gives a value that is not finite, whose cast to int C# leaves
            // unspecified; that case is pinned to one fixed number.
            int damage = float.IsFinite(share) ? (int)share : int.MinValue;
            AddVisual(Visuals?.VisualMummy(character, target.CloneStatsFull(), board, board2, damage));
            onTakeDamage(data, board2, board, target, damage, "ab");
        }
    }

    /// <summary>The three stats of the source are the number of stars, their damage and their timer.</summary>
    private void ChargeStars(StatBase source, int mult) =>
        StarFunctions.starCharge(
            data,
            board,
            board2,
            character,
            new StarData(source.stat2, source.stat3),
            source.stat1 * mult
        );

    private void CastFallingStars()
    {
        for (int cast = 0; cast < Power * card.stat1; cast++)
            SpellFunctions.triggerCombatSpell(data, board, board2, "falling stars");
        // Added once per call and scaled by `up` alone, while the number of casts above also grows
        // with the breaths.
        if (character.custom["sunlight"] >= 1)
            board.heroSpecific["rose"] += card.stat3 * up;
    }

    private void CastRandomSpells()
    {
        int casts = Power * card.stat1;
        // A spell is chosen for each cast, so one call can mix several.
        for (int cast = 0; cast < casts; cast++)
            SpellFunctions.triggerCombatSpell(data, board, board2, SpellFunctions.chooseCombatSpell(data, board));
        board.heroSpecific.Max("achset-book mage mania", casts);
    }
}
