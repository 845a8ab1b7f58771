using Duskmoot.Rules;

namespace Duskmoot.Protocol;

/// <summary>One page of the player's past matches.</summary>
public sealed class HistoryDto
{
    public int? pageCount;
    public List<HistoryBoard> boards = [];
}

/// <summary>The player's final board of a match, with the shape that boards had in it.</summary>
public sealed class HistoryBoard : BoardDto
{
    public DateTime dateCreated;
    public int playerCount;

    /// <summary>"practice", "normal" or "random" (chaos). The counter "mmrAsyncChange" marks an asynchronous match.</summary>
    public string type = "";

    /// <summary>The heroes that the player started with, separated by commas.</summary>
    public string heroStart = "";
    public int chars_front;
    public int chars_back;
    public int hand_size;
    public int treasure_space_add;
}
