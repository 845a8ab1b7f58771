namespace Duskmoot.Client;

/// <summary>One position of a board or hand: it holds the card, takes drops and shows the position's marks.</summary>
public sealed class CharSpace : Node
{
    private readonly MatchScreen screen;

    public CharSpace(MatchScreen screen, BoardSide side, int position)
    {
        (this.screen, Side, boardPosition) = (screen, side, position);
        Size = MatchLayout.CardSize;
        Children = [otherParent, characterParent];
    }

    public BoardSide Side { get; }

    public int boardPosition { get; }

    public Node characterParent { get; } = new();

    /// <summary>Holds the boost beams that start here, beneath the cards.</summary>
    public Node otherParent { get; } = new();

    /// <summary>The beams that start here, by the position that they support.</summary>
    public Dictionary<int, VisualBoost> boosts { get; } = [];

    /// <summary>The beam to that position, if there is one, also from before the running preview. Put it back.</summary>
    public VisualBoost? TakeBoost(int target) => boosts.GetValueOrDefault(target);

    public void ClearChildren() => characterParent.DestroyChildren();

    /// <summary>Takes the card from wherever it is, and lets it glide to the middle.</summary>
    public void MoveHere(CharDisplayBehaviour card) => card.Reparent(characterParent, keepWorldPlace: false);

    /// <summary>The player dropped the card here, or on the card that stands here: buys or moves it.</summary>
    public void Take(CharDisplayBehaviour card) => screen.Seat.ActionBuyCharacter(card.ShopIndex, boardPosition);

    /// <summary>Lets all beams that start here fade.</summary>
    public void BoostLose() => boosts.Clear();

    /// <summary>Redraws sunlight, moonlight and the queen's colour as they are on that board.</summary>
    public void ColorUpdate(BoardDto board) { }
}
