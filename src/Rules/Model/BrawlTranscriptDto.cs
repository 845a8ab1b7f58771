namespace Duskmoot.Rules;

/// <summary>One attack: the two sides' uids, the place, name and stats of attacker and defender, and the event.</summary>
public sealed record BrawlTranscriptDto
{
    public int u;
    public int u2;
    public string? e;
    public int aP;
    public string? aN;
    public int aHp;
    public int aATk;
    public int dP;
    public string? dN;
    public int dHp;
    public int dATk;

    public BrawlTranscriptDto() { }

    public BrawlTranscriptDto(BoardDto board, BoardDto board2, CharData attacker, CharData defender, string text)
    {
        (u, u2, e) = (board.uid, board2.uid, text);
        (aP, aN, aHp, aATk) = (attacker.positionCurrent, attacker.name, attacker.hpCurrent, attacker.attackCurrent);
        (dP, dN, dHp, dATk) = (defender.positionCurrent, defender.name, defender.hpCurrent, defender.attackCurrent);
    }
}
