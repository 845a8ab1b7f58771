namespace Duskmoot.Rules;

/// <summary>Steps that redraw the cards and slots of a fight.</summary>
public interface IBoardSteps
{
    /// <summary>Draws both boards at once, the seat's own first. This is not a step.</summary>
    void VisualBoard(IReadOnlyList<BoardDto> boards);

    /// <summary>Removes every card from both sides.</summary>
    IVisualStep ClearBoard();

    /// <summary>Recolours a side's slots for sunlight, moonlight and the queen's layout.</summary>
    IVisualStep SpaceColorUpdate(BoardDto board, float wait = 0);

    /// <summary>Redraws the art of a character that became another card.</summary>
    IVisualStep VisualTransform(int boardUid, CharData character);

    /// <summary>Shows progress on a character's quest.</summary>
    IVisualStep VisualQuest(BoardDto board, CharData character);

    /// <summary>Brings a new card, with its familiars, onto the board.</summary>
    IVisualStep VisualSummon(CharData character, BoardDto board);

    /// <summary>Plays a card's death and frees its slot.</summary>
    IVisualStep VisualDeath(BoardDto board, CharData character);

    /// <summary>Shows the pig that took a character's place.</summary>
    IVisualStep VisualPigo(BoardDto board, CharData pig);

    /// <summary>Plays particles between a side's two rows.</summary>
    IVisualStep VisualParticleCenter(BoardDto board, RuleParticle particle, float waitAfter);

    /// <summary>Plays particles on a card; <paramref name="rotate"/> mirrors them on the seat's own side.</summary>
    IVisualStep VisualParticleTargetable(
        BoardDto board,
        CharData character,
        RuleParticle particle,
        float waitAfter,
        bool rotate = false
    );

    /// <summary>Emits particles at a character's slot, even when its card is gone.</summary>
    IVisualStep VisualParticlesOnChar(
        BoardDto board,
        CharData character,
        RuleParticle particle,
        float wait,
        int emitCount = 1
    );
}
