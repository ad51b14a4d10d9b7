/*
 * Looks up when a repair of the current car ends, and fills the bar once a second until then.
 * SetupProgressBar starts this, and Finish, reached at once or from the routine, sets the bar to
 * 100 and lets the lift go down.
 */
namespace Forecourt.Game.Garage;

/// <summary>Fills a bar over the time that a repair has left, and keeps the car on the lift until then.</summary>
public sealed class LiftWrenchAniControllerNew : Component
{
    private Routine? progressRoutine;

    public required SimpleProgressBar progressBar { get; init; }
    public required LiftWrenchAniController targetController { get; init; }

    public void SetupProgressBar(int weaknessId)
    {
        // Without this, an earlier routine would go on writing its own share to the same bar.
        progressRoutine?.Stop();
        targetController.active = true;

        var finish = StoredTime.ReadAnyForm(RunningRepairs.Of(G.O.PlayerData.currentCarId, weaknessId)?.FinishTime);
        // A missing repair or time counts as 0 seconds left and so as finished. Parts of a second
        // are rounded up: 12.3 becomes 13.
        var total = Math.Ceiling((finish - Clock.UtcNow)?.TotalSeconds ?? 0);
        if (total <= 0)
        {
            Finish();
            Log.Info($"[LiftWrenchAniControllerNew] Ремонт завершён или данных нет (weaknessId={weaknessId}).");
            return;
        }

        progressRoutine = StartRoutine(Fill(Clock.UtcNow, total));
        Log.Info($"[LiftWrenchAniControllerNew] ▶ Прогресс-бар запущен: осталось {total} сек.");
    }

    private IEnumerator<Wait> Fill(DateTime start, double total)
    {
        // The share comes from the clock and not from counted ticks, so late ticks do not add up.
        // With 20 seconds in total, the bar stands at 25 after 5.
        while ((Clock.UtcNow - start).TotalSeconds / total is < 1 and var share)
        {
            progressBar.SetPercent((float)share * 100);
            yield return Wait.Seconds(1);
        }

        Finish();
    }

    private void Finish() => (progressBar.percent, targetController.active) = (100, false);
}
