using System.Diagnostics;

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

        /// <summary>Where a fault was thrown, frame by frame, for a notice: by method alone.</summary>
        /// <remarks>A frame's source file is a path of the machine that built the game, often in a home folder that
        /// bears the player's name, which the log may keep but a streamed screen should not show. The trace's closing
        /// line break would give the toast an empty line.</remarks>
        public static string FramesOf(Exception fault) =>
            new StackTrace(fault, fNeedFileInfo: false).ToString().TrimEnd();
    }
}
