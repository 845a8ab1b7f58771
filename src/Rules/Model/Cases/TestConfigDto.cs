namespace Duskmoot.Rules;

/// <summary>Which cases the developer test runner plays.</summary>
public sealed class TestConfigDto
{
    /// <summary>The cases before the one of this name are skipped.</summary>
    public string? skipTestsUntil;

    /// <summary>When not empty, only the cases of these names run.</summary>
    public List<string> runTests = [];
}
