namespace Duskmoot.Rules;

/// <summary>Steps that show attacks, shots and damage.</summary>
public interface IBlowSteps
{
    /// <summary>One character attacks another.</summary>
    IVisualStep VisualAttack(CharData attacker, CharData defender, BoardDto boardAttack, BoardDto boardDef);

    /// <summary>A hero shoots at a character.</summary>
    IVisualStep VisualHeroAttack(CharData defender, BoardDto boardAttack, BoardDto boardDef, int damage);

    /// <summary>A shot from a character's slot.</summary>
    IVisualStep VisualMummy(CharData attacker, CharData defender, BoardDto boardAttack, BoardDto boardDef, int damage);

    /// <summary>A shot from a treasure; <paramref name="treasureNumber"/> counts among the copies of its name.</summary>
    IVisualStep VisualSarc(
        TreasureData treasure,
        CharData defender,
        BoardDto boardAttack,
        BoardDto boardDef,
        int damage,
        int treasureNumber = 0
    );

    /// <summary>A star whose timer ran out shoots at a character.</summary>
    IVisualStep VisualStarShoot(StarData star, CharData defender, int boardUid, int boardDefUid);

    /// <summary>Redraws a card, with a damage number unless <paramref name="damage"/> is negative.</summary>
    IVisualStep VisualDamage(int boardUid, CharData character, int damage = -1, bool transformUpdate = false);

    /// <summary>As <see cref="VisualDamage"/>, for a card whose face also shows something of its board.</summary>
    IVisualStep VisualDamageWithBoard(BoardDto board, CharData character, int damage = -1);

    /// <summary>Lightning strikes a card.</summary>
    IVisualStep VisualLightningBolt(BoardDto board, CharData character);

    /// <summary>A blizzard sweeps both sides.</summary>
    IVisualStep VisualBlizzard();

    /// <summary>A side's front row shakes.</summary>
    IVisualStep VisualEarthquake(BoardDto board);
}
