namespace Duskmoot.Rules;

/// <summary>The particle effects that a rule can ask for, named as in the screen's registry.</summary>
public enum RuleParticle
{
    particleBuff,

    // Combat spells
    apple,
    blessing,
    fireball,
    fog,
    pigo,
    ride,
    shrivel,
    smite,

    // Characters and treasures
    buffAshTrees,
    particleArthur,
    particleBearSummoner,
    particleBearSummonerSelf,
    particleCupid,
    particleEgg,
    particlePhoenix,
    particlePumpking,
    particleSlay,
    puffParticle,
    treasurePhoenix,
}
