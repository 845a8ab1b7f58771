namespace Duskmoot.Rules.Tests;

/// <summary>Single events on the own side of a fight that has been set up.</summary>
public static class Blows
{
    extension(FightOpening fight)
    {
        /// <summary>The enemy character on a place.</summary>
        public CharData Foe(int place) => fight.Enemy.Board.characters[place];

        /// <summary>Runs a rule inside the seat.</summary>
        public T Run<T>(Func<GameDataDto, BoardDto, BoardDto, T> rule)
        {
            using var scope = fight.Seat.Enter();
            return rule(fight.Data, fight.Board, fight.Enemy.Board);
        }

        public void Run(Action<GameDataDto, BoardDto, BoardDto> rule)
        {
            using var scope = fight.Seat.Enter();
            rule(fight.Data, fight.Board, fight.Enemy.Board);
        }

        public void Attack(int place, int target = -1) =>
            fight.Run((data, own, enemy) => BrawlFunctions.onAttack(data, own, enemy, fight[place], true, target));

        public int Damage(int place, int damage, string source = "c") =>
            fight.Run(
                (data, own, enemy) => BrawlFunctions.onTakeDamage(data, own, enemy, fight[place], damage, source)
            );

        public void Slay(int place, CharData? slain = null) =>
            fight.Run((data, own, enemy) => BrawlFunctions.onSlay(data, own, enemy, fight[place], slain));

        public bool Summon(string key, int from, int attack = 1, int hp = 1) =>
            fight.Run(
                (data, own, enemy) => BrawlFunctions.onSummon(data, own, enemy, new(key, hp, attack, 0, ""), from)
            );

        /// <summary>Starts a transcript, and gives the list that its lines go to.</summary>
        public List<string> Transcribe()
        {
            fight.Seat.KeepsTranscript = true;
            return fight.Data.brawlTranscript;
        }
    }

    extension(BoardBuilder builder)
    {
        public BoardBuilder Keywords(int place, string keywords) =>
            builder.With(board => board.characters[place].keywords = keywords);

        /// <summary>Puts a character without abilities on each of the places.</summary>
        public BoardBuilder Fighters(int attack, int hp, params int[] places) =>
            places.Aggregate(builder, (built, place) => built.Character(place, FightOpening.Plain, attack, hp));
    }
}
