namespace Duskmoot.Rules;

// Taking or skipping a hero.
public sealed partial class GameManager
{
    /// <summary>Takes one option of the first pending set of heroes.</summary>
    public ActionResult HeroChoiceConfirm(string hero) => throw new NotImplementedException();

    /// <summary>Drops the first pending set of heroes.</summary>
    public ActionResult HeroChoiceSkip() => throw new NotImplementedException();
}
