/*
 * Passes text to and from the desktop's clipboard through SDL.
 */
using static SDL.SDL3;

namespace Duskmoot.Engine;

internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
