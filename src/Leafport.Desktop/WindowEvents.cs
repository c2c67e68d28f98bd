/*
 * Drains SDL's event queue on the thread that calls Pump and turns each event into a call on the
 * world or its Input. Handle does the sorting, with Pixel and KeyOf translating positions and keys
 * on the way; what neither recognises is dropped. Pausing feeds back into the pump: a minimise
 * event pauses the world, which makes the next Pump wait for an event instead of returning at
 * once.
 */
using Leafport.Game.Core;
using SDL;
using static SDL.SDL3;

namespace Leafport.Desktop;

/// <summary>Carries the window's events into a world: the mouse is the finger, and minimising is the pause.</summary>
public sealed unsafe class WindowEvents(GameWindow window, World world)
{
    /// <summary>
    /// Bounds the wait, so a paused Pump hands control back to its caller about twice a second even
    /// when no event comes.
    /// </summary>
    private const int PausedPollMilliseconds = 500;

    /// <summary>Handles all that is waiting. While paused it sleeps until something comes.</summary>
    public void Pump()
    {
        SDL_Event received;
        // The wait takes its event off the queue, so it must be handled here; the loop below only
        // sees those behind it.
        if (world.IsPaused && SDL_WaitEventTimeout(&received, PausedPollMilliseconds))
        {
            Handle(received);
        }

        while (SDL_PollEvent(&received))
        {
            Handle(received);
        }

        window.WantsText = world.Input.Focus is not null;
    }

    /// <summary>
    /// Scancodes name places on the keyboard, not letters, so WASD keeps its shape on other
    /// layouts. Null leaves the key event unhandled.
    /// </summary>
    private static Key? KeyOf(SDL_Scancode scancode) => scancode switch
    {
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_LEFT or SDL_Scancode.SDL_SCANCODE_A => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT or SDL_Scancode.SDL_SCANCODE_D => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP or SDL_Scancode.SDL_SCANCODE_W => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN or SDL_Scancode.SDL_SCANCODE_S => Key.Down,
        SDL_Scancode.SDL_SCANCODE_J => Key.J,
        _ => null,
    };

    /// <summary>
    /// SDL reports the mouse in window units: at a density of 2, (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 Pixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    private void Handle(SDL_Event received)
    {
        switch (received.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                // With no SaveCommitter provided, the quit goes ahead. A refusal drops this event,
                // and closing takes another one.
                if (world.Find<SaveCommitter>()?.MayClose() ?? true)
                {
                    world.RequestQuit();
                }

                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                world.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                world.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                world.Input.MovePointer(Pixel(received.motion.x, received.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when received.button.Button == SDLButton.SDL_BUTTON_LEFT:
                world.Input.PressPointer(Pixel(received.button.x, received.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when received.button.Button == SDLButton.SDL_BUTTON_LEFT:
                world.Input.ReleasePointer(Pixel(received.button.x, received.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                world.Input.TurnWheel(received.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(received.key.scancode) is { } key:
                world.Input.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(received.key.scancode) is { } key:
                world.Input.ReleaseKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                world.Input.TypeText(received.text.GetText() ?? "");
                break;
        }
    }
}
