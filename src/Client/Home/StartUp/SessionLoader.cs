using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// Fills <see cref="Data" /> step by step, and ends in one of three places: the home window, the registration, or the
/// offer to try again.
/// </summary>
public sealed class SessionLoader : Node
{
    private const float RetryPause = 0.2f;
    private const int Unauthorized = 401;
    private const string CouldNotConnect = "Could not connect. Please check your internet connection.";

    private readonly HomeManager home;
    private readonly LoadingWindow window;

    internal SessionLoader(HomeManager home, LoadingWindow window) => (this.home, this.window) = (home, window);

    /// <summary>Fetches the profile anew, and tells the features of it.</summary>
    public IEnumerator GetResourcesRequest() => GetResourcesRequest(failed: null);

    /// <summary>Fetches the catalogue of cosmetics, and the achievements unless they are held.</summary>
    public static IEnumerator GetCosmeticsRequest()
    {
        var request = Backend.Get($"/game/shop.php?action=cosmetics", "GetCosmetics").Notify(HomeManager.NoticeSeconds);
        yield return request.Send<Dictionary<string, Dictionary<string, Cosmetic>>>(out var reply, Data.SetCosmetics);
        if (reply.Ok && Data.AchievementCollection is null)
            yield return ProfileAchievementManager.GetAchievementsEnumerator();
    }

    /// <summary>Fetches the catalogue, and then calls back whatever the outcome.</summary>
    public void GetCosmetics(Action? callback = null)
    {
        Run(Steps());

        IEnumerator Steps()
        {
            yield return GetCosmeticsRequest();
            callback?.Invoke();
        }
    }

    /// <summary>Fetches the profile and the catalogue side by side, as after a reward.</summary>
    public void ResourcesReload(Action? cosmeticsLoaded = null)
    {
        Run(GetResourcesRequest());
        GetCosmetics(cosmeticsLoaded);
    }

    internal void Begin()
    {
        var progress = window.Restart();
        Run(Data.Get.userToken is null ? PrepareRegistration(progress) : LoadSession(progress));
    }

    private IEnumerator PrepareRegistration(LoadProgress progress)
    {
        yield return new ImageSync(window, progress).GetImageData();
        Log.Info("Not logged in - go to register without");
        home.ChangeWindow(WindowsEnum.RegisterWithout);
    }

    // A step that fails stops this routine.
    private IEnumerator LoadSession(LoadProgress progress)
    {
        yield return GetData();
        yield return new ImageSync(window, progress).GetImageData();
        progress.LoadDecrement();
        yield return GetResourcesRequest(failed: GiveUp);
        progress.LoadDecrement();
        // Home is loaded afresh after every match, whose progress the held achievements lack.
        bool stale = Data.AchievementCollection is not null;
        yield return GetCosmeticsRequest();
        if (stale)
            yield return ProfileAchievementManager.GetAchievementsEnumerator();
        progress.LoadDecrement();
        yield return LoadCheck();
    }

    private IEnumerator GetData()
    {
        var request = Backend.Get($"/game/lobby.php?lobby=1&action=data", "GetGameDataEnumerator").Retried(RetryPause);
        yield return request
            .OnStatus(0, CouldNotConnect)
            .Notify(HomeManager.NoticeSeconds)
            .Send<GameDataDto>(out var reply, data => data.SetWeightAndCutoffs());
        if (reply.Ok)
            Data.data = reply.Value;
        else if (reply.Status == Unauthorized)
            DropToken();
        else
            GiveUp();
    }

    private IEnumerator GetResourcesRequest(Action? failed)
    {
        // Without a token there is no session to end: the player is on the way to signing in already.
        if (string.IsNullOrEmpty(Data.Get.userToken))
        {
            Log.Info($"{nameof(GetResourcesRequest)} user token null");
            yield break;
        }
        var cache = new ProfileCache();
        var request = cache.WithVersions(Backend.Get($"/game/shop.php?action=game-init"));
        yield return request
            .Retried(RetryPause)
            .Notify(HomeManager.NoticeSeconds)
            .Send<ProfileDto>(out var reply, cache.Complete);
        if (reply.Ok)
            TakeProfile(reply.Value);
        else if (reply.Status == Unauthorized)
            DropToken();
        else
        {
            // An answer that came but does not read is a failed try of its own, told by the request's lines.
            if (reply.Status is not (0 or 500) && !reply.IsUnreadable)
                Log.Error($"{nameof(GetResourcesRequest)} error: {reply.Status} with {reply.Error}");
            failed?.Invoke();
        }
    }

    private void TakeProfile(ProfileDto profile)
    {
        profile.dailyUser ??= new() { streak = UserDailyStreakDto.NeverClaimed };
        Data.ServerSettings = profile.settings;
        (Data.Get.UserInfoDto, Data.Get.ProfileDto) = (profile.userInfo, profile);
        home.Window?.ShowProfile(profile);
    }

    private IEnumerator LoadCheck()
    {
        GetCosmetics();
        if (Settings.Store.GetInt(TutorialNew.StageKey, -1) is var stage && TutorialNew.IsResumable(stage))
        {
            home.Entry.TutorialGuidedStart(stage);
            yield break;
        }
        yield return InLobbyCheck.Ask(OpenHome, failed: GiveUp);
    }

    private void OpenHome(InLobbyCheckDto whereabouts)
    {
        var left = InLobbyCheck.TournamentLeft();
        whereabouts.tid ??= left;
        var opened = home.LoadingFinish();
        opened.InLobbyCheck.Resume(whereabouts, init: true);
        // The welcome comes first, and the play button has the keyboard once it is closed.
        if (whereabouts is { lobby: null, matchmaking: null, tid: null } && WelcomeWindow.IsDue)
            opened.Add(new WelcomeWindow(home.Entry) { CAction = opened.Front.SelectPlay }).Open();
        else
            opened.Front.SelectPlay();
        if (Data.Get.ProfileDto is { } profile)
            opened.ShowProfile(profile);
    }

    private void DropToken()
    {
        Data.Get.SignOut();
        home.LoadAll();
    }

    private void GiveUp()
    {
        StopRoutines();
        home.ChangeWindow(WindowsEnum.LoadingFail);
    }
}
