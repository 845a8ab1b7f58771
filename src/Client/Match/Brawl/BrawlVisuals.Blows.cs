using System.Collections;

namespace Duskmoot.Client;

// The steps that show attacks, shots and damage.
public sealed partial class BrawlVisuals
{
    private const float ShotSeconds = 0.15f;

    public IVisualStep VisualAttack(CharData attacker, CharData defender, BoardDto boardAttack, BoardDto boardDef)
    {
        return Step(Steps);

        IEnumerator Steps()
        {
            if (
                CardOf(boardAttack.uid, attacker) is not { } striker
                || CardOf(boardDef.uid, defender) is not { } struck
            )
                yield break;
            (striker.CharData, struck.CharData) = (attacker, defender);
            yield return striker.Attack(struck);
        }
    }

    public IVisualStep VisualHeroAttack(CharData defender, BoardDto boardAttack, BoardDto boardDef, int damage) =>
        Step(() =>
        {
            screen.Session.Tutorial?.Event("hero attack");
            return Shoot(new(screen.Side(boardAttack.uid).heroCurrent, defender, boardDef.uid, damage));
        });

    public IVisualStep VisualMummy(
        CharData attacker,
        CharData defender,
        BoardDto boardAttack,
        BoardDto boardDef,
        int damage
    ) =>
        Step(() =>
            Shoot(
                new(SlotOf(boardAttack.uid, attacker), defender, boardDef.uid, damage)
                {
                    Force = attacker.attackCurrent,
                    ShowsResult = true,
                    Aftermath = 0.1f,
                }
            )
        );

    public IVisualStep VisualSarc(
        TreasureData treasure,
        CharData defender,
        BoardDto boardAttack,
        BoardDto boardDef,
        int damage,
        int treasureNumber = 0
    ) =>
        Step(() =>
            Shoot(
                new(TreasureSlotOf(boardAttack, treasure, treasureNumber), defender, boardDef.uid, damage)
                {
                    Force = screen.data.treasures.Get(treasure.name)?.stat1 ?? 0,
                    Missing = () => Log.Error($"Defender Display does not exist: {boardAttack.uid} hitting {defender}"),
                }
            )
        );

    public IVisualStep VisualStarShoot(StarData star, CharData defender, int boardUid, int boardDefUid) =>
        Step(() =>
            Shoot(
                new(StarOf(boardUid, star), defender, boardDefUid, star.damage)
                {
                    ShowsResult = true,
                    UntilImpact = 0.5f,
                    Aftermath = 0.1f,
                }
            )
        );

    public IVisualStep VisualDamage(int boardUid, CharData character, int damage = -1, bool transformUpdate = false) =>
        Step(() =>
        {
            var card = InBrawl ? Bind(boardUid, character) : null;
            ShowWound(card, damage);
            if (transformUpdate)
                card?.TransformUpdate(visualUpdate: true);
            return 0;
        });

    public IVisualStep VisualDamageWithBoard(BoardDto board, CharData character, int damage = -1) =>
        Step(() =>
        {
            var card = InBrawl ? Bind(board.uid, character) : null;
            card?.Board = board;
            ShowWound(card, damage);
            return 0;
        });

    public IVisualStep VisualLightningBolt(BoardDto board, CharData character)
    {
        return Step(Steps);

        IEnumerator Steps()
        {
            if (Bind(board.uid, character) is not { } card)
                yield break;
            PlayAt(MatchEffects.lightning, card);
            PlayAt(MatchEffects.particleStormking, card);
            yield return Wait.Seconds(0.5f);
            if (card.IsDestroyed)
                yield break;
            card.TransformUpdate(visualUpdate: true);
            yield return Wait.Seconds(0.7f);
        }
    }

    public IVisualStep VisualBlizzard() =>
        Step(() =>
        {
            screen.particleContainer.Play(MatchEffects.blizzard, new(0, MatchLayout.MidlineY));
            return 1.2f;
        });

    public IVisualStep VisualEarthquake(BoardDto board) =>
        Step(() =>
        {
            PlayAt(MatchEffects.earthquake, screen.Side(board.uid).FrontRow);
            return 0.8f;
        });

    private static void ShowWound(CharDisplayBehaviour? card, int damage)
    {
        if (card is not { IsDestroyed: false })
            return;
        card.VisualUpdate();
        if (damage >= 0)
            DamageDisplay.Spawn(card.WorldPosition, damage, card);
    }

    private IEnumerator Shoot(Shot shot)
    {
        // A shot that draws its defender afresh needs the defender's own card, which for a familiar is not its
        // host's; the others strike whatever card stands in the defender's place.
        var card = shot.ShowsResult
            ? CardOf(shot.DefenderUid, shot.Defender)
            : CardAtPlaceOf(shot.DefenderUid, shot.Defender);
        if (card is null)
            shot.Missing?.Invoke();
        if (shot.Origin is not { } origin || card is null)
            yield break;
        if (shot.ShowsResult)
            card.CharData = shot.Defender;
        (origin as StarDisplay)?.Shoot();

        AudioManager.Sfx("sarc-fly");
        var arrow = screen.dragParent.Add(origin is StarDisplay ? VisualArrow.Star() : VisualArrow.Dark());
        arrow.Fly(
            CharAttack.Severity(shot.Force) * 1.3f + 0.7f,
            origin.WorldPosition,
            card.WorldPosition,
            ShotSeconds,
            ShotSeconds
        );
        yield return Wait.Seconds(shot.UntilImpact);

        AudioManager.Sfx("sarc-hit");
        ShowWound(card, shot.Damage);
        yield return Wait.Seconds(shot.Aftermath);
    }

    private sealed record Shot(Node? Origin, CharData Defender, int DefenderUid, int Damage)
    {
        /// <summary>The number that sizes the arrow.</summary>
        public int Force { get; init; } = Damage;

        /// <summary>Whether the defender's snapshot is from after the hit.</summary>
        public bool ShowsResult { get; init; }

        public float UntilImpact { get; init; } = 0.4f;

        public float Aftermath { get; init; } = 0.15f;

        /// <summary>Reports a defender without a card.</summary>
        public Action? Missing { get; init; }
    }
}
