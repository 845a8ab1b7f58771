/*
 * Lets the player buy, put on or take off one cosmetic, previewed on a plate. Init stores the
 * cosmetic and draws the entry; Buy and EquipToggle each start a request through Busy, which rests
 * the buttons and redraws at the end. On success Bought or EquipChanged updates the cosmetic
 * before that redraw. Entries of one kind keep in step through the manager's UnEquipOfType event,
 * which each of them listens to.
 */
using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>One cosmetic of the plate: the player's plate wearing it, whether it is owned, its price and the equip.</summary>
public sealed class ProfileEditDisplay : Node
{
    /// <summary>Tall enough to write the name between the plate and the prices.</summary>
    public static readonly Vector2 EntrySize = new(480, 276);

    private readonly Label ownedMark;
    private readonly Picture lockedMark = new(IconArt.Figure("padlock", "bronze", 44)) { Size = new(44) };
    private ProfileEditManager? manager;
    private Cosmetic _cosmetic = new();
    private string _type = "";
    private UserDisplayDto _dto = new();
    /// <summary>
    /// Shared by buying and equipping, so an entry has at most one request of either sort under
    /// way.
    /// </summary>
    private Routine? _buyRoutine;

    public ProfileEditDisplay()
    {
        Size = EntrySize;
        ownedMark = new UiLabel(("edit-owned", "Owned")) { Style = Theme.Note with { Color = Theme.Good } };
        haveOrNotDisplay = new(ownedMark, lockedMark) { Anchor = Anchor.BottomRight, Position = new(-52, 48) };
        equipButton = new(Theme.Primary.Small, ("edit-equip", "Equip")) { Clicked = EquipToggle };
        Children =
        [
            new Panel(PanelArt.Plate) { Anchor = Anchor.Fill },
            new Node
            {
                Anchor = Anchor.Top,
                Y = -14,
                Size = playerContainer.Size * 0.95f,
                Children =
                [
                    playerContainer,
                    // Over the plate's picture, which is the part that comes last.
                    new PictureWait(0.6f, watched: playerContainer)
                    {
                        Anchor = Anchor.Left,
                        X = 10 * 0.95f,
                        Size = new(104 * 0.95f),
                    },
                ],
            },
            nameText,
            haveOrNotDisplay,
            new Node
            {
                Anchor = Anchor.Bottom,
                Y = 14,
                Size = new(400, 68),
                Children = [equipButton, buyButton],
            },
        ];
    }

    public PlayerContainer playerContainer { get; } =
        new()
        {
            showProfileOnClick = false,
            Scale = new(0.95f),
            Pivot = new(0),
            Anchor = Anchor.BottomLeft,
        };

    public GameobjectXorDisplay haveOrNotDisplay { get; }

    public ButtonSfx equipButton { get; }

    public Label nameText { get; } =
        new()
        {
            Style = Theme.Name with { Size = 26 },
            Anchor = Anchor.Top,
            Y = -146,
            Width = 420,
            Literal = true,
        };

    public ButtonCrystalOrBooks buyButton { get; } = new() { Anchor = Anchor.Center };

    public Cosmetic Cosmetic => _cosmetic;

    public string GetName() => nameText.Text;

    public void Init(string type, UserDisplayDto preview, Cosmetic cosmetic, ProfileEditManager editor)
    {
        // Init may be called again with the same editor. Subscribing only on a change, and leaving
        // the old editor first, keeps it to one handler; a second would run UnEquip twice for each
        // event.
        if (manager != editor)
        {
            if (manager is not null)
                manager.UnEquipOfType -= UnEquip;
            (manager = editor).UnEquipOfType += UnEquip;
        }
        (_type, _dto, _cosmetic) = (type, preview, cosmetic);
        Init();
    }

    /// <summary>Draws the entry anew from what it holds.</summary>
    public void Init()
    {
        // The plate has to be drawn first, because the name of a title is read back from it below.
        playerContainer.Init(_dto);
        // A cosmetic is owned exactly when it has a uid, whatever its value.
        bool owned = _cosmetic.uid is not null;
        haveOrNotDisplay.Show(owned);
        equipButton.Caption.Translate(
            _cosmetic.equipped ? new UiText("edit-unequip", "Unequip") : new UiText("edit-equip", "Equip")
        );
        nameText.Text =
            _type == "title"
                ? playerContainer.titleDisplay.GetTitleTextText() ?? _cosmetic.GetName()
                : _cosmetic.GetName();
        // What is owned is worn; what is not is bought first.
        (equipButton.Active, buyButton.Active) = (owned, !owned && _cosmetic.available);
        // A redraw can come in the middle of a request, such as when UnEquip reaches this entry,
        // and must not free the button early.
        equipButton.Interactable = _buyRoutine is not { IsRunning: true };
        ShowPrice();
    }

    /// <summary>Offers the price again, which the balance decides.</summary>
    public void ShowPrice()
    {
        buyButton.Init(_cosmetic.cost, () => Buy(false), () => Buy(true));
        // The price can be offered again while a request runs, so the button is put back to rest
        // after its Init.
        if (_buyRoutine is { IsRunning: true })
            buyButton.SetInteractible(false);
    }

    public void Buy(bool withBooks)
    {
        if (_buyRoutine is { IsRunning: true })
            return;
        // The routine runs on AudioManager.inst and not on this entry, so that closing the dialog
        // does not cut a purchase short. Its callbacks must therefore expect the entry to be
        // destroyed.
        _buyRoutine = AudioManager.inst.Run(Busy(Util.BuyRequest(_cosmetic.id, withBooks, Notice, Bought)));
    }

    public void EquipToggle()
    {
        // Only an owned cosmetic can be worn.
        if (_buyRoutine is { IsRunning: true } || _cosmetic.uid is null)
            return;
        _buyRoutine = AudioManager.inst.Run(
            Busy(Util.EquipRequest(_cosmetic.id, !_cosmetic.equipped, Notice, EquipChanged))
        );
    }

    /// <summary>Another cosmetic of this kind has been put on.</summary>
    public void UnEquip(string kind)
    {
        if (kind != _type || IsDestroyed)
            return;
        // This also reaches the entry that is being put on; EquipChanged sets its flag again
        // afterwards.
        _cosmetic.equipped = false;
        Init();
    }

    protected override void OnDestroyed()
    {
        if (manager is not null)
            manager.UnEquipOfType -= UnEquip;
    }

    private static void Notice(string text) => Util.Message(text, HomeManager.NoticeSeconds);

    // The buttons rest while a request is under way, and come back however it ends.
    private IEnumerator Busy(IEnumerator request)
    {
        equipButton.Interactable = false;
        buyButton.SetInteractible(false);
        yield return request;
        // Cleared before the redraw: this routine is still running here, and Init would otherwise
        // see it as a request under way and leave the buttons at rest.
        _buyRoutine = null;
        if (!IsDestroyed)
            Init();
    }

    private void Bought()
    {
        // Any uid marks the cosmetic as owned, so 0 will do where the player's id is not known.
        // The redraw in Busy then swaps the price for the equip button.
        _cosmetic.uid = Data.Get.UserInfoDto?.id ?? 0;
        AudioManager.Sfx("buy-start");
        AudioManager.Sfx("buy-kaChing", delay: 1);
        if (!IsDestroyed)
            new Effect(Emitters.Flash(Theme.Gold), Emitters.Sparks(Theme.Gold)).PlayOn(this);
        // The balance comes from the server, which has just taken the price.
        if (HomeManager.Inst is { } home)
            home.Loader.Run(home.Loader.GetResourcesRequest());
    }

    private void EquipChanged()
    {
        // Read before the event, which clears the flag on this entry too. A worn cosmetic gives
        // true, is cleared and ends as false; an unworn one gives false and ends as true.
        bool wasEquipped = _cosmetic.equipped;
        manager?.UnEquip(_type);
        _cosmetic.equipped = !wasEquipped;
        // The look takes the name of the cosmetic of this kind now worn, or an empty one if none
        // is. This has to come after the flags are settled and before Equipped, which redraws the
        // plates from the look.
        if (Data.Get.ProfileDto?.userDisplay is { } look && Data.Cosmetics?.GetValueOrDefault(_type) is { } kind)
            look.SetField(_type, kind.Values.FirstOrDefault(cosmetic => cosmetic.equipped)?.name ?? "");
        manager?.Equipped();
    }
}
