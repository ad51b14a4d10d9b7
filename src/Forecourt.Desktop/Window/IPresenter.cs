namespace Forecourt.Desktop;

/// <summary>A way of getting the renderer's frames into a window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>Shows the frame, unless it looks like the last one. True when it was shown.</summary>
    bool Present(Renderer renderer, Viewport viewport, bool waitsForRefresh);
}
