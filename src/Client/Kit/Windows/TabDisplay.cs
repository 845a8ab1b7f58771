namespace Duskmoot.Client;

/// <summary>A named page that fills its parent. It is not live, and so not created, until it is first shown.</summary>
public class TabDisplay : Node
{
    private const float FadeSeconds = 0.3f;

    public TabDisplay(string name)
    {
        Name = name;
        Anchor = Anchor.Fill;
    }

    public void Show() => this.Enter(FadeSeconds).Eased(Ease.Linear);

    public void Hide() => this.Leave(FadeSeconds).Eased(Ease.Linear);
}
