namespace Duskmoot.Rules.Tests;

/// <summary>A fight in which only auras, supports and light are at work.</summary>
public abstract class AuraFight
{
    protected const string Plain = FightOpening.Plain;

    protected FightOpening Fight { get; } = new();

    protected GameDataDto Data => Fight.Data;

    protected BoardBuilder Own => Fight.Own;

    protected BoardDto Board => Fight.Board;

    protected BoardDto Enemy => Fight.Enemy.Board;

    protected void Start()
    {
        using var scope = Fight.Seat.Enter();
        Fight.SetUp();
        AuraDeathFunctions.applyAllAuraToOthers(Data, Board, Enemy, brawlInit: true);
    }

    /// <summary>Takes a character off the board as a death does, without anything reacting to it.</summary>
    protected void Fall(int place)
    {
        using var scope = Fight.Seat.Enter();
        var fallen = Fight[place];
        fallen.hpCurrent = 0;
        Board.characters.Remove(place);
        BrawlFunctions.supportRemove(Data, Board, Enemy, fallen, celery: false);
    }

    protected string Stats(int place) => $"{Fight[place].attackCurrent}/{Fight[place].hpCurrent}";
}
