using Newtonsoft.Json;

namespace Duskmoot.Rules;

public static partial class Util
{
    /// <summary>Reads a cached text; a damaged or empty one gives null.</summary>
    public static T? JsonTry<T>(string? text)
        where T : class
    {
        try
        {
            return Json.Read<T>(text ?? "");
        }
        catch (JsonException error)
        {
            RulesLog.Error($"Could not parse cached DailyInfo: {text}. Error: {error.Message}");
            return null;
        }
    }
}
