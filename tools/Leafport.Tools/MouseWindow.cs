/*
 * Lets a GameDriver play a DesktopGame through IWindow. The pointer methods only put events in
 * SDL's queue, while Step runs the game's frames, so a caller needs to step after a move or a
 * press for the game to act on it. The last pointer position is shared: moves and buttons update
 * it, and the wheel reads it.
 */
using System.Diagnostics;
using Leafport.Desktop;
using SDL;
using static SDL.SDL3;

namespace Leafport.Tools;

/// <summary>
/// The real window on the wall clock. The pointer's moves go into SDL's event queue as a mouse's would, so that they reach the game
/// through the window's own event handling.
/// </summary>
internal sealed unsafe class MouseWindow(DesktopGame game) : IWindow
{
    /// <summary>
    /// In window coordinates, which are pixels divided by the pixel density, and at the origin
    /// until the first move.
    /// </summary>
    private Vector2 _at;

    public void Step(float seconds)
    {
        if (game.World.IsQuitRequested)
        {
            throw new HarnessException("The window was closed.");
        }

        var watch = Stopwatch.StartNew();
        // At least one frame runs even for zero seconds, and the last frame may end somewhat after
        // the time asked for.
        do
        {
            game.RunFrame();
        }
        while (watch.Elapsed.TotalSeconds < seconds);
    }

    public void MovePointer(Vector2 pixel)
    {
        // The tuple is evaluated from left to right, so from takes the old position before _at is
        // set. At density 2, pixel (200, 100) becomes (100, 50); coming from (40, 50), the
        // relative move is (60, 0).
        var (from, to) = (_at, _at = pixel / game.Window.PixelDensity);
        var motion = new SDL_Event();
        motion.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        motion.motion.windowID = game.Window.Id;
        (motion.motion.x, motion.motion.y, motion.motion.xrel, motion.motion.yrel) = (to.X, to.Y, to.X - from.X, to.Y - from.Y);
        Push(motion);
    }

    public void PressPointer(Vector2 pixel) => PushButton(pixel, isDown: true);

    public void ReleasePointer(Vector2 pixel) => PushButton(pixel, isDown: false);

    public void TurnWheel(float notches)
    {
        var wheel = new SDL_Event();
        wheel.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        wheel.wheel.windowID = game.Window.Id;
        (wheel.wheel.y, wheel.wheel.mouse_x, wheel.wheel.mouse_y) = (notches, _at.X, _at.Y);
        Push(wheel);
    }

    private static void Push(SDL_Event received)
    {
        // SDL copies the event into its queue, so the address of this local parameter need not
        // outlive the call.
        if (!SDL_PushEvent(&received))
        {
            throw new HarnessException($"The window took no event: {SDL_GetError()}");
        }
    }

    private void PushButton(Vector2 pixel, bool isDown)
    {
        // The move goes first so that the pointer is already at the spot when the button event
        // arrives, and so that _at holds the position used below.
        MovePointer(pixel);
        var button = new SDL_Event();
        button.button.type = isDown ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        button.button.windowID = game.Window.Id;
        (button.button.button, button.button.down, button.button.clicks) = ((byte)SDLButton.SDL_BUTTON_LEFT, isDown, 1);
        (button.button.x, button.button.y) = (_at.X, _at.Y);
        Push(button);
    }
}
