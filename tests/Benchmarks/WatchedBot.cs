/*
 * Wraps a bot, passes its decisions through and records the keys of its cards by kind, for
 * HasPlayed to look up. Spells are caught while the recruit phase runs, by a sink put into the
 * seat's outlets; heroes, characters, items and treasures are read off the board once it ends.
 */
using System.Collections.Concurrent;
using Duskmoot.Server;

namespace Duskmoot.Benchmarks;

/// <summary>Lets a bot play, and notes every card that it gets or casts.</summary>
internal sealed class WatchedBot(IBot bot) : IBot
{
    private readonly ConcurrentDictionary<(Type Kind, string Key), bool> played = [];

    public bool HasPlayed(StatBase card) => played.ContainsKey((card.GetType(), card.name));

    public string ChooseHero(BotTurn turn, IReadOnlyList<string> options) => bot.ChooseHero(turn, options);

    public void PlayRecruitPhase(BotTurn turn)
    {
        var (seat, outlets) = (turn.Seat, turn.Seat.Outlets);
        seat.Outlets = outlets with { Actions = new SpellWatch(seat.board, key => Note<SpellBase>([key])) };
        bot.PlayRecruitPhase(turn);
        // The sink's list of offered spells belongs to this turn, so the seat gets its own outlets
        // back before the board is read.
        seat.Outlets = outlets;

        var characters = seat.board.allChars();
        Note<HeroBase>(seat.board.HeroKeys());
        Note<CharacterBase>(characters.Select(character => character.name));
        Note<ItemBase>(characters.SelectMany(character => character.items.Values, (_, item) => item.name));
        Note<TreasureBase>(seat.board.treasuresPickedNames);
    }

    private void Note<TKind>(IEnumerable<string> keys)
    {
        foreach (string key in keys)
            played.TryAdd((typeof(TKind), key), true);
    }

    // An action is reported when it is done, and by then its spell has left the shop.
    private sealed class SpellWatch(BoardDto board, Action<string> cast) : IActionSink
    {
        private Dictionary<int, SpellData> offered = board.shop.spells.ToDictionary();

        public void ActionTaken(ActionDto action, bool sendAtOnce)
        {
            if (action is ActionSpellDto { heroSpell: null } spell)
                cast(offered[spell.index].name);
            // Taken afresh after whatever action was reported, as the next spell's index counts in
            // the shop as it stands by then.
            offered = board.shop.spells.ToDictionary();
        }

        public void HeroChoicesDrawn() { }
    }
}
