/*
 * Shows the announcement that comes with the profile and remembers in the cache which one the
 * player has read. Each ProfileChanged event runs Show, which fills in the text, fits the frame
 * and opens the dialog if the reminder number is higher than the stored one. MarkRead stores that
 * number, which also clears the mark on the button.
 */
namespace Duskmoot.Client;

/// <summary>The server's announcement. It opens by itself until it has been closed once, and later by its button.</summary>
internal sealed class AnnouncementWindow : Dialog
{
    private const string SeenKey = "announcement";

    private readonly SettingsStore cache = GameClient.Current.Storage.Cache;
    private readonly Label announcementText = new()
    {
        Style = Theme.Body,
        Width = 860,
        Traits = [new TextLinkHandler()],
    };
    private int reminder;

    public AnnouncementWindow(HomeWindow window)
        : base(("news-title", "Word from the Crier"), new(980, 0))
    {
        Content =
        [
            new ScrollView(new Column { Children = [announcementText] }, Theme.ScrollBar) { Anchor = Anchor.Fill },
        ];
        ShowButton = new(("news", "News"), "ringing-bell", Open) { Marked = () => IsUnread };
        CAction = MarkRead;
        window.ProfileChanged += profile => Show(profile.announcement);
    }

    /// <summary>Hidden while there is nothing to announce.</summary>
    public MenuButton ShowButton { get; }

    /// <summary>
    /// With 3 stored, a reminder of 3 is read and 4 is unread. The default of -1 makes even a first
    /// reminder of 0 unread.
    /// </summary>
    private bool IsUnread => cache.GetInt(SeenKey, -1) < reminder;

    private void Show(AnnoucementDto? announcement)
    {
        ShowButton.Active = announcement is { announce.Length: > 0 };
        if (announcement is not { announce.Length: > 0 })
            return;
        (announcementText.Text, reminder) = (announcement.announce, announcement.reminder);
        // Needs the new text in place, since the height is measured from it. Text 1000 high would
        // exceed the limit, so the frame stops at 860 and the rest scrolls.
        Frame.Height = Math.Clamp(announcementText.PreferredHeight * 1.1f + Padding.Total.Y, 260, 860);
        if (IsUnread)
            Open();
    }

    private void MarkRead()
    {
        cache.SetInt(SeenKey, reminder);
        cache.Save();
    }
}
