/*
 * Maps a spell's name to a particle effect and plays it in the current match screen's container. A
 * targeted spell plays at the place passed in, while an untargeted one has its place and scale
 * chosen along with the effect. Names must match exactly, and a name without an arm of its own
 * gets a general effect.
 */
using System.Numerics;
using static Duskmoot.Client.MatchEffects;

namespace Duskmoot.Client;

/// <summary>Which effect the casting of each spell plays.</summary>
internal static class SpellEffects
{
    private static Vector2 BoardMiddle => new(0, (MatchLayout.FrontRowY + MatchLayout.BackRowY) / 2);

    public static void PlayOnTarget(string spellName, Vector2 target) =>
        Play(
            spellName switch
            {
                "alignment good" => beauties,
                "burning palm" => burningFist,
                "blaze of glory" => blazeGlory,
                "monster brew" => monsterBrew,
                "expo-natural growth" => treantGrowth,
                "witchs brew" => paintingEvil,
                "sugar and spice" => paintingGood,
                "double perm1" => giantHp,
                "double perm2" => giantAttack,
                "knighthood" => knighthood,
                _ => particleSpellTargetableBuff,
            },
            target,
            scale: 1
        );

    public static void PlayUntargeted(string spellName, Vector2 castingPosition)
    {
        // The three named spells play at full scale in the middle of the board; others send a
        // half-size shockwave from the casting position.
        var (effect, place, scale) = spellName switch
        {
            "blessing of athena" => (blessing, BoardMiddle, 1),
            "turkish delight" => (delicacy, BoardMiddle, 1),
            "wish upon a star" => (wish, BoardMiddle, 1),
            _ => (particleShockwave, castingPosition, 0.5f),
        };
        Log.Info(FormattableString.Invariant($"Spell visual scale {scale}"));
        Play(effect, place, scale);
    }

    /// <summary>
    /// Without a match screen nothing is played.
    /// </summary>
    private static void Play(Effect effect, Vector2 place, float scale) =>
        MatchScreen.Inst?.particleContainer.Play(effect, place, scale);
}
