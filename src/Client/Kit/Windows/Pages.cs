namespace Duskmoot.Client;

/// <summary>How windows and pages come and go, in real time.</summary>
public static class Pages
{
    extension(Node page)
    {
        /// <summary>Fades in, and takes input from now on.</summary>
        public Tween Enter(float seconds)
        {
            page.IgnoresPointer = false;
            return page.FadeIn(seconds).InRealTime();
        }

        /// <summary>Takes no more input, fades out and is deactivated. Its controls keep their colours meanwhile.</summary>
        public Tween Leave(float seconds)
        {
            page.IgnoresPointer = true;
            if (page.IsLive && page.Stage.Keyboard.Focus?.IsWithin(page) == true)
                page.Stage.Keyboard.Focus = null;
            return page.FadeOut(seconds).InRealTime();
        }
    }
}
