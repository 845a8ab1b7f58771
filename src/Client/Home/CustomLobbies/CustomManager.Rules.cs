using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Client;

// The rule set of a lobby being made, which the editor changes in place, and the viewer of a joined lobby's rules.
public sealed partial class CustomManager
{
    private const float ImportNoticeSeconds = 2;

    private readonly CompendiumWindow compendium;
    private readonly CompendiumWindow compendiumLobby;
    private readonly Dropdown baseRulesDropdown = new(Theme.Dropdown) { Name = "Base rules", Width = 330 };
    private readonly Toggle familiarsToggle = new(Theme.Toggle) { Name = "Familiars", Width = 330 };
    private readonly TextField inputImport = new(Theme.Field, multiline: true)
    {
        Name = "Rules text",
        Size = new(1000, 150),
    };
    private GameDataDto? _data;
    private (int Lobby, GameDataDto Rules)? _customLobbyData;
    private Routine? rulesFetch;

    /// <summary>The rules of the lobby being made; null until the create window is first shown.</summary>
    public GameDataDto? Rules => _data;

    public CompendiumWindow Editor => compendium;

    public CompendiumWindow Viewer => compendiumLobby;

    public void BaseRuleChange(int index)
    {
        if (Data.data is not { } standard)
            return;
        var rules = WorkingRules();
        var fresh = Json.Copy(standard);
        (rules.heroes, rules.characters, rules.treasures, rules.spells, rules.items) = (
            fresh.heroes,
            fresh.characters,
            fresh.treasures,
            fresh.spells,
            fresh.items
        );
        if (index == 1)
            rules.AdmitChaosCards();
        FamiliarToggle(familiarsToggle.IsOn);
    }

    public void FamiliarToggle(bool on)
    {
        foreach (
            var card in WorkingRules()
                .characters.Values.Where(card => card.keywords.Contains("familiar", StringComparison.Ordinal))
        )
            card.weight = on ? Math.Abs(card.weight) : -Math.Abs(card.weight);
        compendium.Compendium.SlidersUpdate();
    }

    /// <summary>
    /// Takes the pasted text as the rules, if it holds rules of this card set; otherwise keeps the last. A damaged text,
    /// a whole one or one cut off where the copy stopped, is told of, and so are rules of cards that this game does not
    /// know, which could never be played; a text of another shape (a list, a null, values of the wrong kinds) is refused
    /// without a word.
    /// </summary>
    public void Import()
    {
        if (!IsWellFormed(inputImport.Text))
        {
            ImportFailed();
            return;
        }
        if (!Json.TryRead<GameDataDto>(inputImport.Text, out var imported))
            return;
        if (!IsOurRuleSet(imported))
        {
            ImportFailed();
            return;
        }
        imported.weighted = new();
        _data = imported;
        compendium.Compendium.SetData(imported);
        compendium.Compendium.Import();
        (inputTitle.Text, inputDescription.Text) = (
            imported.lobbyData.name ?? "",
            imported.lobbyData.description ?? ""
        );
    }

    // Whether the text is JSON at all, whatever its shape. The reader of records tells a text cut off between two keys
    // only as a record with a piece missing, as it tells a list where a map belongs; this reads the tokens to the end.
    private static bool IsWellFormed(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return true;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { MaxDepth = Json.MaxDepth };
            JToken.ReadFrom(reader);
            while (reader.Read())
                if (reader.TokenType != JsonToken.Comment)
                    return false;
            return true;
        }
        catch (JsonReaderException)
        {
            return false;
        }
    }

    private static void ImportFailed() =>
        Util.Message(
            new UiText(
                "custom-import-failed",
                "Could not parse import. Please check your source and copy/paste all of it."
            ).ToString(),
            ImportNoticeSeconds
        );

    public void Export()
    {
        var rules = WorkingRules();
        (rules.lobbyData.name, rules.lobbyData.description) = (inputTitle.Text, inputDescription.Text);
        inputImport.Text = Json.Write(rules);
    }

    public void CompendiumShow() => compendium.Show(WorkingRules());

    public void CompendiumHide() => compendium.Close();

    public void LobbyCompendiumHide() => compendiumLobby.Close();

    public void LobbyCompendiumShow()
    {
        if (_customLobbyData is var (lobby, rules) && lobby == _lobby)
            compendiumLobby.Show(rules);
        else if (rulesFetch is not { IsRunning: true })
            rulesFetch = Run(LobbyRulesRequest(_lobby));
    }

    private void BaseRulesWords() =>
        baseRulesDropdown.Options = [
            new UiText("custom-normal-rules", "Normal rules").ToString(),
            new UiText("custom-chaos-rules", "Chaos rules").ToString(),
        ];

    private void RulesInit()
    {
        BaseRulesWords();
        baseRulesDropdown.FollowLanguage(BaseRulesWords);
        baseRulesDropdown.Changed = BaseRuleChange;
        familiarsToggle.SetSilently(false);
        familiarsToggle.Changed = FamiliarToggle;
    }

    private HomePanel CreateWindow()
    {
        var panel = new HomePanel(("custom-new-lobby", "New Lobby"), 1200) { Y = -70, Spacing = 14 };
        panel.AddRange(
            inputCode,
            inputTitle,
            inputDescription,
            HomePanel.SideBySide(
                new UiLabel(("custom-base-rules", "Start from")) { Style = Theme.Line },
                baseRulesDropdown,
                familiarsToggle.WithCaption(("custom-familiars", "Familiars"))
            ),
            HomePanel.SideBySide(
                new ButtonSfx(Theme.Primary, ("custom-edit-rules", "Edit Rules")) { Clicked = CompendiumShow },
                new ButtonSfx(Theme.Plain, ("custom-export", "Export")) { Clicked = Export },
                new ButtonSfx(Theme.Plain, ("custom-import", "Import")) { Clicked = Import }
            ),
            inputImport.WithHint(
                ("custom-import-hint", "Exported rules appear here. Paste rules here to import them.")
            ),
            buttonCreate
        );
        return panel;
    }

    /// <summary>The working copy, made from the session's rules the first time.</summary>
    private GameDataDto WorkingRules()
    {
        if (_data is null)
        {
            _data = Data.data is { } standard ? Json.Copy(standard) : new();
            _data.weighted = new();
        }
        return _data;
    }

    private void EnterCreate()
    {
        compendium.Compendium.SetData(WorkingRules());
        compendium.Compendium.CustomRemove();
        compendium.Compendium.SlidersUpdate();
    }

    // Rules of the cards that this game knows, and at least some of each kind.
    private static bool IsOurRuleSet(GameDataDto rules)
    {
        if (Data.data is not { } standard || rules.lobbyData is null)
            return false;
        static bool Known<T>(SlotMap<string, T> theirs, SlotMap<string, T> ours) =>
            theirs.Count > 0
            && theirs.Keys.TrueForAll(ours.ContainsKey)
            && theirs.Values.TrueForAll(card => card is not null);
        return Known(rules.heroes, standard.heroes)
            && Known(rules.characters, standard.characters)
            && Known(rules.treasures, standard.treasures)
            && Known(rules.spells, standard.spells)
            && Known(rules.items, standard.items);
    }

    private IEnumerator LobbyRulesRequest(int lobby)
    {
        var request = Backend.Get($"/game/lobby.php?action=data&lobby={lobby}").Notify(HomeManager.NoticeSeconds);
        yield return request.Send<GameDataDto>(out var reply);
        if (!reply.Ok || lobby != _lobby)
            yield break;
        _customLobbyData = (lobby, reply.Value);
        compendiumLobby.Show(reply.Value);
    }
}
