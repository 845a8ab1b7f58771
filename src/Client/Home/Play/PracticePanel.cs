namespace Duskmoot.Client;

/// <summary>Stands in for the play buttons while the server sets a match up.</summary>
internal sealed class PracticePanel : HomePanel
{
    public PracticePanel()
        : base(("practice-pending-title", "One Moment"), 620) =>
        AddRange(new Spinner(), Words(("practice-pending", "Your rivals are gathering…")));
}
