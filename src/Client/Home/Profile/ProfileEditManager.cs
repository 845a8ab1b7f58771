namespace Duskmoot.Client;

/// <summary>
/// The player's plate and its five parts, a page for each: pictures, titles, picture borders, plate borders and
/// backgrounds. Each lists what can be bought and worn; wearing one changes the plate at once.
/// </summary>
public sealed class ProfileEditManager : Dialog
{
    private static readonly (string Type, UiText Text)[] Kinds =
    [
        ("profilepic", ("edit-profilepic", "Pictures")),
        ("title", ("edit-title", "Titles")),
        ("profileborder", ("edit-profileborder", "Picture borders")),
        ("outborder", ("edit-outborder", "Plate borders")),
        ("background", ("edit-background", "Backgrounds")),
    ];

    private readonly Action? equipped;

    /// <param name="equipped">Runs after every change of what is worn.</param>
    public ProfileEditManager(Action? equipped = null)
        : base(("edit-plate", "Edit Plate"), new(1680, 950))
    {
        this.equipped = equipped;
        GrowWithScreen();
        var pages = Kinds.Select(kind => new ProfileEditSingle(kind.Type, this)).ToArray();
        var tabs = new TabManager(pages) { Margin = new(0, 170, 0, 0) };
        var plate = new PlayerContainer { showProfileOnClick = false, Anchor = Anchor.TopLeft };
        playerContainers.Add(plate);
        Body.AddRange(
            plate,
            new Row
            {
                Anchor = Anchor.TopRight,
                Y = -30,
                Spacing = 8,
                Children = [.. Kinds.Select(kind => new TabButton(tabs, kind.Type, kind.Text))],
            },
            tabs
        );
    }

    /// <summary>Raised with a kind when a cosmetic of it is put on: every entry of that kind takes its own off.</summary>
    public event Action<string>? UnEquipOfType;

    /// <summary>The plates that show how the player looks now.</summary>
    public List<PlayerContainer> playerContainers { get; } = [];

    public override void Open()
    {
        base.Open();
        EquipUpdate();
    }

    /// <summary>Shows the player's current look on every plate.</summary>
    public void EquipUpdate()
    {
        if (Data.Get.ProfileDto?.userDisplay is not { } look)
            return;
        foreach (var plate in playerContainers.Where(plate => !plate.IsDestroyed))
            plate.Init(look);
    }

    internal void UnEquip(string kind) => UnEquipOfType?.Invoke(kind);

    internal void Equipped()
    {
        EquipUpdate();
        HomeManager.Inst?.ResourcesUpdate();
        equipped?.Invoke();
    }
}
