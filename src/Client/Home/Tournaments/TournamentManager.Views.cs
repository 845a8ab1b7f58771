/*
 * Builds the nodes of the list, the loading view and the tournament view. Nodes that change later
 * are fields, so that the redraw and the requests can set their text and visibility; fixed ones
 * are created inside the methods. ListView, LoadingView and DetailView put them together, and
 * DetailView also connects the buttons and calls BuildPanels for the dialogs. Many nodes lie over
 * each other and rely on the other code to show one at a time.
 */
namespace Duskmoot.Client;

// The three views and the panels of a tournament, built once.
public sealed partial class TournamentManager
{
    // The panels fill the height under the logo and above Back, and grow with a taller screen.
    private const float PanelTop = 210;
    private const float PanelBottom = 130;
    /// <summary>
    /// Half the difference of the two margins, (130 - 210) / 2 = -40. It moves a centred panel down
    /// by 40, to the middle of the room that PanelRoom leaves.
    /// </summary>
    private const float PanelY = (PanelBottom - PanelTop) / 2;
    private static readonly Insets PanelRoom = new(Top: PanelTop, Bottom: PanelBottom);

    private readonly UiWindow homeGroup;
    private readonly UiWindow loadingGroup;
    private readonly UiWindow tourneyGroup;

    private readonly Column listContainer = new() { Spacing = 10 };
    /// <summary>
    /// Each ListStatus lies over its list and speaks for it while there are no rows: loading, empty
    /// or failed. Whoever fills the list has to hide it.
    /// </summary>
    private readonly ListStatus listStatus = new();
    private readonly ListStatus loadingStatus = new();

    /// <summary>
    /// Literal because the name is data and not a text to translate. MinSize lets a long name
    /// shrink to fit the fixed box.
    /// </summary>
    private readonly Label nameText = new()
    {
        Style = Theme.Heading with { Size = 44, MinSize = 24 },
        Literal = true,
        Anchor = Anchor.Top,
        Y = -44,
        Size = new(680, 60),
    };
    /// <summary>
    /// TournamentUpdate shows it when the tournament's patch differs from the client's.
    /// </summary>
    private readonly UiLabel patchWarningContainer = new(
        ("tourney-patch", "This tournament is played on another version of the game.")
    )
    {
        Style = Theme.Note with { Color = Theme.Bad },
        Anchor = Anchor.Top,
        Y = -108,
    };

    /// <summary>
    /// These three and secondsText take the same place under the name. DrawStatus hides all four
    /// before it shows one; two at once would overlap.
    /// </summary>
    private readonly UiLabel beforeText = Status(("tourney-before", "The first round has not been set yet."));
    private readonly UiLabel waitingText = Status(("tourney-waiting", "A round is being played."));
    private readonly UiLabel finishedText = Status(("tourney-finished", "This tournament is over."));
    /// <summary>
    /// The caption is a child, so it appears and disappears with the number and needs no handling
    /// of its own.
    /// </summary>
    private readonly Label secondsText = new()
    {
        Style = Theme.Number with { Size = 72, Color = Theme.Gold },
        Anchor = Anchor.Top,
        Y = -196,
        Children =
        [
            new UiLabel(("tourney-next-round", "The next round begins in"))
            {
                Style = Theme.Caption with { Size = 26 },
                Anchor = Anchor.Top,
                Y = 38,
            },
        ],
    };

    /// <summary>
    /// The button and the three lines after it are alternatives, chosen in DrawJoining.
    /// </summary>
    private readonly ButtonSfx joinButton = new(Theme.Confirm, ("tourney-join", "Join")) { Name = "Join" };
    private readonly UiLabel joinedText = Line(("tourney-joined", "You have joined."), Theme.Good);
    private readonly UiLabel qualifiedText = Line(
        ("tourney-qualified", "You may join once the next round is less than two hours away."),
        Theme.Cream
    );
    private readonly UiLabel cannotJoinText = Line(
        ("tourney-cannot-join", "You cannot join this tournament."),
        Theme.Muted
    );
    /// <summary>
    /// Not one of those alternatives: it is shown beneath joinedText while the player is in and the
    /// tournament is unfinished.
    /// </summary>
    private readonly ButtonSfx dropoutButton = new(Theme.Danger.Small, ("tourney-dropout-button", "Drop Out"));

    /// <summary>
    /// Opened together with the two nodes after it by OpenHereCheck. A press hides this one alone,
    /// so the player can go on clicking while he waits.
    /// </summary>
    private readonly ButtonSfx hereButton = new(Theme.Reward, ("tourney-here", "I'm Here!"))
    {
        Anchor = Anchor.Left,
        X = 20,
    };
    private readonly ButtonSfx clickButton = new(Theme.Round(ButtonColor.Blue))
    {
        Name = "Cheer",
        Anchor = Anchor.Center,
        X = 90,
        Size = new(100),
        Icon = IconArt.Figure("party-popper", "gold"),
    };
    /// <summary>
    /// Carries the size that grows with the count, while the label inside carries the short punch
    /// of each click. On a single node, the reset of the scale in ClickFun would undo the growth.
    /// The centred pivot makes it grow evenly on all sides.
    /// </summary>
    private readonly Node clickFunParent = new()
    {
        Anchor = Anchor.Right,
        X = -50,
        Size = new(120, 60),
        Pivot = new(0.5f),
    };
    private readonly Label clickFunText = new()
    {
        Style = Theme.Number with { Size = 30 },
        Anchor = Anchor.Center,
        Pivot = new(0.5f),
    };

    private readonly Column standingContainer = new() { Spacing = 4 };
    private readonly ListStatus standingStatus = new();

    /// <summary>
    /// The dialogs are created empty here; BuildPanels fills their bodies and DetailView makes the
    /// buttons that open them.
    /// </summary>
    private readonly Dialog lobbyBgContainer = new(("tourney-lobbies", "Lobbies of the Round"), new(780, 640));
    private readonly Column lobbyContainer = new() { Spacing = 6 };
    private readonly ListStatus lobbyStatus = new();

    private readonly Dialog rulesBgContainer = new(("tourney-rules", "Rules"), new(1000, 860));
    private readonly Label ruleTourneyType = RuleLine();
    private readonly Label ruleLobbyAssignment = RuleLine();
    /// <summary>
    /// Holds the one line of the lobby rule. This and the four columns after it are emptied and
    /// refilled by DrawRules through Fill.
    /// </summary>
    private readonly Column rulesContainer = RuleRows();
    private readonly Column entryReqContainer = RuleRows();
    private readonly Column pointContainer = RuleRows();
    private readonly Column breaksContainer = RuleRows();
    private readonly Column dropoutContainer = RuleRows();

    private readonly Dialog rewardsBgContainer = new(("tourney-rewards", "Rewards"), new(1240, 800));
    private readonly Column rewardContainer = new() { Spacing = 12 };
    private readonly ListStatus rewardStatus = new();

    /// <summary>
    /// Starts hidden, so these controls are not seen unless something turns the row on.
    /// </summary>
    private readonly Row adminContainer = new()
    {
        Anchor = Anchor.Bottom,
        Y = 32,
        Spacing = 16,
        Active = false,
    };
    /// <summary>
    /// Asks the server to set a go time, whereas goOverrideButton runs this client's own request
    /// for the match.
    /// </summary>
    private readonly ButtonSfx goButton = new(Theme.Primary.Small, ("tourney-admin-go", "Start Soon"));
    private readonly ButtonSfx goOverrideButton = new(Theme.Primary.Small, ("tourney-admin-go-now", "Go Now"));
    private readonly TextField checkIdInput = new TextField(Theme.Field)
    {
        Name = "Lobby id",
        Size = new(220, 64),
    }.WithHint(("tourney-admin-lobby", "Lobby id"));
    private readonly ButtonSfx checkButton = new(Theme.Plain.Small, ("tourney-admin-back", "Send Back"));

    /// <summary>
    /// This and the other small builders called by the field initialisers are static because C#
    /// does not let an initialiser use instance members.
    /// </summary>
    private static UiLabel Status(UiText text) =>
        new(text)
        {
            Style = Theme.Caption with { Size = 32 },
            Anchor = Anchor.Top,
            Y = -170,
            Width = 660,
        };

    private static UiLabel Line(UiText text, SkiaSharp.SKColor color) =>
        new(text) { Style = Theme.Line with { Color = color, Align = TextAlign.Center }, Width = 620 };

    /// <summary>
    /// Literal because DrawRules sets finished text that must not be looked up again.
    /// </summary>
    private static Label RuleLine() =>
        new()
        {
            Style = Theme.Body with { Size = 28, Align = TextAlign.Left },
            Literal = true,
            Anchor = Anchor.TopEdge,
        };

    private static Column RuleRows() => new() { Anchor = Anchor.TopEdge };

    /// <summary>
    /// The scrolled list and the node with its status have the same margins, so a message appears
    /// exactly where the rows would be. The status comes later among the children and lies on top.
    /// The 120 above and below keep both clear of the intro and the refresh button.
    /// </summary>
    private UiWindow ListView()
    {
        var refreshButton = new ButtonSfx(Theme.Primary.Small, ("tourney-refresh", "Refresh"))
        {
            Anchor = Anchor.Bottom,
            Y = 36,
            Clicked = GetTournamentListFunc,
        };
        return new UiWindow
        {
            Children =
            [
                new Panel(PanelArt.Plum)
                {
                    // The height follows the screen less PanelRoom; only the width is fixed.
                    Anchor = Anchor.FillHeight,
                    Width = 1120,
                    Margin = PanelRoom,
                    Children =
                    [
                        new Ribbon(("tourney-title", "Tournaments")) { Anchor = Anchor.Top, Y = 34 },
                        new UiLabel(("tourney-intro", "Enter a tournament, play its rounds, and claim what you earn."))
                        {
                            Style = Theme.Note with { Size = 26 },
                            Anchor = Anchor.Top,
                            Y = -72,
                        },
                        Scroll(listContainer, new(48, 120, 48, 120)),
                        new Node
                        {
                            Anchor = Anchor.Fill,
                            Margin = new(48, 120, 48, 120),
                            Children = [listStatus],
                        },
                        refreshButton,
                    ],
                },
            ],
        };
    }

    /// <summary>
    /// Shown while GetTournament runs. Its status also shows that request's failure with the retry,
    /// and the button lets the player leave without waiting.
    /// </summary>
    private UiWindow LoadingView() =>
        new()
        {
            Children =
            [
                new Panel(PanelArt.Plum)
                {
                    // The only one of the main panels with a fixed height, so it is centred with
                    // PanelY and needs no PanelRoom.
                    Size = new(720, 420),
                    Y = PanelY,
                    Children =
                    [
                        new Node
                        {
                            // The larger bottom margin keeps the status off the button beneath it.
                            Anchor = Anchor.Fill,
                            Margin = new(40, 40, 40, 120),
                            Children = [loadingStatus],
                        },
                        new ButtonSfx(Theme.Plain with { Size = new(340, 64) }, ("tourney-all", "All Tournaments"))
                        {
                            // Set apart from the button with the same text in DetailView, so that
                            // the two can be told apart by name.
                            Name = "All Tournaments (loading)",
                            Anchor = Anchor.Bottom,
                            Y = 40,
                            Clicked = BackToList,
                        },
                    ],
                },
            ],
        };

    /// <summary>
    /// Has to be called once only, since it adds nodes held in fields to their parents. It joins
    /// the state panel on the left to the standings on the right.
    /// </summary>
    private UiWindow DetailView()
    {
        var backToListButton = new ButtonSfx(
            Theme.Plain with
            {
                Size = new(340, 64),
            },
            ("tourney-all", "All Tournaments")
        )
        {
            Anchor = Anchor.Bottom,
            Y = 36,
            Clicked = BackToList,
        };
        // Raised to 130 so that the row stands above the button back to the list, which sits at
        // 36.
        var panelButtons = new Row
        {
            Anchor = Anchor.Bottom,
            Y = 130,
            Spacing = 16,
            Children =
            [
                PanelButton(("tourney-rules-button", "Rules"), rulesBgContainer),
                PanelButton(("tourney-rewards-button", "Rewards"), rewardsBgContainer),
                PanelButton(("tourney-lobbies-button", "Lobbies"), lobbyBgContainer),
            ],
        };
        // Connected here because the handlers are instance methods, which the field initialisers
        // above cannot use. Joining and dropping out go through a question first; the others act
        // at once.
        joinButton.Clicked = AskToJoin;
        dropoutButton.Clicked = AskToDropOut;
        hereButton.Clicked = () => Run(HereRequest());
        clickButton.Clicked = ClickFun;
        clickFunParent.Add(clickFunText);
        goButton.Clicked = () => Run(SetGoTimeRequest());
        // Skips the countdown but not the wait by place at the start of GoRequest.
        goOverrideButton.Clicked = () => Run(GoRequest());
        checkButton.Clicked = () =>
        {
            // Text that is not a whole number, such as an empty field, 12a or a number too large
            // for an int, sends nothing.
            if (int.TryParse(checkIdInput.Text.Trim(), out var lobby))
                Run(BackRequest(lobby));
        };
        adminContainer.AddRange(goButton, goOverrideButton, checkIdInput, checkButton);
        // Fills the dialogs that the panel buttons above already refer to; they hold the dialog
        // itself, so it may be filled after them.
        BuildPanels();

        var state = new Panel(PanelArt.Plum)
        {
            Anchor = Anchor.LeftEdge,
            X = 110,
            Width = 780,
            Margin = PanelRoom,
            Children =
            [
                nameText,
                patchWarningContainer,
                beforeText,
                waitingText,
                finishedText,
                secondsText,
                new Column
                {
                    Anchor = Anchor.Top,
                    Y = -300,
                    Spacing = 14,
                    Children = [joinButton, joinedText, qualifiedText, cannotJoinText, dropoutButton],
                },
                new Node
                {
                    Anchor = Anchor.Top,
                    Y = -416,
                    Size = new(620, 110),
                    Children = [hereButton, clickButton, clickFunParent],
                },
                panelButtons,
                backToListButton,
            ],
        };
        // With the side gaps of 110, the widths 780 and 900 take up 1900 across, so widening one
        // panel means narrowing the other or risking an overlap.
        var standings = new Panel(PanelArt.Plum)
        {
            Anchor = Anchor.RightEdge,
            X = -110,
            Width = 900,
            Margin = PanelRoom,
            Children =
            [
                new Ribbon(("tourney-standings", "Standings"), ButtonColor.Blue) { Anchor = Anchor.Top, Y = 34 },
                StandingsHeader(),
                Scroll(standingContainer, new(40, 128, 40, 40)),
                new Node
                {
                    Anchor = Anchor.Fill,
                    Margin = new(40, 128, 40, 40),
                    Children = [standingStatus],
                },
            ],
        };
        return new UiWindow { Children = [state, standings] };
    }

    /// <summary>
    /// Stands outside the scrolled list, so the titles stay while the rows move. The right margin
    /// adds the bar's thickness and gap to the 40 of the list, to line the titles up with rows that
    /// the scroll bar makes narrower.
    /// </summary>
    private static Node StandingsHeader()
    {
        var header = new Node
        {
            Anchor = Anchor.TopEdge,
            Margin = new(Left: 40, Right: 40 + Theme.ScrollBar.Thickness + Theme.ScrollBar.Gap),
            Y = -76,
            Height = TournamentStandingDisplay.RowHeight,
        };
        UiText[] figures =
        [
            ("tourney-column-points", "Points"),
            ("tourney-column-games", "Games"),
            ("tourney-column-cheers", "Cheers"),
        ];
        foreach (var (index, text) in figures.Index())
        {
            // Figure numbers the columns in the opposite order to the array: Points takes 2, Games
            // 1 and Cheers 0. The 2 is the last index, so another title changes it, and the rows
            // need the matching column.
            var label = TournamentStandingDisplay.Figure(2 - index);
            label.Translate(text);
            label.Style = Theme.Caption with { Size = 24 };
            header.Add(label);
        }
        // Fills what the figures leave: the right margin is the width that the rows reserve for
        // their columns, so the title cannot run into them.
        header.Add(
            new UiLabel(("tourney-column-player", "Player"))
            {
                Style = Theme.Caption with { Size = 24, Align = TextAlign.Left },
                Anchor = Anchor.Fill,
                Margin = new(Left: 112, Right: TournamentStandingDisplay.Columns),
            }
        );
        return header;
    }

    /// <summary>
    /// The lobby and reward dialogs pair a scrolled list with a status on top, as the main list
    /// does. The rules need no status, because an empty set of breaks or dropouts gets a line of
    /// its own from Lines.
    /// </summary>
    private void BuildPanels()
    {
        lobbyBgContainer.Body.AddRange(
            Scroll(lobbyContainer, new(0)),
            new Node { Anchor = Anchor.Fill, Children = [lobbyStatus] }
        );
        // The headings stay and only the labels and columns between them change, so the order here
        // is the order on screen.
        var rules = new Column
        {
            Spacing = 10,
            Children =
            [
                Heading(("tourney-rules-format", "Format")),
                ruleTourneyType,
                Heading(("tourney-rules-lobbies", "Lobbies")),
                ruleLobbyAssignment,
                rulesContainer,
                Heading(("tourney-rules-entry", "Who may enter")),
                entryReqContainer,
                Heading(("tourney-rules-points", "Points for each placing")),
                pointContainer,
                Heading(("tourney-rules-breaks", "Breaks")),
                breaksContainer,
                Heading(("tourney-rules-dropouts", "Dropouts")),
                dropoutContainer,
            ],
        };
        rulesBgContainer.Body.Add(Scroll(rules, new(0)));
        rewardsBgContainer.Body.AddRange(
            Scroll(rewardContainer, new(0)),
            new Node { Anchor = Anchor.Fill, Children = [rewardStatus] }
        );
    }

    /// <summary>
    /// Passes the dialog's own Open as the handler, so each button is tied to the panel it was made
    /// with.
    /// </summary>
    private ButtonSfx PanelButton(UiText text, Dialog panel) => new(Theme.Primary.Small, text) { Clicked = panel.Open };

    private static UiLabel Heading(UiText text) =>
        new(text) { Style = Theme.Subheading with { Align = TextAlign.Left }, Anchor = Anchor.TopEdge };

    /// <summary>
    /// Fills its parent except for the margin, so callers place a list by the margin alone.
    /// </summary>
    private static ScrollView Scroll(Node content, Insets margin) =>
        new(content, Theme.ScrollBar) { Anchor = Anchor.Fill, Margin = margin };

    /// <summary>A line of the rules, shown as it stands.</summary>
    private static Label TextRow(string text, bool isShort)
    {
        var row = new Label(text)
        {
            Style = Theme.Body with { Size = 28, MinSize = 18, Align = TextAlign.Left },
            Literal = true,
            Anchor = Anchor.TopEdge,
        };
        // A short row is held at 60, where the text can shrink to 18 to fit. A long one keeps the
        // label's own height, which suits the rule descriptions that may need more than one line.
        if (isShort)
            row.Height = 60;
        return row;
    }
}
