namespace Duskmoot.Client;

/// <summary>The windows of the custom lobbies, one shown at a time.</summary>
public enum CustomWindows
{
    Home,
    Join,
    Create,
    Lobby,
}
