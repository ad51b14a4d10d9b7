namespace Forecourt.Content.Sound;

/// <summary>Layers that sound together for each note.</summary>
internal sealed class Instrument
{
    private readonly List<Layer> _layers = [];

    // Music strikes the same few notes again and again, so each is synthesised once.
    private readonly Dictionary<(double Hertz, int Frames), Stereo> _played = [];

    public void AddLayer(RecipeLine line) => _layers.Add(new Layer(line));

    public Stereo Play(double hertz, double length)
    {
        var key = (hertz, Stereo.FramesIn(length));
        if (_played.TryGetValue(key, out var known))
            return known;

        var sound = new Stereo(_layers.Max(layer => (int?)layer.Frames(length)) ?? 0);
        for (var i = 0; i < _layers.Count; i++)
            _layers[i].AddTo(sound, hertz, length, new Random(_played.Count * _layers.Count + i));
        return _played[key] = sound;
    }
}
