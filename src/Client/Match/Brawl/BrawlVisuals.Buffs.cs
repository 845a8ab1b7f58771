using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

// The steps that show gains, abilities and the ties between cards.
public sealed partial class BrawlVisuals
{
    private const float BuffSeconds = 0.2f;

    public IVisualStep VisualBuff(
        IReadOnlyList<CharData> characters,
        BoardDto board,
        RuleParticle buff = RuleParticle.particleBuff
    ) =>
        Step(() =>
        {
            foreach (var character in characters)
            {
                if (GainerOf(board.uid, character) is not { } card)
                    continue;
                card.VisualUpdate();
                if (character.name == "burning tree")
                    PlayAt(MatchEffects.buffBurning, card);
                PlayAt(MatchEffects.Of(buff), card);
            }
            return BuffSeconds;
        });

    /// <summary>Gains fly from a point of the world to the characters' places, whose cards then show them.</summary>
    public IVisualStep VisualBuffFromPosition(
        Vector2 fromPosition,
        IReadOnlyList<CharData> characters,
        BoardDto board,
        float size = 1
    ) => Step(() => FlyGains(fromPosition, characters, board, size));

    public IVisualStep VisualBuffFromChar(
        CharData fromChar,
        IReadOnlyList<CharData> characters,
        BoardDto board,
        float size = 1
    ) => Step(() => FlyGains(PlaceOf(board.uid, fromChar) ?? SlotOf(board.uid, fromChar), characters, board, size));

    public IVisualStep VisualBuffFromTreasure(
        TreasureData fromTreasure,
        IReadOnlyList<CharData> characters,
        BoardDto board,
        float size = 1
    ) => Step(() => FlyGains(TreasureSlotOf(board, fromTreasure), characters, board, size));

    public IVisualStep VisualBuffFromHero(IReadOnlyList<CharData> characters, BoardDto board, float size = 1) =>
        Step(() => FlyGains(screen.Side(board.uid).heroCurrent, characters, board, size));

    /// <summary>Gains fly from a point of the world to each of the others, and nothing is redrawn.</summary>
    public IVisualStep VisualBuffFromPositionToPosition(
        Vector2 fromPosition,
        IReadOnlyList<Vector2> positions,
        float size = 1
    ) => Step(() => FlyBetween(fromPosition, positions, size));

    public IVisualStep VisualBuffFromCharToItem(CharData fromChar, ItemData item, float size = 1) =>
        fromChar.Display is { } from && item.Display is { } to
            ? VisualBuffFromPositionToPosition(from.WorldPosition, [to.WorldPosition], size)
            : Step(() => 0);

    public IVisualStep VisualAbility(CharData character, int boardUid) => VisualAbility([character], boardUid);

    /// <summary>The slots of the characters flash as their abilities fire.</summary>
    public IVisualStep VisualAbility(IReadOnlyList<CharData> characters, int boardUid) =>
        Step(() =>
        {
            foreach (var slot in characters.Select(character => SlotOf(boardUid, character)).OfType<CharSpace>())
                MatchEffects.charAbilityActivateEffect.PlayOn(slot);
            return 0.3f;
        });

    public IVisualStep VisualLink(CharData linkFrom, CharData linkTo, BoardDto boardFrom, BoardDto boardTo) =>
        Step(() =>
        {
            Log.Info($"VisualLink: {linkFrom} attacking {linkTo} from board {boardFrom.uid} to {boardTo.uid}");
            if (SlotOf(boardFrom.uid, linkFrom) is not { } from || SlotOf(boardTo.uid, linkTo) is not { } to)
                return 0;
            screen.dragParent.Add(new LinkVisual()).Init(from.WorldPosition, to.WorldPosition);
            return 0.02f;
        });

    public IVisualStep BoostConnect(int uid, int posFrom, int posTo, int strength, float wait) =>
        Step(() =>
        {
            var slots = screen.Side(uid).CharacterSpaces;
            if (
                !Settings.AnimationsOn
                || !slots.TryGetValue(posFrom, out var from)
                || !slots.TryGetValue(posTo, out var to)
            )
                return 0;
            var beam = from.boosts[posTo] = from.TakeBoost(posTo) is { IsDestroyed: false } known
                ? known
                : from.otherParent.Add(new VisualBoost());

            // In the shop it follows the two cards, also while they are dragged.
            var live = !InBrawl && uid == screen.Seat.playerUid ? screen.board.characters : null;
            beam.Setup(live?.Get(posFrom)?.Display ?? (Node)from, live?.Get(posTo)?.Display ?? (Node)to);
            beam.Show();
            beam.Strength(strength);
            return wait;
        });

    public IVisualStep BoostLose(int uid, int posFrom, int posTo, float wait) =>
        Step(() =>
        {
            if (
                !screen.Side(uid).CharacterSpaces.TryGetValue(posFrom, out var from)
                || !from.boosts.Remove(posTo, out var beam)
            )
                return 0;
            beam.Hide();
            return wait;
        });

    /// <summary>The slot in a fight, where cards move about; the card in the shop, where not all have a slot.</summary>
    private Node? PlaceOf(int uid, CharData character) => InBrawl ? SlotOf(uid, character) : character.Display;

    // A fight's card may have died before its gain shows, which is worth a word; in the shop many have no card.
    private CharDisplayBehaviour? GainerOf(int uid, CharData character)
    {
        if (InBrawl && CardAtPlaceOf(uid, character) is null)
            Log.Warning($"Visual Buff display not here for char {character}");
        return Bind(uid, character);
    }

    private IEnumerator FlyGains(Node? origin, IReadOnlyList<CharData> characters, BoardDto board, float size)
    {
        if (origin is not null)
            yield return FlyGains(origin.WorldPosition, characters, board, size);
    }

    private IEnumerator FlyGains(Vector2 origin, IReadOnlyList<CharData> characters, BoardDto board, float size)
    {
        foreach (var character in characters)
        {
            if (PlaceOf(board.uid, character) is { } target)
                FlyGain(origin, target.WorldPosition, size);
            else if (InBrawl)
                Log.Warning($"Visual Buff display not here for char {character}");
        }
        yield return Wait.Seconds(BuffSeconds);
        foreach (var character in characters)
            GainerOf(board.uid, character)?.VisualUpdate();
    }

    private IEnumerator FlyBetween(Vector2 origin, IReadOnlyList<Vector2> targets, float size)
    {
        foreach (var target in targets)
            FlyGain(origin, target, size);
        yield return Wait.Seconds(BuffSeconds);
    }

    private void FlyGain(Vector2 from, Vector2 to, float size) =>
        screen.dragParent.Add(new VisualBuffFrom()).Fly(size, from, to, 0.05f, 0.35f);
}
