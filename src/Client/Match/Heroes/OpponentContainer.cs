namespace Duskmoot.Client;

/// <summary>The strip of all players along the top of the screen, the leader first.</summary>
public sealed class OpponentContainer : Node
{
    private const float Pitch = 110;
    private const int MostAtFullSize = 8;

    private readonly MatchScreen screen;
    private readonly Node entries = new() { Y = -2 };
    private readonly Dictionary<int, OpponentDisplay> displayDict = [];

    public OpponentContainer(MatchScreen screen)
    {
        this.screen = screen;
        Height = 104;
        Active = false;
        CachesAsImage = true; // the portraits change only between rounds
        Children = [new Picture(PanelArt.Plate) { Anchor = Anchor.Fill, Margin = new(Top: -30) }, entries];
    }

    /// <summary>The uid of the player whose board stays shown after the pointer has left.</summary>
    public int? Pinned { get; private set; }

    public void SpawnOpponents(IEnumerable<UidHeroDto> people)
    {
        var ranked = people
            .OrderBy(person => person.placing ?? 0)
            .ThenByDescending(person => Math.Max(person.hp, 0))
            .ToList();
        foreach (var uid in displayDict.Keys.Except(ranked.Select(person => person.uid)).ToList())
            Remove(uid);
        Active = ranked.Count > 0;
        Width = Math.Min(ranked.Count, MostAtFullSize) * Pitch + 20;
        entries.Scale = new(Math.Min(1, (float)MostAtFullSize / Math.Max(ranked.Count, 1)));

        // Entries are kept, so that they glide to their new ranks, and a pin or a hover outlasts a new standing.
        foreach (var (rank, person) in ranked.Index())
        {
            var x = (rank - (ranked.Count - 1) / 2f) * Pitch;
            if (!displayDict.TryGetValue(person.uid, out var entry))
                entry = displayDict[person.uid] = entries.Add(CreateEntry(person.uid, x));
            entry.Init(screen.data.lobbyData, person, screen.board);
            entry.MoveTo(new(x, 0), 0.5f).Eased(Ease.InOutCubic);
        }
    }

    /// <summary>
    /// Shows an emote's bubble over that player's entry, if the entry is there and shown. It fills the strip's height,
    /// and so reaches neither the neighbours' portraits nor the shop beneath.
    /// </summary>
    public void Emote(int uid, string emote)
    {
        if (!IsLive || WorldAlpha <= 0 || !displayDict.TryGetValue(uid, out var entry))
            return;
        var bubble = entry.Add(new EmoteDisplay());
        bubble.Show(emote, vertical: true);
    }

    /// <summary>Unpins the pinned player, if there is one.</summary>
    public void LockRelease()
    {
        if (Pinned is { } uid)
            displayDict[uid].LockRemove();
        Pinned = null;
    }

    private OpponentDisplay CreateEntry(int uid, float x) =>
        new(hero => HoverName(uid, hero), () => HoverStop(uid)) { X = x, Clicked = () => TogglePin(uid) };

    private void Remove(int uid)
    {
        if (Pinned == uid)
            LockRelease();
        displayDict[uid].Destroy();
        displayDict.Remove(uid);
    }

    private bool IsOwn(int uid) => uid == screen.board.uid;

    private void HoverName(int uid, string hero)
    {
        if (hero == "")
            return;
        displayDict[uid].Hover(showPadlock: !IsOwn(uid) && Pinned != uid);
        if (IsOwn(uid))
            screen.Own.heroCurrent.HoverNameDo(hero, keywordShow: true);
        else
            screen.Peek.BoardOpponentShow(uid, hero);
    }

    private void HoverStop(int uid)
    {
        if (Pinned == uid || !displayDict.TryGetValue(uid, out var entry))
            return;
        entry.LockRemove();
        if (IsOwn(uid))
        {
            screen.Own.heroCurrent.HoverExit(false);
            return;
        }
        screen.Peek.BoardOpponentHide(uid);
        if (Pinned is { } pinned)
            screen.Peek.BoardOpponentShow(pinned, heroName: null);
    }

    private void TogglePin(int uid)
    {
        if (IsOwn(uid))
            return;
        var pins = Pinned != uid;
        if (pins)
            LockRelease();
        Pinned = pins ? uid : null;
        displayDict[uid].LockUpdate(pins);
        if (pins)
            screen.Peek.BoardOpponentButtonShow();
        else
            screen.Peek.BoardOpponentButtonHide();
    }
}
