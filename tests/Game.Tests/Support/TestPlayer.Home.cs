namespace Duskmoot.Game.Tests;

// Using the home scene as a person does: by what it says.
public sealed partial class TestPlayer
{
    public HomeManager Home => Client.Find<HomeManager>() ?? throw new InvalidOperationException("Home is not open.");

    /// <summary>The texts of the scene's active labels.</summary>
    public List<string> Words => [.. Live<Label>().Select(label => label.Text)];

    public List<Uri> Visited => client.Visited;

    /// <summary>Loads the real home scene, leaving the match's as it is, and runs until it has come to rest.</summary>
    public TestPlayer OpenHome()
    {
        var others = Client.BuildScene;
        Client.BuildScene = scene => scene == GameScene.Home ? realScenes(scene) : others(scene);
        Do(() => Client.LoadScene(GameScene.Home));
        game.Step();
        Settle();
        return this;
    }

    /// <summary>Clicks the control with that name or caption, and runs until Home has come to rest.</summary>
    public void Press(string name)
    {
        Host.Click(Control(name));
        Settle();
    }

    public Control Control(string name) =>
        Live<Control>()
            .Single(control => control.Name == name || control is Button { Name: "" } button && button.Text == name);

    public void Fill(string field, string text)
    {
        Host.Click(Control(field));
        Host.PressKey(Key.LeftControl, Key.A);
        Host.Type(text);
        game.Step();
    }

    /// <summary>From the first screen to the front page, with a new instant account.</summary>
    public TestPlayer Register(string name = "Wren")
    {
        Fill("Your name", name);
        Press("Begin");
        Press("Not Now");
        return this;
    }

    private IEnumerable<T> Live<T>()
        where T : Node => Host.Stage.Scene.Descendants<T>().Where(node => node.IsLive);

    private void Settle()
    {
        game.RunFor(0.2f);
        game.RunUntil(() =>
            !IsHome || Home.Shown != WindowsEnum.Loading || Home.Entry.IsGameFound || Words.Contains("Download")
        );
        game.RunFor(0.6f);
    }
}
