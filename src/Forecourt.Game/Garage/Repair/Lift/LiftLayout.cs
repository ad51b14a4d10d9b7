/*
 * Builds the lift scene of a running repair and connects its two controllers: one moves the ramp
 * and the wrench, the other fills the bar and tells the first when to stop. The car is a child of
 * the ramp, so moving the ramp carries it along.
 */
namespace Forecourt.Game.Garage;

internal static class LiftLayout
{
    /// <summary>
    /// Serves as both the ramp's first place and its lowered height, so the ramp does not jump when
    /// the controller first places it.
    /// </summary>
    private const float Floor = 22;

    public static LiftWrenchAniControllerNew Build()
    {
        var car = Pictures.Picture("Car").Sized(624, 240.5f).Pinned(Anchor.Bottom, 0, 10);
        car.ShowCar(G.O.PlayerData.currentCarId, isMyCar: true);
        var lift = new LiftWrenchAniController
        {
            liftCar = Pictures.Picture("LiftCar", "Ui/lift-ramp").Sized(780, 72)
                .Pinned(Anchor.Bottom, 0, Floor).Holding(car).Object,
            liftWrench = Pictures.Picture("LiftWrench", "Gadgets/Repair/spanner").Sized(130)
                .Pinned(Anchor.Bottom, 0, 130).Set(it => it.Pivot = Anchor.Centre).Object,
            carYDown = Floor,
            carYUp = 126,
            rangeX = 220,
            rangeY = 36,
        };
        var bay = Pictures.Banner("lift-bay").Holding(lift.liftCar, lift.liftWrench).With(lift);
        var bar = Cards.ProgressBar();
        return Stacks.Column("LiftWrenchAni", bay, bar)
            .Add(new LiftWrenchAniControllerNew { progressBar = bar, targetController = lift });
    }
}
