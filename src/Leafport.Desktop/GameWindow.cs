using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Leafport.Desktop;

/// <summary>The native window and the Skia surface on its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8Format = 0x8058;
    private const long TextureBudgetBytes = 80L << 20;

    /// <summary>
    /// A texture let go of becomes scratch that Skia keeps for reuse up to its budget: the raster cache's textures, as the
    /// cache evicts them, would fill it. What has not been used for this long goes.
    /// </summary>
    private const long UnusedTextureMilliseconds = 1000;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private readonly delegate* unmanaged<void> _glFlush;
    private bool _isDrawn;
    private bool _isSubmitted;

    /// <param name="isResizable">False for a window of one size that holds a message, which may be smaller than the game's least.</param>
    /// <exception cref="StartupException">There is no display, or it has no OpenGL.</exception>
    public GameWindow(int width, int height, bool isResizable = true)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException("There is no display to open a window on.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }

        _window = SDL_CreateWindow("Leafport", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (isResizable ? SDL_WindowFlags.SDL_WINDOW_RESIZABLE : 0));
        _gl = _window is null ? null : SDL_GL_CreateContext(_window);
        var functions = _gl is null ? null : GRGlInterface.Create() ?? GRGlInterface.CreateOpenGl(name => SDL_GL_GetProcAddress(name));
        var skia = functions is null ? null : GRContext.CreateGl(functions);
        if (skia is null)
        {
            // Nothing of it may stay on the screen: the refusal's box or window follows.
            var error = SDL_GetError();
            SDL_GL_DestroyContext(_gl);
            SDL_DestroyWindow(_window);
            SDL_Quit();
            throw new StartupException($"It needs OpenGL, which this display does not offer. {error}");
        }

        _skia = skia;
        _skia.SetResourceCacheLimit(TextureBudgetBytes);
        _glFlush = (delegate* unmanaged<void>)(nint)SDL_GL_GetProcAddress("glFlush");
        if (isResizable)
        {
            SDL_SetWindowMinimumSize(_window, Screen.SmallestWindow.Width, Screen.SmallestWindow.Height);
        }

        HasVsync = SDL_GL_SetSwapInterval(1);
    }

    public bool HasVsync { get; }

    /// <summary>Skia's context on the window's OpenGL, for images kept as textures.</summary>
    public GRContext Gpu => _skia;

    /// <summary>What Skia keeps within its budget: the textures it makes of images drawn from memory, and its scratch.</summary>
    public long TextureBytes
    {
        get
        {
            _skia.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>The window's number in SDL's events.</summary>
    public SDL_WindowID Id => SDL_GetWindowID(_window);

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return Vector2.Max(Vector2.One, new Vector2(width, height));
        }
    }

    /// <summary>Pixels for each unit of the window's own coordinates, in which the mouse is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    public bool WantsText
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _ = value ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
            }
        }
    }

    public void SetIcon(Artwork artwork)
    {
        const int Side = 128;
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Side / artwork.Size.X);
        artwork.DrawOn(canvas);
        var icon = SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>The canvas for this frame, rebuilt when the window has changed size. A frame submitted before is shown first.</summary>
    public SKCanvas BeginFrame(Vector2 pixelSize)
    {
        Show();
        var (width, height) = ((int)pixelSize.X, (int)pixelSize.Y);
        if (_surface is null || _target?.Width != width || _target.Height != height)
        {
            _surface?.Dispose();
            _target?.Dispose();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8Format));
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        _isDrawn = true;
        return _surface.Canvas;
    }

    /// <summary>Draws the frame and shows it.</summary>
    public void Present()
    {
        Submit();
        Show();
    }

    /// <summary>
    /// Hands the frame drawn since <see cref="BeginFrame"/> to the driver, which renders it while the game goes on; <see
    /// cref="Show"/>, or the next <see cref="BeginFrame"/>, puts it on the screen once it is rendered. Under software OpenGL
    /// most of a frame's time is the driver's threads filling its pixels, and the game's work need not wait for them. Until
    /// then Skia only keeps the frame's commands, so a frame may be held back while the game does work that should not share
    /// the processors with the driver's threads. Does nothing when no frame is drawn.
    /// </summary>
    public void Submit()
    {
        if (!_isDrawn)
        {
            return;
        }

        _isDrawn = false;
        _skia.Flush();
        // Skia hands the frame's commands over but asks for no flush of its own, and a driver may hold them until the swap.
        if (_glFlush is not null)
        {
            _glFlush();
        }

        _skia.PurgeUnusedResources(UnusedTextureMilliseconds);
        _isSubmitted = true;
    }

    /// <summary>Shows the frame drawn last, if it is not on the screen yet, submitting it first and waiting for the driver to finish it.</summary>
    public void Show()
    {
        Submit();
        if (_isSubmitted)
        {
            _isSubmitted = false;
            SDL_GL_SwapWindow(_window);
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
