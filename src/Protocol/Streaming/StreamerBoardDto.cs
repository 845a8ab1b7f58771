using Duskmoot.Rules;

namespace Duskmoot.Protocol;

/// <summary>The post to the streaming overlay.</summary>
public sealed class StreamerBoardDto
{
    public BoardDto? board;

    /// <summary>The match's rules without their derived lists; null once one post of the match has succeeded.</summary>
    public GameDataDto? data;
}
