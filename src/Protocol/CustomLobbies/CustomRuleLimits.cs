using Duskmoot.Rules;

namespace Duskmoot.Protocol;

/// <summary>
/// The lobby settings that a custom rule set may change, and the values that each may take. The editor's sliders run
/// over these ranges, and the server refuses a rule set that leaves them.
/// </summary>
public static class CustomRuleLimits
{
    /// <summary>By field of <see cref="LobbyDataDto" />, in the order that the editor lists them.</summary>
    public static IReadOnlyList<(string Field, float Min, float Max)> Lobby { get; } =
    [
        ("players", 2, 8),
        ("hp_base", 1, 200),
        ("timer_speed", 0.25f, 4),
        ("hero_choices", 1, 6),
        ("hero_count", 1, 3),
        ("level_start", 1, GameDataDto.TopLevel),
        ("level_max", 1, GameDataDto.TopLevel),
        ("xp_max", 1, 10),
        ("gold_min", 0, 30),
        ("gold_round_change", 0, 10),
        ("gold_max", 0, 50),
        ("chars_front", 1, 7),
        ("chars_back", 0, 7),
        ("hand_size", 1, 10),
        ("fill_bots", 0, 1),
        ("difficultyPercentage", 0, 200),
        ("survive_max", 0, 5),
        ("heroes_same", 0, 1),
        ("real_bots", 0, 7),
        ("targeting", 0, 2),
        ("shop_size_add", -2, 4),
        ("shop_rolls_free", 0, 10),
        ("shop_roll_cost", 0, 5),
        ("shop_items", 0, 3),
        ("familiar_max", 0, 4),
        ("item_max", 0, 4),
        ("spells_add", 0, 3),
        ("treasure_space_add", 0, 6),
        ("treasure_choices_add", 0, 3),
        ("treasure_gold", 0, 10),
        ("treasure_gold_level", 0, 5),
        ("treasure_roll", 0, 1),
        ("treasure_roll_gold", 0, 5),
        ("treasure_roll_rounds", 0, 5),
        ("random_both", 0, 10),
        ("random_level", 0, GameDataDto.TopLevel),
        ("random_hp", 0, 10),
        ("random_hp_min", 0, 10),
        ("random_attack", 0, 10),
        ("random_attack_min", 0, 10),
        ("hero_attack_scaling", 0, 3),
        ("draining_gold", 0, 3),
        ("draining_start", 0, 10),
        ("dmg_normal", 0, 5),
        ("dmg_upgraded", 0, 10),
        ("star_max", 0, 10),
        ("fight_finish_type", 0, 2),
    ];

    /// <summary>The settings that come first, before the rest.</summary>
    public const int Basic = 14;

    /// <summary>The fields whose value lies outside its range; none for a rule set that keeps to them.</summary>
    public static IEnumerable<string> Broken(LobbyDataDto lobby) =>
        Lobby
            .Where(limit =>
                FieldValues.Get(lobby, limit.Field) is var value && (value < limit.Min || value > limit.Max)
            )
            .Select(limit => limit.Field);
}
