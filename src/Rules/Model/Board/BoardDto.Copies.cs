using System.Reflection;

namespace Duskmoot.Rules;

public partial class BoardDto
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Becomes another board in every field, also those that do not travel, and stays the board of its seat. The other
    /// board's pieces become this one's.
    /// </summary>
    internal void TakeOver(BoardDto other)
    {
        var owner = Owner;
        for (var type = typeof(BoardDto); type != typeof(object); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(OwnFields))
                field.SetValue(this, field.GetValue(other));
        }
        Owner = owner;
    }

    /// <summary>A snapshot for visual steps: standing, characters and counters. The treasures are shared.</summary>
    public BoardDto Clone() =>
        new()
        {
            levelBefore = levelBefore,
            uid = uid,
            hp = hp,
            level = level,
            hero = hero,
            survived = survived,
            characters = Snapshot(characters),
            charactersHand = Snapshot(charactersHand),
            treasures = [.. treasures],
            heroSpecific = new(heroSpecific),
            custom = new(custom),
            evilDeadCurrent = [.. evilDeadCurrent],
            combat_spells = [.. combat_spells],
        };

    /// <summary>
    /// The copy that is hashed and compared with the server's board. The caller sets its <see cref="shopSeed"/>.
    /// Characters are snapshots, so one that is upgraded for the brawl counts as upgraded.
    /// </summary>
    public BoardDto CloneForCompare() =>
        new()
        {
            uid = uid,
            hero = hero,
            opponent = opponent,
            xp = xp,
            levelBefore = levelBefore,
            hp = hp,
            level = level,
            gold = gold,
            mana = mana,
            rolls = rolls,
            heroSpecific = new(heroSpecific),
            heroes = [.. heroes],
            characters = Snapshot(characters),
            charactersHand = Snapshot(charactersHand),
            treasures = Snapshot(treasures),
            treasureChoices = treasureChoices.ConvertAll(Snapshot),
            shop = new Shop
            {
                characters = Snapshot(shop.characters),
                items = shop.items.Map(item => item.CloneStatsFull()),
                spells = shop.spells.Map(spell => spell.CloneStatsFull()),
            },
            shop_buff = shop_buff,
            spells_cast = spells_cast,
            monster_buff = monster_buff,
            puff_buff_hp = puff_buff_hp,
            puff_buff_attack = puff_buff_attack,
            royals_tripled = royals_tripled,
        };

    private static SlotMap<int, CharData> Snapshot(SlotMap<int, CharData> places) =>
        places.Map(character => character.CloneStatsFull());

    private static List<TreasureData> Snapshot(List<TreasureData> list) =>
        list.ConvertAll(treasure => treasure.CloneStats());
}
