namespace Duskmoot.Rules;

/// <summary>The rule set of a lobby.</summary>
public sealed class LobbyDataDto
{
    public int id;
    public string? name;
    public string? description;
    public int players;
    public bool fill_bots;
    public int real_bots;
    public int targeting;
    public float timer_speed;
    public int hp_base;

    /// <summary>How often a player at 0 health is revived.</summary>
    public int survive_max;
    public int hero_choices;
    public int hero_count;
    public int level_start;
    public int level_max;

    /// <summary>The experience that one level takes.</summary>
    public int xp_max;
    public int gold_min;
    public int gold_round_change;
    public int gold_max;
    public int shop_size_add;
    public int shop_rolls_free;
    public int shop_roll_cost;
    public int shop_items;
    public int familiar_max;
    public int item_max;
    public int chars_front;
    public int chars_back;
    public int hand_size;
    public int spells_add;
    public int treasure_space_add;
    public int treasure_choices_add;
    public string? treasure_start;
    public string? chars_start;

    /// <summary>The cap on the random bonus stats of shop characters; 0 turns the bonus off.</summary>
    public int random_both;
    public int random_level;
    public int random_hp;
    public int random_hp_min;
    public int random_attack;
    public int random_attack_min;

    /// <summary>The gold for skipping a treasure choice, and its growth per level above 2.</summary>
    public int treasure_gold,
        treasure_gold_level;

    /// <summary>1 when treasure choices may be rerolled.</summary>
    public int treasure_roll;
    public int treasure_roll_gold;
    public int treasure_roll_rounds;
    public int hero_attack_scaling;

    /// <summary>A Draining spell gets this much cheaper for each point of mana above <see cref="draining_start"/>.</summary>
    public int draining_gold;
    public int draining_start;

    /// <summary>Hero damage per surviving character.</summary>
    public int dmg_normal,
        dmg_upgraded;
    public int star_max;

    /// <summary>How the end of a lost brawl adds hero damage: 0, 1 or 2.</summary>
    public int fight_finish_type;
    public int heroes_same;
    public int difficultyPercentage;
}
