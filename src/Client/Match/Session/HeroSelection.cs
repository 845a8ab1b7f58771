using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// The choice of a hero. The first one is posted, and the match starts once everybody has chosen; a later one is an
/// ordinary action. <see cref="IHeroView.HeroChoicesSpawn" /> opens the panel for either.
/// </summary>
public sealed class HeroSelection(MatchSession session)
{
    private const float PollSeconds = 5;

    private Routine? waiting;

    /// <summary>The options on offer, each one or more hero keys separated by commas.</summary>
    public IReadOnlyList<string> Options => Seat.board.heroes.FirstOrDefault() ?? [];

    /// <summary>The option that a confirmation would take, or that the first choice took.</summary>
    public string? Marked { get; private set; }

    /// <summary>The first choice is made, and the other players are being waited for.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>A random choice has been asked for since the options were last settled, so it is not offered again.</summary>
    public bool TookRandom { get; private set; }

    public bool InHeroSelect => session.Round == 0 || Seat.board.hero == "";

    /// <summary>
    /// Heroes are on offer and none has been marked since, so the hero panels grow under the pointer. A confirmation or a
    /// skip leaves it as it is until the next offer; a match entered with its hero chosen starts without it.
    /// </summary>
    public bool HeroChoicesHighlight { get; private set; }

    private GameManager Seat => session.Seat;

    public void HeroChoiceClick(string option)
    {
        if (IsWaiting || !Options.Contains(option))
            return;
        (Marked, HeroChoicesHighlight) = (option, false);
        session.Views.Session?.HeroChoiceChanged();
    }

    /// <summary>Takes the marked option, if there is one.</summary>
    public void HeroChoiceConfirm()
    {
        if (IsWaiting || Marked is not { } option || !Seat.HeroChoiceConfirm(option).Accepted)
            return;
        if (session.Round == 0)
            waiting = session.Run(HeroSelectEnumerator(post: true));
        else
        {
            ForgetMark();
            session.People.Refresh();
        }
    }

    public void HeroRandom()
    {
        TookRandom = true;
        session.Views.Session?.HeroChoiceChanged();
        if (Options.Count == 0)
            return;
        HeroChoiceClick(Options[Util.RandomInt(0, Options.Count - 1)]);
        HeroChoiceConfirm();
    }

    /// <summary>Keeps the hero. The first choice cannot be skipped.</summary>
    public void HeroChoiceSkip()
    {
        if (Seat.HeroChoiceSkip().Accepted)
            ForgetMark();
    }

    internal void Begin()
    {
        session.People.WearOwnSkins();
        int sets = Seat.board.heroes.Count;
        if (Options.Count > 0)
        {
            Log.Info($"Heroes List count {sets}");
            session.Views.Recruit?.Hero.HeroChoicesSpawn();
        }
        else
        {
            Log.Info($"Waiting heroes {sets}");
            waiting = session.Run(HeroSelectEnumerator(post: false));
        }
    }

    /// <summary>
    /// Makes the first choice for a player whose time is up: the marked option, else one at random. Once the brawl's
    /// time has come too, the random button's own way does that.
    /// </summary>
    internal void ChooseNow(bool late)
    {
        if (IsWaiting)
            return;
        if (Marked is null && late)
            HeroRandom();
        else if (Marked is null && Options.Count > 0)
            HeroChoiceClick(Options[Util.RandomInt(0, Options.Count - 1)]);
        HeroChoiceConfirm();
    }

    /// <summary>
    /// Starts the game for a player who is out before it began: the finish screen needs a hero to show.
    /// </summary>
    internal void StartWithoutChoice()
    {
        waiting?.Stop();
        Seat.board.hero = Options.FirstOrDefault() ?? "bearskin";
        Seat.board.heroes.Clear();
        StartGame();
    }

    /// <summary>A set of heroes is put on offer, anew or again after a reload.</summary>
    internal void Offered() => HeroChoicesHighlight = Marked is null;

    internal void ForgetMark()
    {
        (Marked, TookRandom) = (null, false);
        session.Views.Session?.HeroChoiceChanged();
    }

    private IEnumerator HeroSelectEnumerator(bool post)
    {
        IsWaiting = true;
        session.Views.Session?.HeroChoiceChanged();
        if (post)
        {
            yield return PostChoice(out var posted);
            if (!posted.Ok)
            {
                GameClient.Current.LoadScene(GameScene.Home);
                yield break;
            }
        }

        Log.Info("HeroSelectEnumerator Waiting for other players");
        while (true)
        {
            var poll = Backend
                .Get($"/game/heroSelection.php?lobby={session.LobbyId}", "HeroSelectEnumerator Waiting")
                .To(Backend.MatchURL)
                .LogFailure(RequestLog.Failed);
            yield return poll.Send<HeroSelectWaitingDto>(out var reply);
            if (reply.Ok)
                session.Timer.SetTimer(reply.Value.seconds);
            if (reply.Value is { started: true })
                break;
            yield return Wait.RealSeconds(PollSeconds);
        }
        StartGame();
    }

    private Wait PostChoice(out Reply reply) =>
        Backend
            .Post($"/game/heroSelection.php?lobby={session.LobbyId}&hero={Seat.board.hero}", "HeroSelectEnumerator")
            .To(Backend.MatchURL)
            .Retried()
            .LogFailure(RequestLog.Failed)
            .Notify(MatchSession.NoticeSeconds)
            .Otherwise("Your hero could not be chosen.")
            .Send(out reply);

    private void StartGame()
    {
        IsWaiting = false;
        ForgetMark();
        session.Views.Recruit?.Hero.HeroChoicesHide();
        session.GameStart();
    }
}
