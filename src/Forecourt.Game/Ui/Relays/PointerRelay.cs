namespace Forecourt.Game.Ui;

/// <summary>Hands pointer events on to whatever a layout wires to it.</summary>
public abstract class PointerRelay : Component
{
    /// <summary>Silences the relay. Its object still stops the pointer.</summary>
    public bool disableHandler { get; set; }
}
