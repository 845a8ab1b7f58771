using System.Collections;

namespace Duskmoot.Client;

// The calendar of daily rewards, in the window of that name.
public sealed partial class ShopManager
{
    private const int MostCrystalsFlown = 500;

    private readonly List<DailyClaimDisplay> _dailyDisplays = [];
    private readonly Grid dailyContainer = new()
    {
        Anchor = Anchor.TopEdge,
        CellSize = new(200, 146),
        Spacing = new(22, 16),
        Columns = 7,
        Padding = new(10),
    };
    private readonly ListStatus dailyStatus = new();
    private Routine? _dailyClaimRoutine;

    /// <summary>Claims the day of that card, unless a claim is under way.</summary>
    public void DailyClaim(DailyClaimDisplay card)
    {
        if (_dailyClaimRoutine is { IsRunning: true })
            return;
        // On the window: leaving the shop must not leave the claim half done and the cards dead.
        _dailyClaimRoutine = window.Run(DailyClaimRequest(card));
    }

    /// <summary>Rebuilds the lists of skins, borders and boards from a reloaded catalogue.</summary>
    internal void CosmeticsReloaded()
    {
        SpawnHeroSkinCosmetics();
        SpawnBorderCosmetics();
        SpawnBoardCosmetics();
    }

    private void SpawnDaily()
    {
        if (Data.Get.ProfileDto is not { dailyUser: { } streak } profile)
        {
            dailyStatus.ShowLoading();
            return;
        }
        var rewards = profile.dailyInfo ?? [];
        if (_dailyDisplays.Count != rewards.Count)
        {
            dailyContainer.DestroyChildren();
            _dailyDisplays.Clear();
            foreach (var (index, reward) in rewards.Index())
            {
                var card = dailyContainer.Add(new DailyClaimDisplay { clickAction = DailyClaim });
                card.Init(index, streak, reward);
                _dailyDisplays.Add(card);
            }
        }
        foreach (var card in _dailyDisplays)
            card.StreakUpdate(streak);
        if (rewards.Count == 0)
            dailyStatus.ShowEmpty(("daily-none", "There are no daily rewards at the moment."), "calendar");
        else
            dailyStatus.Hide();
    }

    private IEnumerator DailyClaimRequest(DailyClaimDisplay card)
    {
        var request = Backend
            .Get($"/game/shop.php?action=daily-new&device={Backend.Client}")
            .OnStatus(401, Backend.CannotConnect)
            .OnErrorCode(ErrorDto.ClientOutdated, "A new game version is out. Please exit and update the game.", 4)
            .Notify(3);
        yield return request.Send(out var reply);
        if (!reply.Ok || Data.Get.ProfileDto?.dailyUser is not { } streak)
            yield break;
        var now = GameClient.Current.Clock.GetUtcNow().UtcDateTime;
        (streak.nextClaim, streak.streak) = (now + TimeSpan.FromHours(23), card.Index + 1);
        // The server has paid; the next profile brings the same total.
        Data.Get.UserInfoDto?.crystals += card.dailyDto.crystals;
        card.ClaimedUpdate();
        foreach (var day in _dailyDisplays)
            day.StreakUpdate(streak);
        dailyClaimNotification.Active = false;
        window.Home.ResourcesUpdate();
        yield return Util.CrystalsGet(
            window,
            card,
            window.TopBar.resourceCrystals,
            Math.Min(card.dailyDto.crystals / 2, MostCrystalsFlown)
        );
    }
}
