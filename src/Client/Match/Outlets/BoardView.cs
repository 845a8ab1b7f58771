using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Keeps the cards of the own rows and hand in line with the board.</summary>
internal sealed class BoardView(MatchScreen screen) : IBoardView
{
    private const float AshesSeconds = 1.7f;
    private const float RiseSeconds = 0.35f;

    private bool risesFromAshes;

    private BoardDto Board => screen.board;

    public void SpawnCharacters(bool onlyNew)
    {
        if (!onlyNew)
            DestroyCards();
        foreach (var (position, space) in screen.Own.CharacterSpaces)
        {
            if (!Board.characters.ContainsKey(position))
                space.ClearChildren();
        }
        SpawnMissing();
        risesFromAshes = false;
    }

    public void PreviewStarted(BoardDto board)
    {
        foreach (var space in screen.Side(board.uid).CharacterSpaces.Values)
            space.SetBoostsAside();
    }

    public void PreviewFinished(BoardDto board)
    {
        var side = screen.Side(board.uid);
        side.ColorUpdate(board);
        foreach (var space in side.CharacterSpaces.Values)
            space.DropStaleBoosts();
    }

    public void Refresh()
    {
        // An offer can be bought before the roll has dealt its card.
        SpawnMissing();
        foreach (var character in Board.allChars().Concat(Board.shop.characters.Values))
        {
            if (character.Display is not { } card)
                continue;
            // A visual step may have left a snapshot on the card.
            (card.CharData, card.Board) = (character, Board);
            card.TransformUpdate(visualUpdate: true, appearAnimationsIgnore: 1);
        }
        Board.shop.items.Values.ForEach(item => item.Display?.VisualUpdate());
        screen.Shop.Purse.GoldUpdate();
        screen.Own.Treasures.TreasureUpdate(Board);

        var scales = screen.Shop.justiceScales;
        scales.Active = Board.HasHero("justice");
        if (scales.Active)
            scales.Show(screen.data, Board);
    }

    public void ColorUpdate(int position) => screen.Own.CharacterSpaces.GetValueOrDefault(position)?.ColorUpdate(Board);

    public void Apocalypse(IReadOnlyList<CharData> burnt)
    {
        foreach (var character in burnt)
            CardView.Kill(screen, character);
        screen.particleContainer.Play(MatchEffects.apoc, MatchLayout.BoardCenter);
        risesFromAshes = true;
    }

    // A copy of a record shares its link, and a rule may have attached a familiar that has no card yet.
    private static bool IsShown(CharData character, CharSpace space) =>
        character.Display is { } card
        && (card.IsWithin(space) || card.CharData == character)
        && character.familiars.Values.TrueForAll(familiar => familiar.Display is not null);

    private void SpawnMissing()
    {
        foreach (var (position, space) in screen.Own.CharacterSpaces)
        {
            if (Board.characters.Get(position) is { } character && !IsShown(character, space))
                Spawn(character, position);
        }
    }

    private void DestroyCards()
    {
        foreach (var space in screen.Own.CharacterSpaces.Values)
            space.ClearChildren();
        // A lifted card is in no slot.
        foreach (var character in Board.allChars())
        {
            if (character.Display is { } card && card.CharData == character)
                card.Destroy();
        }
    }

    private void Spawn(CharData character, int position)
    {
        var card = screen.Own.Spawn(Board, character, position);
        if (!risesFromAshes || card.Parent is not { } holder)
            return;
        // The holder grows, as the cards may well be drawn anew meanwhile.
        holder.Scale = Vector2.Zero;
        holder.ScaleTo(1, RiseSeconds).Delayed(AshesSeconds).Eased(Ease.OutBack);
    }
}
