namespace Duskmoot.Client;

/// <summary>
/// Shows every notice of the client at the top of the screen, the newest above the others; in a match, from the foot
/// of the shop down, as the top there is the players' strip. It outlives the scenes, so that the reason for leaving one
/// can still be read in the next.
/// </summary>
public sealed class ToastStack : Node
{
    private const int MostAtOnce = 3;
    private const float TopGap = 12;

    public ToastStack()
    {
        Anchor = Anchor.Fill;
        Layer = Theme.Layers.Toast;
    }

    /// <summary>The toasts that are not on their way out, newest first.</summary>
    public IEnumerable<MessageBase> Shown => Children.OfType<MessageBase>().Where(toast => !toast.IsLeaving).Reverse();

    protected override void OnCreated() => GameClient.Current.NoticeRaised += Show;

    // The table is centred on the screen, whatever its shape, with the camera at the shop.
    protected override void LateUpdate()
    {
        float top = TopGap;
        if (GameClient.Current.Scene == GameScene.Lobby && Parent is { } screen)
            top = Math.Max(top, screen.Height / 2 - MatchLayout.ShopFoot);
        if (Margin.Top != top)
            Margin = new(Top: top);
    }

    private void Show(string text, float seconds)
    {
        Shown.FirstOrDefault(toast => toast.Text == text)?.Destroy();
        Shown.ElementAtOrDefault(MostAtOnce - 1)?.Stop();
        Add(new MessageBase(text, seconds) { Anchor = Anchor.Top });

        float top = 0;
        foreach (var toast in Shown)
        {
            toast.MoveTo(new(0, top), 0.2f).InRealTime();
            top -= toast.Height;
        }
    }
}
