namespace Duskmoot.Client;

// The fun button: each tournament counts its own clicks, and the server shows them in the standings.
public sealed partial class TournamentManager
{
    private const int ClicksThatShake = 250;

    /// <summary>Set by a click, which also silences the ticking of the countdown.</summary>
    private bool isHere;

    public void ClickFun()
    {
        if (_tournament is not { id: var tid })
            return;
        isHere = true;
        var count = TournamentClicks.Run.Count(tid);
        clickFunText.StopTweens();
        clickFunText.Scale = new(1);
        clickFunText.PunchScale(1.1f, 0.4f, vibrations: 4, elasticity: 0.8f).InRealTime();
        if (count > ClicksThatShake)
        {
            clickFunText.Rotation = 0;
            clickFunText.PunchRotation(15, 0.4f, vibrations: 4, elasticity: 0.8f).InRealTime();
        }
        ClickFunUpdate();
    }

    public void ClickFunUpdate()
    {
        if (_tournament is not { id: var tid })
            return;
        var count = TournamentClicks.Run.Counted(tid);
        clickFunText.Text = TournamentTexts.ClickText(count);
        clickFunText.Color = TournamentTexts.ClickColor(count);
        clickFunParent.Scale = new(TournamentTexts.ClickScale(count));
    }
}
