namespace Forecourt.Game.Data;

/// <summary>The repairs that have been started and not yet resolved.</summary>
public static class RunningRepairs
{
    public static List<WeeknessRepearingTime> All()
    {
        G.O.Metrics.EnsureTable<WeeknessRepearingTime>();
        return G.O.Metrics.GetTableData<WeeknessRepearingTime>();
    }

    public static List<WeeknessRepearingTime> Of(int carId) => All().FindAll(repair => repair.carID == carId);

    public static WeeknessRepearingTime? Of(int carId, int weaknessId) =>
        Of(carId).Find(repair => repair.WeaknessID == weaknessId);

    /// <summary>Finishing early costs one energy for every started minute.</summary>
    public static int EnergyToFinish(double secondsLeft) => (int)Math.Max(0, Math.Ceiling(secondsLeft / 60));
}
