namespace Duskmoot.Client;

/// <summary>A player's title, in the style of its rarity. One won by an achievement tells of it when hovered.</summary>
public sealed class PlayerTitleDisplay : Node
{
    private const string Common = "common";

    private Label? titleObject;
    private UserDisplayDto? awaitingCosmetics;

    /// <summary>Whether the last <see cref="Init" /> showed a title.</summary>
    public bool Loaded { get; private set; }

    public int rarityNumber { get; private set; }

    /// <summary>If the cosmetics have not been fetched yet, the title appears once they are.</summary>
    public void Init(UserDisplayDto dto)
    {
        Loaded = false;
        awaitingCosmetics = Data.Cosmetics is null ? dto : null;
        if (Data.Cosmetics is not { } catalogue)
            return;
        var key = string.IsNullOrEmpty(dto.title) ? Common : dto.title;
        var achievement = Data.AchievementCollection?.AchievementDictionary.GetValueOrDefault(key);
        var cosmetic = catalogue.GetValueOrDefault("title")?.GetValueOrDefault(key) ?? StandIn(achievement);
        SpawnTitle(string.IsNullOrEmpty(cosmetic.nameRef) ? cosmetic.name : cosmetic.nameRef);
        rarityNumber = AchievementDto.GetRarityNumber(cosmetic.nameRef);
        if (titleObject is null)
            return;
        Write(titleObject, cosmetic, achievement);
        Loaded = true;
    }

    /// <summary>Shows any text in the style of a title.</summary>
    public void InitSpecific(string nameRef, string text)
    {
        SpawnTitle(nameRef);
        titleObject?.Text = text;
    }

    public string? GetTitleTextText() => titleObject?.Text;

    /// <summary>The label of the title shown; null before one is.</summary>
    public Label? TitleLabel => titleObject;

    protected override void Update()
    {
        if (awaitingCosmetics is { } dto && Data.Cosmetics is not null)
            Init(dto);
    }

    private static Cosmetic StandIn(AchievementDto? achievement) =>
        achievement is null
            ? new()
            {
                name = Common,
                nameRef = Common,
                displayName = "Reader",
            }
            : new()
            {
                name = achievement.name,
                nameRef = string.IsNullOrEmpty(achievement.display) ? achievement.name : achievement.display,
                displayName = achievement.name,
            };

    private static void Write(Label title, Cosmetic cosmetic, AchievementDto? achievement)
    {
        title.Text = cosmetic.displayName ?? "";
        if (Data.DisplayData.titles.TryGetValue(cosmetic.name, out var texts))
            title.Text = texts.displayName;
        else if (Data.DisplayData.achievements.TryGetValue(cosmetic.name, out texts))
        {
            title.Text = texts.displayName;
            if (achievement is not null)
                title.WithTooltip(achievement.GetDescription());
        }
    }

    private void SpawnTitle(string nameRef)
    {
        titleObject?.Destroy();
        titleObject = CosmeticTemplates.Title(nameRef);
        if (titleObject is null)
            Log.Error("Title: couldn't load Cosmetics/title/" + nameRef);
        else
            Add(titleObject);
    }
}
