namespace Duskmoot.Rules;

/// <summary>Steps on the hero panels, including the blows that close a fight.</summary>
public interface IHeroSteps
{
    /// <summary>Redraws a hero's attack text.</summary>
    IVisualStep VisualHeroAttack(BoardDto board);

    /// <summary>Redraws a hero's health and counters.</summary>
    IVisualStep VisualHeroUpdate(BoardDto board);

    /// <summary>The winner's survivors and hero hit the losing hero together.</summary>
    IVisualStep VisualHeroDamage(BoardDto boardWinner, BoardDto boardLoser, int hpLoss);

    /// <summary>The winning hero alone hits the losing hero.</summary>
    IVisualStep VisualFinishDamageHero(BoardDto boardWinner, BoardDto boardLoser, int hpLoss);

    /// <summary>The winner's survivors alone hit the losing hero.</summary>
    IVisualStep VisualFinishDamageChars(BoardDto boardWinner, BoardDto boardLoser, int hpLoss);

    /// <summary>A fallen hero with a revival left gets up again.</summary>
    IVisualStep VisualFinishDamageRevive(BoardDto boardWinner, BoardDto boardLoser);
}
