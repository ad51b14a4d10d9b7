namespace Forecourt.Playtest;

/// <summary>A stretch of the tour. It gets a new game, may arrange the save, and plays by taps.</summary>
internal abstract class Chapter
{
    public static IReadOnlyList<Chapter> All { get; } =
    [
        .. typeof(Chapter).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Chapter)) && !type.IsAbstract && !type.IsSubclassOf(typeof(Picture)))
            .OrderBy(type => type.Name).Select(type => (Chapter)Activator.CreateInstance(type)!),
    ];

    public virtual string Name => GetType().Name[..^nameof(Chapter).Length].ToLowerInvariant();

    public virtual bool WithTutorial => false;

    /// <summary>Runs before the game starts, to put files into its data folder.</summary>
    public virtual void Prepare(HeadlessGame game) { }

    public abstract void Play(HeadlessGame game, Tour tour);
}
