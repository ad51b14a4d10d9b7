namespace Forecourt.Content.Sound;

internal sealed class Recipe
{
    public string Clip { get; set; } = "";

    /// <summary>The level of the loudest sample, in dBFS.</summary>
    public double Peak { get; set; } = -9;

    public double? LoopSeconds { get; set; }

    public Reverb? Reverb { get; set; }

    public List<Note> Notes { get; } = [];
}

/// <summary>Times are in seconds; the instrument's release comes on top of the length.</summary>
internal sealed record Note(Instrument Instrument, double Start, double Length, double Hertz, double Level);
