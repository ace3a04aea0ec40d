using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Skyvolley.Desktop;

/// <summary>Hands what happens to the window on to the app: the left button as a finger, focus, and closing.</summary>
internal sealed unsafe class WindowEvents(Window window, App app)
{
    /// <summary>The window was uncovered or resized in the last batch of events, and needs drawing.</summary>
    public bool PictureWasLost { get; private set; }

    /// <summary>Delivers all that is queued, waiting that long for the first event if there is none.</summary>
    public void Deliver(TimeSpan patience)
    {
        PictureWasLost = false;
        SDL_Event next;
        for (bool any = SDL_WaitEventTimeout(&next, (int)patience.TotalMilliseconds); any; any = SDL_PollEvent(&next))
            Deliver(next);
    }

    private void Deliver(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(window.ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                app.Pointer.Release(window.ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                app.Pointer.Move(window.ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                app.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                app.SetFocus(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                PictureWasLost = true;
                break;
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                app.RequestQuit();
                break;
        }
    }

    private void Press(Vector2 position)
    {
        // A click wakes the game even where no window manager hands the focus back.
        app.SetFocus(true);

        // A drag may run on over the bars, but a press there would slip past whatever covers the screen.
        if (position == Vector2.Clamp(position, Vector2.Zero, Screen.Size))
            app.Pointer.Press(position);
    }
}
