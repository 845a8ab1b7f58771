namespace Duskmoot.Client;

/// <summary>Short messages to the player from code that does not know which screen is open.</summary>
public static class Notices
{
    extension(Util)
    {
        /// <summary>Shows a notice for 3 seconds.</summary>
        public static void Message(string msg) => Util.Message(msg, 3);

        /// <summary>Shows a notice, as plain text, for some seconds of game time.</summary>
        public static void Message(string msg, float duration) => GameClient.Current.RaiseNotice(msg, duration);
    }
}
