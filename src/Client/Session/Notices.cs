namespace Duskmoot.Client;

/// <summary>Short messages to the player from code that does not know which screen is open.</summary>
public static class Notices
{
    extension(Util)
    {
        /// <summary>Shows a notice for 3 seconds.</summary>
        public static void Message(string msg) => Util.Message(msg, 3);

        /// <summary>Shows a notice on the screen that listens to <see cref="GameClient.NoticeRaised" />, if any does.</summary>
        public static void Message(string msg, float duration) => GameClient.Current.RaiseNotice(msg, duration);
    }
}
