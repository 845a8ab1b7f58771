namespace Duskmoot.Client;

/// <summary>Which of the prepared cases a developer's run plays, from "Tests-run.json".</summary>
public sealed class TestConfigDto
{
    /// <summary>The cases before the one of this name are passed over.</summary>
    public string? skipTestsUntil;

    /// <summary>Only these; with more than one, each run plays the next of them.</summary>
    public List<string>? runTests;
}
