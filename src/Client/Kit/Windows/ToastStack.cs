namespace Duskmoot.Client;

/// <summary>
/// Shows every notice of the client at the top of the screen, the newest above the others. In a match they stand down
/// the right edge, below the lock, where the help pages do: the top there is the players' strip, and the rows and the
/// shop fill the middle. It outlives the scenes, so that the reason for leaving one can still be read in the next.
/// </summary>
public sealed class ToastStack : Node
{
    private const int MostAtOnce = 3;
    private const float TopGap = 12;

    // The column of the help pages, from the screen's right edge and the table's middle.
    private const float ColumnWidth = 330;
    private const float ColumnRight = 40;
    private const float ColumnTop = 150;

    public ToastStack()
    {
        Anchor = Anchor.Fill;
        Layer = Theme.Layers.Toast;
    }

    /// <summary>The toasts that are not on their way out, newest first.</summary>
    public IEnumerable<MessageBase> Shown => Children.OfType<MessageBase>().Where(toast => !toast.IsLeaving).Reverse();

    public static ToastStack? Inst => GameClient.Current.Find<ToastStack>();

    private static bool InMatch => GameClient.Current.Scene == GameScene.Lobby;

    /// <summary>Takes down what is shown: the notices of the shop go with it.</summary>
    public void StopAll()
    {
        foreach (var toast in Shown.ToList())
            toast.Stop();
    }

    protected override void OnCreated()
    {
        GameClient.Current.Register(this);
        GameClient.Current.NoticeRaised += Show;
    }

    // The table is centred on the screen, whatever its shape, with the camera at the shop.
    protected override void LateUpdate()
    {
        float top = TopGap;
        if (InMatch && Parent is { } screen)
            top = Math.Max(top, screen.Height / 2 - ColumnTop);
        if (Margin.Top != top)
            Margin = new(Top: top);
    }

    private void Show(string text, float seconds)
    {
        Shown.FirstOrDefault(toast => toast.Text == text)?.Destroy();
        Shown.ElementAtOrDefault(MostAtOnce - 1)?.Stop();
        Add(
            InMatch
                ? new MessageBase(text, seconds, ColumnWidth) { Anchor = Anchor.TopRight, X = -ColumnRight }
                : new MessageBase(text, seconds) { Anchor = Anchor.Top }
        );

        float top = 0;
        foreach (var toast in Shown)
        {
            toast.MoveTo(new(toast.X, top), 0.2f).InRealTime();
            top -= toast.Height;
        }
    }
}
