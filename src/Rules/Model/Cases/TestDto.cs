using System.Collections;
using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>A prepared match situation: a stage of the guided tutorial, or a case for the developer test runner.</summary>
public sealed class TestDto
{
    /// <summary>A link to where the case is written.</summary>
    public string fileAndLine = "";
    public string? name;

    /// <summary>Seconds that the runner waits before the case.</summary>
    public float delayBefore;
    public int round = 10;
    public int fightseed = -1;

    /// <summary>The player's board. The runner skips a case without one.</summary>
    public BoardDto? board1;
    public BoardDto? board2;
    public bool showEndScreen;

    /// <summary>The case ends after <see cref="BeforeTestFunction"/>, without a brawl.</summary>
    public bool onlyBefore;

    /// <summary>Checks the case once its board is set up.</summary>
    [JsonIgnore]
    public Func<TestDto, bool>? BeforeTestFunction;

    /// <summary>A routine that runs to its end before <see cref="FinishTestFunction"/>.</summary>
    [JsonIgnore]
    public Func<TestDto, IEnumerator>? BeforeFinishTestFunction;

    /// <summary>Checks the boards after the brawl. Without it the case passes when the opponent has lost health.</summary>
    [JsonIgnore]
    public Func<TestDto, bool>? FinishTestFunction;

    public TestDto() { }

    public TestDto(string? file, int lineNumber) => fileAndLine = Util.GetLineNumberAndFileString(file, lineNumber);
}
