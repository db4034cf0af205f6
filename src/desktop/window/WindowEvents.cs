/*
 * Drains SDL's event queue and turns the events it knows into calls on the window or posts to the
 * engine. Pump hands them one by one to Handle, which sends pointer events through Mouse or
 * Finger; both scale their coordinates to window pixels and let OnScreen map these into the
 * viewport. A request to close only sets a flag, which stays set for the caller to read.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace TrinketTrail.Desktop;

/// <summary>Passes what happens to the window on to the engine.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, GameEngine engine)
{
    public bool IsCloseRequested { get; private set; }

    /// <summary>Sleeps until something happens, or for <paramref name="limit"/> at most.</summary>
    public static void Wait(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)limit.TotalMilliseconds);

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsCloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Measure();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_SHOWN:
                window.Damage();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                engine.Application.PostFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Repeats of a held key are dropped, and so are keys that KeyOf doesn't map.
            case SDL_EVENT_KEY_DOWN when !e.key.repeat && KeyOf(e.key.key) is { } key:
                engine.Input.PostKey(key);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Mouse(PointerAction.Move, new(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Mouse(e.button.down ? PointerAction.Press : PointerAction.Release, new(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                engine.Input.PostWheel(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                Finger(PointerAction.Press, e.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Finger(PointerAction.Move, e.tfinger);
                break;
            // A cancelled touch is posted as a release too, so that its press doesn't stay open.
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Finger(PointerAction.Release, e.tfinger);
                break;
        }
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_D => Key.D,
        _ => null,
    };

    private void Mouse(PointerAction action, Vector2 position)
    {
        // The mouse is reported in window units, not pixels: at a density of 2, (100, 50) is pixel
        // (200, 100).
        if (OnScreen(action, position * window.PixelDensity) is { } point)
        {
            engine.Input.PostMouse(action, point);
        }
    }

    private void Finger(PointerAction action, in SDL_TouchFingerEvent finger)
    {
        // SDL gives a finger's place as a fraction of the window, so 0.5 across 1080 pixels is
        // pixel 540.
        if (OnScreen(action, new Vector2(finger.x, finger.y) * window.PixelSize) is { } point)
        {
            engine.Input.PostTouch((long)finger.fingerID, action, point);
        }
    }

    /// <summary>A window pixel on the engine's screen. A press on the bars is none, but a drag may go on over them.</summary>
    private Vector2? OnScreen(PointerAction action, Vector2 pixel)
    {
        var viewport = window.Viewport;
        // Window pixels count downwards, the result upwards from the viewport's bottom edge: with
        // a viewport from 100 to 900, pixel y 300 becomes 600. A drag beyond the edges gives
        // negative or oversized coordinates.
        return action == PointerAction.Press && !viewport.Contains((int)pixel.X, (int)pixel.Y)
            ? null
            : new Vector2(pixel.X - viewport.Left, viewport.Bottom - pixel.Y);
    }
}
