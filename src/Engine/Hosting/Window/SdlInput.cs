/*
 * Translates SDL's window events into input signals, which go to the post callback for a later
 * frame to consume. Positions are turned from SDL's top-left origin to the stage's bottom-left one
 * and scaled to canvas pixels, so the stage's size has to be current before events are translated.
 * Separately, FollowTextFocus compares the focused field with the one seen last time, and starts,
 * stops or moves SDL's text input to match.
 */
using System.Numerics;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Duskmoot.Engine;

/// <summary>Turns a window's events into a stage's input, and keeps text input on while a field wants it.</summary>
internal sealed unsafe class SdlInput(SDL_Window* window, Stage stage, Action<InputSignal> post)
{
    /// <summary>
    /// Sorted by finger ID, so the fingers left keep their relative order in the posted list when
    /// another lifts.
    /// </summary>
    private readonly SortedDictionary<SDL_FingerID, Vector2> fingers = [];
    private (Node? Field, Rect? Caret) typing;

    /// <summary>
    /// Canvas pixels per unit of the desktop, which on a dense screen is more than one of its pixels.
    /// </summary>
    private float CanvasPerUnit
    {
        get
        {
            int width;
            SDL_GetWindowSize(window, &width, null);
            // At least 1, so that a window without width does not divide by zero. A canvas 1920
            // wide in a window of 960 units gives 2.
            return stage.Size.X / Math.Max(1, width);
        }
    }

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            // SDL also reports the first finger as the mouse.
            case SDL_EVENT_MOUSE_MOTION:
                PostMove(e.motion.x, e.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // The move goes first, so that the press lands where the click happened even if no
                // motion event came before it.
                PostMove(e.button.x, e.button.y);
                PostKey(SdlKeys.Of(e.button.Button), e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                post(new InputSignal.WheelTurned(new(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION:
                // SDL gives touches as fractions of the window: (0.25, 0.25) on a stage of 1920 by
                // 1080 becomes (480, 810).
                fingers[e.tfinger.fingerID] = new Vector2(e.tfinger.x, 1 - e.tfinger.y) * stage.Size;
                post(new InputSignal.TouchesChanged([.. fingers.Values]));
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                fingers.Remove(e.tfinger.fingerID);
                post(new InputSignal.TouchesChanged([.. fingers.Values]));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                PostKey(SdlKeys.Of(e.key.key), e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                post(new InputSignal.Typed(e.text.GetText() ?? ""));
                break;
            case SDL_EVENT_TEXT_EDITING:
                PostDraft(e.edit.GetText() ?? "", e.edit.start);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                post(new InputSignal.PointerLeft());
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                post(new InputSignal.WindowUnfocused());
                break;
        }
    }

    public void FollowTextFocus()
    {
        var caret = stage.Keyboard.Focus?.TextCaret;
        // A focused node without a caret takes no text, so it counts as no field.
        var field = caret is null ? null : stage.Keyboard.Focus;
        if (field != typing.Field)
        {
            // Stopping between two fields drops what was being composed for the first.
            SDL_StopTextInput(window);
            if (field is not null)
                SDL_StartTextInput(window);
        }
        // The area is sent again only when the field or its caret has changed since the last call.
        if (caret is { } place && (field, caret) != typing)
            PlaceInputMethod(place);
        typing = (field, caret);
    }

    private void PlaceInputMethod(Rect caret)
    {
        var corner = stage.Camera.WorldToScreen(new(caret.Left, caret.Top));
        var scale = 1 / CanvasPerUnit;
        // The added 1 keeps a caret thinner than a unit from rounding down to an empty area.
        var area = new SDL_Rect
        {
            x = (int)(corner.X * scale),
            y = (int)((stage.Size.Y - corner.Y) * scale),
            w = (int)(caret.Width * scale) + 1,
            h = (int)(caret.Height * scale) + 1,
        };
        SDL_SetTextInputArea(window, &area, 0);
    }

    private void PostMove(float x, float y)
    {
        var scale = CanvasPerUnit;
        // With a scale of 2 and a stage 1080 high, y = 100 becomes 1080 - 200 = 880.
        post(new InputSignal.PointerMoved(new(x * scale, stage.Size.Y - y * scale)));
    }

    private void PostKey(Key key, bool down)
    {
        if (key != Key.None)
            post(down ? new InputSignal.KeyDown(key) : new InputSignal.KeyUp(key));
    }

    /// <param name="caret">In code points, or -1 for the end.</param>
    private void PostDraft(string text, int caret)
    {
        // SDL counts code points and strings count UTF-16 units: caret 2 after a letter and an
        // emoji of two units gives index 3.
        var index = caret < 0 ? text.Length : text.EnumerateRunes().Take(caret).Sum(rune => rune.Utf16SequenceLength);
        post(new InputSignal.Composed(text, index));
    }
}
