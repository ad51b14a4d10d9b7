namespace Forecourt.Engine.Input;

/// <summary>Hands what is typed to the text field that was tapped last.</summary>
public sealed class Keyboard
{
    /// <summary>The host asks the system for text input while there is one.</summary>
    public TextField? Focus
    {
        get => field is { IsRunning: true } ? field : null;
        set;
    }

    public void Type(string text) => Focus?.Append(text);

    public void Backspace() => Focus?.DeleteLast();
}
