namespace Duskmoot.Server;

/// <summary>The files of content/server, which are built into the server.</summary>
internal static class ServerContent
{
    public static T Read<T>(string fileName)
    {
        using var stream =
            typeof(ServerContent).Assembly.GetManifestResourceStream("server/" + fileName)
            ?? throw new FileNotFoundException("No such content.", fileName);
        using var reader = new StreamReader(stream);
        return Json.Read<T>(reader.ReadToEnd());
    }

    /// <summary>A version for something that clients cache: it changes whenever the value does.</summary>
    public static string VersionOf(object value) => Util.ComputeHash(Json.Write(value))[..12];
}
