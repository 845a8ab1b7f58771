namespace Duskmoot.Rules;

/// <summary>The seat's hero panel and the choice of heroes.</summary>
public interface IHeroView
{
    /// <summary>Redraws the whole panel. Rules use <see cref="GameManager.HeroVisual"/>.</summary>
    void HeroVisual();

    /// <summary>Redraws health, revivals and attack.</summary>
    void SetHp();

    /// <summary>Redraws level and experience.</summary>
    void SetLevel();

    /// <summary>Redraws the progress counters of the heroes' powers.</summary>
    void SetCounters();

    /// <summary>The hero reached a higher level.</summary>
    void LevelUp();

    /// <summary>The hero strengthened the whole board as a treasure was settled.</summary>
    void Rally();

    /// <summary>Offers the first pending set of heroes.</summary>
    void HeroChoicesSpawn();

    /// <summary>The offered set was taken or skipped.</summary>
    void HeroChoicesHide();
}
