using System.Collections;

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
            // The shop's preview adds up every bonus anew on each redraw, which is nothing to celebrate.
            foreach (var character in InBrawl ? characters : [])
            {
                if (Bind(board.uid, character) is not { } card)
                    continue;
                card.VisualUpdate();
                if (character.name == "burning tree")
                    PlayAt(MatchEffects.buffBurning, card);
                PlayAt(MatchEffects.Of(buff), card);
            }
            return BuffSeconds;
        });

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

    public IVisualStep VisualBuffFromCharToItem(CharData fromChar, ItemData item, float size = 1) =>
        Step(() =>
        {
            if (fromChar.Display is not { } from || item.Display is not { } to)
                return 0;
            FlyGain(from, to, size);
            return BuffSeconds;
        });

    public IVisualStep VisualAbility(CharData character, int boardUid) =>
        Step(() =>
        {
            if (SlotOf(boardUid, character) is { } slot)
                MatchEffects.charAbilityActivateEffect.PlayOn(slot);
            return 0.3f;
        });

    public IVisualStep VisualLink(CharData linkFrom, CharData linkTo, BoardDto boardFrom, BoardDto boardTo) =>
        Step(() =>
        {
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

    private IEnumerator FlyGains(Node? origin, IReadOnlyList<CharData> characters, BoardDto board, float size)
    {
        if (origin is null)
            yield break;
        foreach (var target in characters.Select(character => PlaceOf(board.uid, character)).OfType<Node>())
            FlyGain(origin, target, size);
        yield return Wait.Seconds(BuffSeconds);
        foreach (var character in characters)
            Bind(board.uid, character)?.VisualUpdate();
    }

    private void FlyGain(Node from, Node to, float size) =>
        screen.dragParent.Add(new VisualBuffFrom()).Fly(size, from.WorldPosition, to.WorldPosition, 0.05f, 0.35f);
}
