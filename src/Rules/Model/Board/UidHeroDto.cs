using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>A player's standing in a lobby.</summary>
public class UidHeroDto : UserDisplayDto
{
    public int uid;

    /// <summary>Hero keys separated by commas; empty until one is chosen, and then written as none.</summary>
    [JsonConverter(typeof(NoneWhenEmptyConverter))]
    public string hero = "";
    public int hp;
    public int level;
    public int xp;

    /// <summary>How often the hero has been kept in at 0 health.</summary>
    public int survived;

    /// <summary>Counters that travel with the board.</summary>
    public Counters heroSpecific = new();
    public int? placing;

    public UidHeroDto() { }

    public UidHeroDto(int uid, string hero, string name, int hp, int level, int xp)
    {
        this.uid = uid;
        this.hero = hero;
        this.name = name;
        this.hp = hp;
        this.level = level;
        this.xp = xp;
    }

    /// <summary>A substring test on <see cref="hero"/>, as the server makes it: "peter pants" has "peter pan" too.</summary>
    public bool HasHero(string key) => hero.Contains(key);

    /// <summary>The hero keys in their order; none before a hero is chosen.</summary>
    public string[] HeroKeys() => hero.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
