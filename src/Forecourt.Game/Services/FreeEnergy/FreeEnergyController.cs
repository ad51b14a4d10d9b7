/*
 * Gives the player a fixed amount of energy and then starts a cooldown, during which the same
 * button plays a reward video instead. OnStart picks the state from the deadline kept in the
 * player data, so a cooldown carries on after a restart. Both ways to the bonus end in Grant,
 * which pays, stores the new deadline and enters the cooldown. Enter sets what both states share,
 * and Countdown redraws the timer until it hands back to the available state.
 */
namespace Forecourt.Game.Services;

/// <summary>The hourly energy bonus. While it cools down, a video buys it early.</summary>
public sealed class FreeEnergyController : Component
{
    public const int FreeEnergyAmount = 100;
    public const int CooldownSeconds = PlayerData.FreeEnergyCooldown;

    private bool _isStage1Active = true;
    private Routine? countdownCoroutine;

    /// <summary>Set by the hub's controller before its first frame.</summary>
    public static bool CanTakeFreeEnergy { get; private set; }

    /// <summary>The two frames that alternate during the cooldown.</summary>
    public required SceneObject Stage1 { get; init; }

    public required SceneObject Stage2 { get; init; }

    /// <summary>Shown when the bonus can be taken.</summary>
    public required SceneObject Stage3 { get; init; }

    public required Graphic barImage { get; init; }
    public required Label timerText { get; init; }
    public required UiEffect iconEffect { get; init; }
    public float effectThreshold { get; init; } = 0.2f;

    public void OnFreeEnergyButtonClick()
    {
        if (CanTakeFreeEnergy)
        {
            // The button now offers a video, which the second half of a double click must not start.
            DoubleClickGuard.Pause(Object);
            Grant();
            return;
        }

        Log.Info("[FreeEnergyController] Нельзя взять Free Energy — CanTakeFreeEnergy = false");
        G.O.AppodealAgent.RequestReward(this, status =>
        {
            // Only a video watched to its end pays; any other status leaves the running cooldown
            // as it was.
            if (status != AppodealAgent.AdsStatus.RewardVideoFinished)
                return;
            Grant();
            Log.Info($"[FreeEnergyController] Выдано {FreeEnergyAmount} энергии за просмотр рекламы");
        });
    }

    protected override void OnStart()
    {
        var deadline = G.O.PlayerData.free_energy_time;
        // A stored 0 counts as no cooldown, and so does a deadline that has passed.
        if (deadline != 0 && Clock.UnixNow < deadline)
            EnterCooldown(deadline);
        else
            EnterAvailable();
    }

    private void Grant()
    {
        // Counted from now, so a bonus bought early begins a full cooldown and drops the rest of
        // the old one.
        var deadline = Clock.UnixNow + CooldownSeconds;
        G.O.Metrics.InTransaction(() =>
        {
            G.O.PlayerData.changeEnery(FreeEnergyAmount);
            G.O.PlayerData.SetFreeEnergyTime(deadline);
        });
        Log.Info($"[FreeEnergyController] Выдано {FreeEnergyAmount} энергии");
        EnterCooldown(deadline);
    }

    private void EnterAvailable()
    {
        Enter(available: true);
        Log.Info("[FreeEnergyController] Stage 3 активирован, Free Energy доступна");
    }

    private void EnterCooldown(long deadline)
    {
        Enter(available: false);
        countdownCoroutine = StartRoutine(Countdown(deadline));
        Log.Info("[FreeEnergyController] Stage1 активирован, начался отсчёт до следующего бонуса");
    }

    private void Enter(bool available)
    {
        // Stops the earlier countdown first, or after a video two of them would write to the same
        // timer and bar.
        countdownCoroutine?.Stop();
        CanTakeFreeEnergy = available;
        _isStage1Active = true;
        Stage1.SetActive(!available);
        Stage2.SetActive(false);
        Stage3.SetActive(available);
        timerText.Object.SetActive(!available);
        barImage.FillAmount = available ? 1 : 0;
    }

    private IEnumerator<Wait> Countdown(long deadline)
    {
        // The time left is taken from the clock at each step, so late or skipped steps add no
        // error.
        for (var tick = 1; deadline - Clock.UnixNow is > 0 and var left; tick++)
        {
            timerText.Text = "<sprite=0>" + Texts.Timer(left);
            // The bar fills as time passes: with a quarter of the cooldown left it stands at 0.75.
            // The icon's effect comes on from effectThreshold.
            barImage.FillAmount = 1 - left / (float)CooldownSeconds;
            iconEffect.Enabled = barImage.FillAmount >= effectThreshold;
            // Only even steps swap the two frames, so each stays for two steps.
            if (tick % 2 == 0)
            {
                _isStage1Active = !_isStage1Active;
                Stage1.SetActive(_isStage1Active);
                Stage2.SetActive(!_isStage1Active);
            }

            yield return Wait.NextWallSecond;
        }

        timerText.Text = "<sprite=0>00:00";
        EnterAvailable();
    }
}
