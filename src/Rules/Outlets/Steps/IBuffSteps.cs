namespace Duskmoot.Rules;

/// <summary>Steps that show gains, abilities and the ties between cards.</summary>
public interface IBuffSteps
{
    /// <summary>Redraws the cards with a burst on each.</summary>
    IVisualStep VisualBuff(
        IReadOnlyList<CharData> characters,
        BoardDto board,
        RuleParticle buff = RuleParticle.particleBuff
    );

    /// <summary>A gain flies from a character to the cards.</summary>
    IVisualStep VisualBuffFromChar(
        CharData fromChar,
        IReadOnlyList<CharData> characters,
        BoardDto board,
        float size = 1
    );

    /// <summary>A gain flies from the first treasure of that name to the cards.</summary>
    IVisualStep VisualBuffFromTreasure(
        TreasureData fromTreasure,
        IReadOnlyList<CharData> characters,
        BoardDto board,
        float size = 1
    );

    /// <summary>A gain flies from the hero to the cards.</summary>
    IVisualStep VisualBuffFromHero(IReadOnlyList<CharData> characters, BoardDto board, float size = 1);

    /// <summary>A gain flies from a character's card to an item's card in the shop.</summary>
    IVisualStep VisualBuffFromCharToItem(CharData fromChar, ItemData item, float size = 1);

    /// <summary>A character's slot flashes as its ability fires.</summary>
    IVisualStep VisualAbility(CharData character, int boardUid);

    /// <summary>A beam carries damage between two linked characters.</summary>
    IVisualStep VisualLink(CharData linkFrom, CharData linkTo, BoardDto boardFrom, BoardDto boardTo);

    /// <summary>Shows or updates the beam from a supporter's slot to the slot it supports.</summary>
    IVisualStep BoostConnect(int uid, int posFrom, int posTo, int strength, float wait);

    /// <summary>Hides that beam, if there is one.</summary>
    IVisualStep BoostLose(int uid, int posFrom, int posTo, float wait);
}
