/*
 * Plays one blow between two cards as a coroutine. Play moves the attacker under the match's brawl
 * parent, runs Shoot or Lunge, then Impact if both cards still stand, and sends the attacker back
 * to its resting place. Race, severity and both resting places are taken at construction, so they
 * describe the cards at that moment. No damage is dealt here: numbers, sounds and effects follow
 * the attack values in the cards' data.
 */
using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>One attack on screen: the wind-up, the lunge or the shot, the impact and the way back.</summary>
internal sealed class CharAttack(CharDisplayBehaviour attacker, CharDisplayBehaviour defender)
{
    private const float WindUpSeconds = 0.35f;
    private const float DrawSeconds = 0.45f;
    private const float StrikeSeconds = 0.15f;
    private const int MostSparks = 50;
    /// <summary>
    /// This bound and ShakeAbove are exclusive, while HitStopFrom is inclusive: an attack of 20
    /// makes no shockwave and 30 no shake, but 50 already holds the moment.
    /// </summary>
    private const int ShockwaveAbove = 20;
    private const int ShakeAbove = 30;
    private const int HitStopFrom = 50;

    private readonly CharData striker = attacker.CharData;
    private readonly string race = attacker.Definition?.race ?? "";
    /// <summary>
    /// The scale is logarithmic, since 2.69897 is the base-10 logarithm of 500: an attack of 10
    /// gives about 0.37, 50 about 0.63, and anything from 500 up gives 1.
    /// </summary>
    private readonly float severity = Severity(attacker.CharData.attackCurrent);

    // Either card may still be gliding back from the attack before.
    private readonly Vector2 position = attacker.RestingPlace;
    private readonly Vector2 positionOther = defender.RestingPlace;

    /// <summary>One world unit toward the defender.</summary>
    private Vector2 Step =>
        Vector2.Distance(position, positionOther) > 0.001f
            ? Vector2.Normalize(positionOther - position) * Stage.Unit
            : Vector2.Zero;

    /// <summary>
    /// This changes only how a blow looks. A mage without the ranged keyword still lunges, but
    /// lands with the mage's effects.
    /// </summary>
    private bool IsMage => race.Contains("mage");

    private bool IsRanged =>
        striker.keywordsCurrent.Contains("ranged")
        || (striker.name == "oceancrab" && striker.keywordsCurrent.Contains("stealth"));

    private bool BothStand => !attacker.IsDestroyed && !defender.IsDestroyed;

    /// <summary>How heavy a blow looks, from 0 at one damage to 1 at five hundred.</summary>
    public static float Severity(int damage) => Math.Clamp(MathF.Log10(Math.Max(1, damage)) / 2.69897f, 0, 1);

    public IEnumerator Play()
    {
        if (!BothStand || attacker.Match is not { } match || attacker.Parent is not { } parent)
            yield break;

        attacker.CompleteTweens(nameof(Node.Scale));
        attacker.Reparent(match.brawlTransformParent, keepWorldPlace: true);
        // The finally block returns the attacker to its old parent even if the animation is cut
        // short by an error or disposed. It does so only while the card is still under the brawl
        // parent, so a card that was moved elsewhere meanwhile stays there.
        try
        {
            ShowRace();
            yield return IsRanged ? Shoot(match) : Lunge();
            if (BothStand)
                yield return Impact(match);
            // The glide takes 0.6 s but only 0.2 s is waited for, so the card changes parent in
            // mid-glide and the next attack can begin before it is home.
            attacker.MoveToWorld(position, 0.6f).Eased(Ease.OutCubic);
            yield return Wait.Seconds(0.2f);
        }
        finally
        {
            if (attacker.Parent == match.brawlTransformParent)
                attacker.Reparent(parent, keepWorldPlace: true);
        }
        match.Seat.Outlets.Tutorial?.Event("attack finished");
    }

    private static void ShowDamage(CharDisplayBehaviour victim, CharData source)
    {
        if (!victim.CharData.HasLinked())
            DamageDisplay.Spawn(victim.WorldPosition, source.attackCurrent, victim);
    }

    private void ShowRace()
    {
        if (race.Contains("dragon") || race.Contains("fairy"))
            SpreadWings();

        (string Race, Effect Effect)[] signs =
        [
            ("monster", MatchEffects.monsterParticle),
            ("treant", MatchEffects.treantParticle),
            ("dwarf", MatchEffects.dwarfParticle),
            ("royal", MatchEffects.royalParticle),
        ];
        foreach (var sign in signs.Where(sign => race.Contains(sign.Race)))
            sign.Effect.PlayOn(attacker);
    }

    private void SpreadWings()
    {
        // Fairy is tested first, so a race with both words gets butterfly wings.
        var wings =
            !race.Contains("fairy") ? Wings.Dragon()
            : striker.alignmentCurrent < 1 ? Wings.ButterflyPurple()
            : Wings.ButterflyOrange();
        attacker.Add(wings).SendToBack();
        var size = MathF.Sqrt((attacker.Definition?.level ?? 0) / 6f);
        wings.Run(wings.Flap(size, openDuration: 0.25f, flapDuration: 0.65f, stayDuration: 0.2f, closeDuration: 0.3f));
    }

    private IEnumerator Shoot(MatchScreen match)
    {
        var back = position - 0.5f * Step;
        // A mage's bolt leaves from the drawn-back spot and reaches the defender's middle; an
        // arrow leaves from the resting place and stops a quarter unit short.
        var (from, to) = IsMage ? (back, positionOther) : (position, positionOther - 0.25f * Step);
        if (!IsMage)
            AudioManager.Sfx("attack-arrow-draw");
        attacker.MoveToWorld(back, WindUpSeconds);
        match
            .brawlTransformParent.Add(IsMage ? VisualArrow.Mage() : VisualArrow.Plain())
            .Fly(severity * 1.3f + 0.7f, from, to, DrawSeconds, StrikeSeconds);
        // The two waits match the times given to Fly, so the release sound falls at the end of the
        // draw and Impact begins as the shot arrives.
        yield return Wait.Seconds(DrawSeconds);

        AudioManager.Sfx("attack-fly-arrow");
        attacker.MoveToWorld(position, WindUpSeconds).Eased(Ease.Linear);
        yield return Wait.Seconds(StrikeSeconds);
    }

    private IEnumerator Lunge()
    {
        attacker.MoveToWorld(position - Step, WindUpSeconds);
        yield return Wait.Seconds(WindUpSeconds);

        AudioManager.Sfx("attack-fly");
        // Stops 1.3 units short of the defender's middle, so the cards meet rather than overlap
        // fully.
        attacker.MoveToWorld(positionOther - 1.3f * Step, StrikeSeconds).Eased(Ease.Linear);
        yield return Wait.Seconds(StrikeSeconds);
    }

    private IEnumerator Impact(MatchScreen match)
    {
        // Only a lunge shows the defender striking back.
        if (!IsRanged)
        {
            ShowDamage(attacker, defender.CharData);
            attacker.HitAnimation();
        }
        ShowDamage(defender, striker);
        defender.HitAnimation();
        attacker.VisualUpdate();
        defender.ShowStats();
        // With the logarithmic severity, attacks up to 12 sound small, 13 to 77 medium, and 78 or
        // more large.
        AudioManager.Sfx(
            severity > 0.7 ? "attack-hit-large"
            : severity > 0.4 ? "attack-hit-medium"
            : "attack-hit-small"
        );
        ShowBlow(match.particleContainer, positionOther - (IsRanged ? 0.25f : 0.65f) * Step);
        if (striker.attackCurrent > ShakeAbove && Settings.ScreenShake)
            match.Stage.Camera.Shake(severity * 0.6f * Stage.Unit / 2);
        KnockBack();

        if (striker.name == "doombreath")
            yield return BreatheDoom(match);
        if (striker.attackCurrent >= HitStopFrom)
            yield return Wait.Seconds(0.2f);
    }

    private void ShowBlow(ParticleContainer effects, Vector2 at)
    {
        // Even an attack of 0 throws two sparks, and the upper limit keeps huge attacks from
        // flooding the screen.
        effects.Play(CardEffects.Hit(Math.Clamp(striker.attackCurrent, 2, MostSparks)), at);
        if (striker.name == "storm king")
        {
            effects.Play(MatchEffects.particleStormking, at, severity + 0.85f);
            AudioManager.Sfx("spell-lightning");
        }
        else if (IsMage)
        {
            effects.Play(MatchEffects.particleMageHit, at, severity + 0.85f);
            AudioManager.Sfx("attack-mage");
        }

        if (striker.attackCurrent <= ShockwaveAbove)
            return;
        effects.Play(IsMage ? MatchEffects.particleMageShockwave : MatchEffects.particleShockwave, at, severity + 0.7f);
        effects.Play(MatchEffects.particleDistort, at, severity + 0.7f);
    }

    // The fallen stay where the blow threw them.
    private void KnockBack()
    {
        // Severity 0 throws the defender 0.2 units in 0.15 s, severity 1 a full unit in 0.4 s. A
        // survivor waits that long again before it returns.
        var seconds = (severity * 0.5f + 0.3f) * 0.5f;
        var thrown = defender.MoveToWorld(positionOther + (severity * 0.8f + 0.2f) * Step, seconds).Eased(Ease.OutSine);
        // Health is read as the throw starts, so the data must already hold the result of the
        // blow.
        if (defender.CharData.hpCurrent > 0)
            thrown.Then(() => defender.MoveToWorld(positionOther, 0.1f).Delayed(seconds));
    }

    private IEnumerator BreatheDoom(MatchScreen match)
    {
        // The flame is flipped vertically when the blow goes toward negative Y, or when both cards
        // are on the player's own side.
        var onOwnSide = attacker.Board?.uid == match.Seat.playerUid && defender.Board?.uid == match.Seat.playerUid;
        match.particleContainer.Play(MatchEffects.particleDoombreath, positionOther).Scale = new(
            1,
            Step.Y < 0 || onOwnSide ? -1 : 1
        );
        AudioManager.Sfx("attack-doomFire");
        yield return Wait.Seconds(0.15f);
    }
}
