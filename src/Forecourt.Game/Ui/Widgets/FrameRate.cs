namespace Forecourt.Game.Ui;

public sealed class FPSUnlock : Component
{
    protected override void OnStart() => IDevice.Current.TargetFrameRate = 60;
}

/// <summary>Leaves the pace to the target frame rate, and sets that to the display's.</summary>
public sealed class LockRemover : Component
{
    protected override void OnCreate()
    {
        IDevice.Current.VSyncCount = 0;
        IDevice.Current.TargetFrameRate = IDevice.Current.RefreshRate;
        Log.Info("SETTINGS APPLIED");
    }
}
