using SDL;
using static SDL.SDL3;

namespace Leafport.Desktop;

/// <summary>A small window of one size that shows a <see cref="RefusalCard"/> until the player ends it.</summary>
internal static unsafe class RefusalWindow
{
    // The reference screen's shape, so that the card lies as it was laid out; the longest reason takes three lines in it.
    private const int Width = 720;
    private const int Height = 405;

    // Enough for the button to squash smoothly; between events the window only waits.
    private const int FrameMilliseconds = 33;

    /// <exception cref="StartupException">There is no display, or it has no OpenGL.</exception>
    public static void Show(RefusalText text, Assets assets)
    {
        using var window = new GameWindow(Width, Height, isResizable: false);
        using var card = new RefusalCard(text, assets, window.PixelSize);
        using var renderer = new Renderer();
        window.SetIcon(assets.Art.Find("icons/leaf"));
        var last = Environment.TickCount64;
        while (!card.IsDone)
        {
            SDL_Event received;
            if (SDL_WaitEventTimeout(&received, FrameMilliseconds))
            {
                do
                {
                    Handle(received, window, card);
                }
                while (SDL_PollEvent(&received));
            }

            var now = Environment.TickCount64;
            card.World.Screen.PixelSize = window.PixelSize;
            card.Step((now - last) / 1000f);
            last = now;
            renderer.Draw(card.World, window.BeginFrame(card.World.Screen.PixelSize));
            window.Present();
        }
    }

    private static void Handle(SDL_Event received, GameWindow window, RefusalCard card)
    {
        var input = card.World.Input;
        Vector2 Pixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;
        switch (received.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                card.End();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(Pixel(received.motion.x, received.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when received.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PressPointer(Pixel(received.button.x, received.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when received.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.ReleasePointer(Pixel(received.button.x, received.button.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when received.key.scancode is SDL_Scancode.SDL_SCANCODE_RETURN
                or SDL_Scancode.SDL_SCANCODE_KP_ENTER:
                input.PressKey(Key.Enter);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when received.key.scancode is SDL_Scancode.SDL_SCANCODE_ESCAPE:
                input.PressKey(Key.Escape);
                break;
        }
    }
}
