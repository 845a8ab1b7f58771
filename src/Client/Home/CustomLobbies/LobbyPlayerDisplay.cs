/*
 * Builds one row of the lobby's player list, with everything decided in the constructor from three
 * ids: the row's user, the viewer and the lobby's admin. The row does not follow later changes of
 * the room by itself, so a new admin needs a new row or a change to the exposed nodes.
 */
namespace Duskmoot.Client;

/// <summary>A player in the lobby room: the name as typed, the admin's crown, and for the admin a way to kick.</summary>
public sealed class LobbyPlayerDisplay : Node
{
    public LobbyPlayerDisplay(CustomLobbyDto room, UserIdNameDto user, Action<int> kick, int ownId)
    {
        Size = new(760, 68);
        bool isOwn = user.id == ownId;
        nameText = new Label(user.name)
        {
            Style = Theme.Name with { Size = 30, Align = TextAlign.Left },
            Anchor = Anchor.Fill,
            Margin = new(76, 0, 190, 0),
            Literal = true,
            Color = isOwn ? Theme.OwnName : SkiaSharp.SKColors.White,
        };
        kickButton = new ButtonSfx(Theme.Danger.Small, ("custom-kick", "Kick"))
        {
            Name = "Kick " + user.name,
            Anchor = Anchor.Right,
            X = -14,
            Clicked = () => kick(user.id),
            Active = !isOwn,
        };
        // The kick button shows only if this container and the button are both active: the viewer
        // is the admin, and the row is someone else's. With adminId 7 and ownId 7, the row of user
        // 9 offers the kick and that of user 7 does not.
        adminContainer = new Node
        {
            Anchor = Anchor.Fill,
            Active = room.lobby.adminId == ownId,
            Children = [kickButton],
        };
        adminImageContainer = new Picture(IconArt.Figure("crown", "gold"))
        {
            Anchor = Anchor.Left,
            X = 16,
            Size = new(46),
            Active = room.lobby.adminId == user.id,
        }.WithTooltip(("custom-admin", "Sets the go time"));
        Children = [new Panel(PanelArt.Plate) { Anchor = Anchor.Fill }, adminImageContainer, nameText, adminContainer];
    }

    public Label nameText { get; }
    public Node adminContainer { get; }
    public Picture adminImageContainer { get; }
    public ButtonSfx kickButton { get; }
}
