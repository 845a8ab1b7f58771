using System.Collections;

namespace Duskmoot.Client;

// The steps that put cards on the board, change them and take them off.
public sealed partial class BrawlVisuals
{
    public void VisualBoard(IReadOnlyList<BoardDto> boards)
    {
        if (InBrawl)
            drawnAfter = made;
        foreach (var (board, side) in boards.Zip([screen.Own, screen.Opponent]))
        {
            foreach (var (place, character) in board.characters)
            {
                if (
                    !screen.data.IsOnBoard(character.positionCurrent)
                    || !side.CharacterSpaces.TryGetValue(place, out var slot)
                )
                    continue;
                if (side.brawlDisplays.GetValueOrDefault(place) is not { IsDestroyed: false } card)
                    card = side.brawlDisplays[place] = MatchScreen.SpawnChar(board, slot.characterParent, character);
                ShowWithFamiliars(card, board, character);
            }
        }
    }

    public IVisualStep ClearBoard() =>
        Step(() =>
        {
            screen.Own.ClearCards();
            screen.Opponent.ClearCards();
            return 0;
        });

    public IVisualStep SpaceColorUpdate(BoardDto board, float wait = 0) =>
        Step(() =>
        {
            foreach (var (place, slot) in screen.Side(board.uid).CharacterSpaces)
            {
                slot.ColorUpdate(board);
                board.characters.Get(place)?.Display?.VisualUpdate();
            }
            return wait;
        });

    public IVisualStep VisualTransform(int boardUid, CharData character) =>
        Step(() =>
        {
            Bind(boardUid, character)?.TransformUpdate(visualUpdate: true);
            return 0;
        });

    public IVisualStep VisualQuest(BoardDto board, CharData character)
    {
        return Step(Steps);

        IEnumerator Steps()
        {
            if (Bind(board.uid, character) is not { } card)
                yield break;
            if (InBrawl)
                yield return Wait.Seconds(0.3f);
            if (card.IsDestroyed)
                yield break;
            card.VisualUpdate();
            if (character.questComplete)
                yield break;
            AudioManager.Sfx("char-quest");
            var badge = card.Descendants<CharCounters>().First().questContainer;
            MatchEffects.quest.PlayAt(card, badge.WorldPosition);
            Util.TransformPunch(badge, 1);
            yield return Wait.Seconds(0.3f);
        }
    }

    public IVisualStep VisualSummon(CharData character, BoardDto board) =>
        Step(() =>
        {
            if (CardAtPlaceOf(board.uid, character) is { } replaced)
                screen.Run(replaced.DeathAnimation());
            if (SlotOf(board.uid, character) is not { } slot)
                return 0;

            var card = MatchScreen.SpawnChar(board, slot.characterParent, character);
            slot.Side.brawlDisplays[slot.boardPosition] = card;
            ShowWithFamiliars(card, board, character);
            screen.Run(card.SummonAnimation());
            PlayAt(MatchEffects.particleAbility, slot);
            return 0.3f;
        });

    public IVisualStep VisualDeath(BoardDto board, CharData character)
    {
        return Step(Steps);

        IEnumerator Steps()
        {
            var card = Bind(board.uid, character);
            // A familiar's entry goes even when its card is already gone.
            Forget(board.uid, character);
            if (card is null)
                yield break;
            card.VisualUpdate();
            screen.Run(card.DeathAnimation());
            yield return Wait.NextFrame;
        }
    }

    public IVisualStep VisualPigo(BoardDto board, CharData pig) =>
        Step(() =>
        {
            if (Bind(board.uid, pig) is not { } card)
                return 0;
            card.TransformUpdate(visualUpdate: true);
            if (pig.hpCurrent <= 0)
                Bury(board.uid, pig, card);
            return 0;
        });

    public IVisualStep VisualParticleCenter(BoardDto board, RuleParticle particle, float waitAfter) =>
        Step(() =>
        {
            var side = screen.Side(board.uid);
            screen.particleContainer.Play(
                MatchEffects.Of(particle),
                (side.FrontRow.WorldPosition + side.BackRow.WorldPosition) / 2
            );
            return waitAfter;
        });

    public IVisualStep VisualParticleTargetable(
        BoardDto board,
        CharData character,
        RuleParticle particle,
        float waitAfter,
        bool rotate = false
    ) =>
        Step(() =>
        {
            if (CardOf(board.uid, character) is not { } card)
                return 0;
            var effect = PlayAt(MatchEffects.Of(particle), card);
            // It comes from the other side: a spell that the opponent cast on the seat's own cards.
            if (rotate && !screen.Side(board.uid).IsOpponent)
                effect.Restyle(UpsideDown);
            return waitAfter;
        });

    public IVisualStep VisualParticlesOnChar(
        BoardDto board,
        CharData character,
        RuleParticle particle,
        float wait,
        int emitCount = 1
    ) =>
        Step(() =>
        {
            if (SlotOf(board.uid, character) is not { } slot)
                return 0;
            PlayAt(MatchEffects.Of(particle), slot)
                .Restyle(emitter => emitter with { Burst = emitter.Burst * emitCount });
            return wait;
        });

    /// <summary>
    /// Turns an effect's paths upside down. Its pictures stay upright, which mirroring its node would not leave them.
    /// </summary>
    private static Emitter UpsideDown(Emitter emitter) =>
        emitter with
        {
            Offset = emitter.Offset with { Y = -emitter.Offset.Y },
            Direction = new(-emitter.Direction.Max, -emitter.Direction.Min),
            Gravity = -emitter.Gravity,
            Wind = emitter.Wind with { Y = -emitter.Wind.Y },
            Orbit = new(-emitter.Orbit.Max, -emitter.Orbit.Min),
        };

    private static void VisualChar(CharDisplayBehaviour card, BoardDto board, CharData character)
    {
        (card.Board, card.CharData, character.charDisplay) = (board, character, card);
        card.TransformUpdate(visualUpdate: true);
    }

    private static void ShowWithFamiliars(CharDisplayBehaviour card, BoardDto board, CharData character)
    {
        VisualChar(card, board, character);
        foreach (var (index, familiar) in character.familiarsCurrent)
        {
            (familiar.familiarOf, familiar.positionCurrent) = (character, character.positionCurrent);
            if (!card.FamiliarDisplays.TryGetValue(index, out var own))
                card.AttachFamiliar(own = MatchScreen.SpawnChar(board, card.familiarContainer, familiar));
            VisualChar(own, board, familiar);
        }
    }

    // The card stays to be seen dying, but later steps no longer find it.
    private void Bury(int uid, CharData character, CharDisplayBehaviour card)
    {
        Forget(uid, character);
        screen.Run(card.DeathAnimation());
    }

    private void Forget(int uid, CharData character)
    {
        var cards = screen.Side(uid).brawlDisplays;
        if (!cards.TryGetValue(character.positionCurrent, out var atPlace))
            return;
        if (character.familiarIndex != -1 && atPlace.CharData != character && !atPlace.CharData.IsFamiliar())
            atPlace.FamiliarDisplays.Remove(character.familiarIndex);
        else
            cards.Remove(character.positionCurrent);
    }
}
