using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace TrinketTrail.Desktop;

/// <summary>The native window, with a canvas on its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Trinket Trail";
    public const int MinSide = 160;
    public const int MaxSide = 8192;

    private const int StencilBits = 8;
    private const int FramesBetweenPurges = 30;
    private const SDL_WindowFlags Unseen =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _glContext;
    private readonly GRGlInterface? _gl;
    private readonly GRContext? _graphics;
    private readonly delegate* unmanaged<void> _glFlush;
    private SKSurface? _surface;
    private SKSizeI _pixels;
    private long _presentedFrames;
    private bool _isDamaged = true;
    private bool _isWaiting;

    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public GameWindow(SKSizeI? size = null)
    {
        try
        {
            NativeHeap.KeepScratchMemory();
            DriverThreads.LeaveRoom();
            StartVideo();
            var wanted = size ?? DefaultSize();
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
            _window = SDL_CreateWindow(
                Title,
                wanted.Width,
                wanted.Height,
                SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
            _glContext = _window is null ? null : SDL_GL_CreateContext(_window);
            if (_glContext is null)
            {
                throw NoOpenGl(SDL_GetError());
            }

            _gl = GRGlInterface.Create(FindGlFunction);
            _graphics = (_gl is null ? null : GRContext.CreateGl(_gl)) ?? throw NoOpenGl("the driver is too old");
            _glFlush = (delegate* unmanaged<void>)FindGlFunction("glFlush");
            if (_glFlush is null)
            {
                throw NoOpenGl("it has no glFlush");
            }

            Textures = GlTextures.Find(FindGlFunction);

            SDL_SetWindowMinimumSize(_window, MinSide, MinSide);
            WaitForDisplay(true);
            Measure();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Textures that the game makes and writes into itself, where the driver can.</summary>
    internal GlTextures? Textures { get; }

    /// <summary>Where the picture lies, in pixels from the upper left corner.</summary>
    public SKRectI Viewport { get; private set; }

    /// <summary>The whole window, in pixels. Valid until the size changes.</summary>
    public SKCanvas Canvas => (_surface ??= CreateSurface()).Canvas;

    /// <summary>Also true where the system only says that the window can't be seen.</summary>
    public bool IsMinimised => (SDL_GetWindowFlags(_window) & Unseen) != 0;

    /// <summary>The size of the textures and buffers that the drawing library and the game hold on the graphics card.</summary>
    public long TextureBytes
    {
        get
        {
            _graphics!.GetResourceCacheUsage(out _, out var bytes);
            return bytes + (Textures?.Bytes ?? 0);
        }
    }

    internal Vector2 PixelSize => new(_pixels.Width, _pixels.Height);

    /// <summary>Pixels per unit of the mouse's coordinates.</summary>
    internal float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>
    /// Hands what was drawn on the canvas to the driver, and shows the picture handed over before it, if that still waits. The
    /// driver paints on threads of its own, so that the next frame's work goes on meanwhile; <see cref="Show"/> shows this one
    /// sooner.
    /// </summary>
    public void Present()
    {
        Show();
        _graphics!.Flush();

        // The drawing library leaves the commands queued, and a driver that paints in software would only start on them when
        // the picture is to be shown.
        _glFlush();
        _isWaiting = true;

        // The textures of pictures that are gone are kept for reuse, up to hundreds of megabytes, but few have a size that recurs.
        if (++_presentedFrames % FramesBetweenPurges == 0)
        {
            _graphics.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
    }

    /// <summary>Shows the picture last handed to the driver, once it is painted, unless it is on the screen already.</summary>
    public void Show()
    {
        if (_isWaiting)
        {
            _isWaiting = false;
            SDL_GL_SwapWindow(_window);
        }
    }

    /// <summary>Whether the picture on the screen may have been lost or resized since this was last asked.</summary>
    public bool TakeDamage()
    {
        var isDamaged = _isDamaged;
        _isDamaged = false;
        return isDamaged;
    }

    /// <summary>Whether <see cref="Show"/> waits for the display's next refresh.</summary>
    public void WaitForDisplay(bool waits) => SDL_GL_SetSwapInterval(waits ? 1 : 0);

    public void Dispose()
    {
        _surface?.Dispose();
        _graphics?.AbandonContext(releaseResources: true);
        _graphics?.Dispose();
        _gl?.Dispose();
        if (_glContext is not null)
        {
            SDL_GL_DestroyContext(_glContext);
        }

        // This destroys the window too.
        SDL_Quit();
    }

    /// <summary>Takes over a new size.</summary>
    internal void Measure()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(_window, &width, &height) && width > 0 && height > 0 && new SKSizeI(width, height) != _pixels)
        {
            _pixels = new(width, height);
            Viewport = WindowShape.Viewport(_pixels);
            // A picture of the old size is not worth showing.
            (_isDamaged, _isWaiting) = (true, false);
            _surface?.Dispose();
            _surface = null;
        }
    }

    /// <summary>The system asks for the picture again, as after the window was uncovered.</summary>
    internal void Damage() => _isDamaged = true;

    internal void SetIcon(WindowIcon icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
            var rowBytes = icon.Pixels.Length / WindowIcon.Side;
            var surface = SDL_CreateSurfaceFrom(WindowIcon.Side, WindowIcon.Side, format, (nint)pixels, rowBytes);
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With no display SDL falls back on drivers that show nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("Can't open a window: there is no display.");
        }
    }

    private static SKSizeI DefaultSize()
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect bounds;
        var desktop = SDL_GetDisplayUsableBounds(display, &bounds) ? new Vector2(bounds.w, bounds.h) : new Vector2(MaxSide);
        return WindowShape.DefaultSize(desktop, Math.Max(1, SDL_GetDisplayContentScale(display)));
    }

    // X11 answers every name, also those of EGL, with a stub that crashes when it is called.
    private static nint FindGlFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static StartupException NoOpenGl(string? reason) => new($"Can't draw with OpenGL: {reason}.");

    private SKSurface CreateSurface()
    {
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(_pixels.Width, _pixels.Height, sampleCount: 0, StencilBits, framebuffer);
        return SKSurface.Create(_graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw NoOpenGl($"there is no surface of {_pixels.Width}x{_pixels.Height}");
    }
}
