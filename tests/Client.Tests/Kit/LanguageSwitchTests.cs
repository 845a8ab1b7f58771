/*
 * Checks that changing the language reaches what is on screen: the language buttons, labels with
 * composed texts, and card descriptions. Tests switch either by clicking a button or through
 * Data.LanguageSet, then read the labels, the stored setting or the dictionaries. Interface texts
 * and card texts come from two dictionaries, which differ when a language has no card texts. Some
 * tests write entries into the interface dictionary themselves, so a translation is recognisable
 * without a real language.
 */
namespace Duskmoot.Client.Tests;

public sealed class LanguageSwitchTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_language_button_switches_stores_and_lights_only_itself_but_leaves_the_dropdown()
    {
        var panel = Host.Show(new Settings());
        var buttons = Host.Show(SettingLanguage.All()).Children.OfType<SettingLanguage>().ToList();
        Assert.Equal(LanguageSettingDto.Offered.Select(language => language.languageCode), buttons.Select(b => b.Name));
        Assert.Equal(["en"], Lit(buttons));

        Host.Click(buttons.Single(button => button.Name == "ru").button);
        // Two switches in a row show that the button lit by the first goes dark again.
        Host.Click(buttons.Single(button => button.Name == "jp").button);

        Assert.Equal(["jp"], Lit(buttons));
        Assert.Equal(("jp", "jp"), (Data.Language, Settings.Store.GetString("language", "")));
        Assert.Equal(0, panel.languageDropdown.Value);
        // A button made after the choice finds it in the store.
        Assert.Equal(["jp"], Lit(Host.Show(SettingLanguage.All()).Children.OfType<SettingLanguage>()));
    }

    [Fact]
    public void Composed_texts_are_made_again_after_a_switch_and_only_their_last_way_counts()
    {
        var round = Host.Show(new Label { Style = Theme.Body });
        // The function is kept and called again at each switch, so the number stays while the word
        // before it changes.
        round.TranslateWith(() => $"{new UiText("retry", "Retry")} 3");
        var keyed = Host.Show(new UiLabel(("cancel", "Cancel")) { Style = Theme.Body });
        // This takes the place of the label's key; were both kept, the switch could bring back
        // Cancel.
        keyed.TranslateWith(() => "composed");
        var heard = 0;
        Host.Show(new Node()).FollowLanguage(() => heard++);

        Data.UiDict!["retry"] = "Nochmal";
        Data.LanguageSet("xx");

        Assert.Equal(("Nochmal 3", "composed", 1), (round.Text, keyed.Text, heard));
        // The reverse case: a key given later ends the composing function, so the next switch
        // writes the plain word.
        round.Translate(("cancel", "Cancel"));
        Data.LanguageSet("xx");
        Assert.Equal("Cancel", round.Text);
    }

    [Fact]
    public void Card_texts_in_English_keep_English_keywords_in_a_language_without_card_texts()
    {
        var data = Data.data = new GameDataDto();
        data.characters["wisp"] = new() { name = "wisp", level = 1 };
        Data.DisplayData.characters["wisp"] = new() { name = "wisp", description = "Gives Aura to its neighbours." };
        var wisp = new CharData { name = "wisp", keywordsCurrent = "aura" };
        // Only the interface dictionary gets a foreign keyword, so an English card text that
        // picked it up would show Aura-de.
        Data.UiDict!["keywords-aura-s"] = "Aura-de";

        Data.LanguageSet("xx");
        var text = Data
            .DisplayData.characters["wisp"]
            .GetCharacterDescription(data, null, data.characters["wisp"], wisp);

        Assert.Equal(("Aura-de", "Aura"), (Util.translate("keywords-aura-s"), Util.translateCard("keywords-aura-s")));
        Assert.Contains("<b><nobr>Aura</nobr></b> to", text);
        Assert.DoesNotContain("Aura-de", text);

        Data.LanguageSet("en");
        // In English one dictionary serves both purposes, and it is the same object, not an equal
        // copy.
        Assert.Same(Data.UiDict, Data.CardUiDict);
    }

    private static List<string> Lit(IEnumerable<SettingLanguage> buttons) =>
        [.. buttons.Where(button => button.highlight.Active).Select(button => button.Name)];
}
