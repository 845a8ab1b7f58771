namespace Duskmoot.Client;

/// <summary>A kind of rated match. The one played last is stored, and is what the large button starts.</summary>
/// <param name="Mode">"normal", "1v1" or "chaos", or the type of a queue that only the server knows.</param>
internal readonly record struct LastMode(string Mode, bool IsAsync)
{
    public static LastMode Stored =>
        new(Settings.Store.GetString("last-mode", "normal"), Settings.GetFlag("last-async", true));

    /// <summary>
    /// What the large button starts: the stored mode, or the untimed match where that is one it cannot start, such as
    /// a queue that only the server knows or a damaged setting.
    /// </summary>
    public static LastMode Playable =>
        Stored is { Mode: "normal" or "1v1" or "chaos" } stored ? stored : new("normal", true);

    /// <summary>Such as "Untimed" or "Live Duel".</summary>
    public string Title =>
        Util.translate(IsAsync ? "mode-async" : "mode-live")
        + (Mode == "normal" ? "" : " " + Util.translate("mode-" + Mode));

    public void Store()
    {
        Settings.SetFlag("last-async", IsAsync);
        Settings.SetString("last-mode", Mode);
    }

    public void Play(HomeWindow window)
    {
        if (Mode is not ("normal" or "1v1" or "chaos"))
            return;
        if (IsAsync)
            window.Practice.Start(Mode == "chaos" ? "all" : Mode, realBots: true, books: Mode != "chaos");
        else
            window.Queue.QueueStart(Mode == "chaos" ? "random" : Mode);
    }
}
