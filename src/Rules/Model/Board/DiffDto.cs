namespace Duskmoot.Rules;

/// <summary>How the client's board differs from the server's.</summary>
/// <param name="difference">The number of differences that matter.</param>
/// <param name="diffString">The report for the log.</param>
/// <param name="diffShop">The shop's characters differ, which is reported but not counted.</param>
/// <param name="diffHeroes">The pending hero choices differ, which is reported but not counted.</param>
public sealed record DiffDto(int difference, string diffString, bool diffShop, bool diffHeroes);
