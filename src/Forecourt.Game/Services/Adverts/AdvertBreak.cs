namespace Forecourt.Game.Services;

/// <summary>One advert on the screen. A video counts down and then ends by itself.</summary>
public sealed class AdvertBreak : Component
{
    /// <summary>Tells whether the advert ran to its end.</summary>
    public event Action<bool>? Closed;

    /// <summary>0 for an interstitial, which waits to be closed.</summary>
    public required int Seconds { get; init; }

    public required Label Countdown { get; init; }
    public required Graphic Bar { get; init; }

    public void Close() => End(finished: false);

    protected override void OnStart()
    {
        if (Seconds > 0)
            StartRoutine(Play());
    }

    private IEnumerator<Wait> Play()
    {
        var shownSeconds = -1;
        yield return Wait.Over(Seconds, share =>
        {
            Bar.FillAmount = share;
            var left = Math.Max(1, (int)MathF.Ceiling(Seconds * (1 - share)));
            if (left != shownSeconds)
                Countdown.Text = Texts.Get("advert_countdown", $"{shownSeconds = left}");
        }, unscaled: true);
        End(finished: true);
    }

    private void End(bool finished)
    {
        if (Object.IsLeaving)
            return;
        Object.Destroy();
        if (G.O.popupGUI is { IsAlive: true } popups)
            popups.GuardUncovered();
        Closed?.Invoke(finished);
    }
}
