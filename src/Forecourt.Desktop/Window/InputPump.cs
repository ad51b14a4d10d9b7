/*
 * Drains SDL's event queue once per call of Pump and turns each event into a call on the stage's
 * pointer, keyboard or renderer, with positions converted to canvas units by the window. Once the
 * queue is empty, the stage's new state flows back to the window as text input and pointer shape.
 */
namespace Forecourt.Desktop;

/// <summary>Hands the system's events to the stage one by one, so that even the quickest click arrives.</summary>
internal sealed class InputPump(Stage stage, GameWindow window)
{
    /// <summary>Things come and go under a pointer that rests, so its shape is checked now and then.</summary>
    private const int FramesBetweenLooks = 10;

    private int framesToNextLook;

    public event Action? QuitRequested;

    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);

        // Read after the events, so a click that moves the focus switches text input in the same
        // pump.
        window.TakesText = stage.Keyboard.Focus is not null;
        // After a look the count is 10, so a resting pointer is looked at again on the eleventh
        // pump. Motion sets it to 0, which forces a look in the same pump.
        if (--framesToNextLook < 0)
        {
            window.ShowsHand = stage.Pointer.TapTargetAt(stage.Pointer.Position) is not null;
            framesToNextLook = FramesBetweenLooks;
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                QuitRequested?.Invoke();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // The window may have lost its picture though the stage has not changed, so
                // everything must be painted again.
                stage.Renderer.InvalidateAll();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The button may be released over another window, and that release might not
                // arrive here.
                stage.Pointer.Cancel();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                stage.Pointer.Move(window.ToCanvas(e.motion.x, e.motion.y));
                framesToNextLook = 0;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Pointer.Down(window.ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Pointer.Up(window.ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                stage.Pointer.Wheel(window.ToCanvas(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                stage.Keyboard.Type(e.text.GetText() ?? "");
                break;
            // Backspace arrives as a key, not as text input.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_BACKSPACE:
                stage.Keyboard.Backspace();
                break;
        }
    }
}
