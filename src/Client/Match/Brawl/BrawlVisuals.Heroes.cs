using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

// The steps on the hero panels, and the blows that close a fight.
public sealed partial class BrawlVisuals
{
    private const float RingRadius = 0.8f * Stage.Unit;

    private static readonly Volley Slow = new(Spawn: 0.4f, Fly: 0.6f, Aftermath: 1.6f);
    private static readonly Volley Quick = new(Spawn: 0.2f, Fly: 0.4f, Aftermath: 0.6f);

    public IVisualStep VisualHeroAttack(BoardDto board) =>
        StepThenFrame(() => HeroOf(board).SetAttackString(screen.data, board));

    /// <summary>
    /// The panel of the board's side, by its uid, as two players may play the same hero; one that shows other heroes
    /// is left alone, and the step takes no time.
    /// </summary>
    public IVisualStep VisualHeroUpdate(BoardDto board) =>
        Step(() =>
        {
            if (HeroOf(board) is not { } shown || shown.heroString != board.hero)
                return 0;
            shown.SetHp(board);
            shown.SetCounters(screen.data, board);
            return 0.1f;
        });

    public IVisualStep VisualHeroDamage(BoardDto boardWinner, BoardDto boardLoser, int hpLoss) =>
        Step(() => Bombard([.. Survivors(boardWinner), .. LevelRing(boardWinner)], Slow, boardLoser, hpLoss));

    public IVisualStep VisualFinishDamageHero(BoardDto boardWinner, BoardDto boardLoser, int hpLoss) =>
        Step(() => Bombard(LevelRing(boardWinner), Slow, boardLoser, hpLoss));

    public IVisualStep VisualFinishDamageChars(BoardDto boardWinner, BoardDto boardLoser, int hpLoss) =>
        Step(() => Bombard(Survivors(boardWinner), Quick, boardLoser, hpLoss));

    public IVisualStep VisualFinishDamageRevive(BoardDto boardWinner, BoardDto boardLoser) =>
        Step(() => Revive(boardLoser));

    private HeroDisplayBehaviour HeroOf(BoardDto board) => screen.Side(board.uid).heroCurrent;

    private IEnumerable<(Vector2 From, float Size)> Survivors(BoardDto winner)
    {
        foreach (var survivor in winner.combat_spells.Contains("poisoned well") ? [] : winner.characters.Values)
        {
            if (SlotOf(winner.uid, survivor) is { } slot)
                yield return (slot.WorldPosition, survivor.upgradedCurrent ? 1.5f : 1);
        }
    }

    private IEnumerable<(Vector2 From, float Size)> LevelRing(BoardDto winner)
    {
        for (var index = 0; index < winner.levelBefore; index++)
        {
            var (sin, cos) = MathF.SinCos(index * MathF.Tau / winner.levelBefore);
            yield return (HeroOf(winner).WorldPosition + RingRadius * new Vector2(cos, sin), 1);
        }
    }

    private IEnumerator Bombard(
        IEnumerable<(Vector2 From, float Size)> fireballs,
        Volley volley,
        BoardDto loser,
        int hpLoss
    )
    {
        var hero = HeroOf(loser);
        foreach (var (from, size) in fireballs)
        {
            var scatter = Stage.Unit * new Vector2(Util.RandomFloat(-0.5f, 0.5f), Util.RandomFloat(-0.5f, 0.5f));
            screen
                .dragParent.Add(new VisualFireball())
                .Fly(size, from, hero.WorldPosition + scatter, volley.Spawn, volley.Fly);
        }
        AudioManager.Sfx("hero-damage-fly");
        yield return Wait.Seconds(volley.Spawn + volley.Fly);

        hero.SetHp(loser);
        AudioManager.Sfx("hero-damage-fireball");
        DamageDisplay.Spawn(hero.WorldPosition, hpLoss, screen.dragParent);
        screen.Session.Tutorial?.Event("hero damage");
        yield return Wait.Seconds(volley.Aftermath);
        yield return Revive(loser);
    }

    // Only the step's copy of the board gets up. The rules settle the real health.
    private IEnumerator Revive(BoardDto loser)
    {
        if (loser.hp > 0 || screen.data.lobbyData.survive_max - loser.survived <= 0)
            yield break;
        (loser.hp, loser.survived) = (1, loser.survived + 1);
        HeroOf(loser).Revive();
        HeroOf(loser).SetHp(loser);
        yield return Wait.Seconds(1.2f);
    }

    private sealed record Volley(float Spawn, float Fly, float Aftermath);
}
