/*
 * Checks the headers that BlocksHeaderGenerator writes for the parts of a candidate car. Each test
 * alters the catalogue rows the car points to, or deletes the car, and compares the header for a
 * part.
 */
namespace Forecourt.Tests.Data;

// The catalogue's cached rows are changed in place, so that the cases do not depend on its contents.
public sealed class BlockHeaderTests : GameTest
{
    private readonly MetricTempCars car;

    public BlockHeaderTests() => car = Arrange.Candidate();

    /// <summary>
    /// A zero power is left out, and an electric engine shows neither volume nor turbo even when
    /// both are set.
    /// </summary>
    [Theory]
    [InlineData(1.8f, 1, 0, 150, "Engine 1.8\u00A0L Turbo 150\u00A0hp")]
    [InlineData(2, 0, 0, 0, "Engine 2\u00A0L")]
    [InlineData(1, 1, 1, 220, "Engine (electric) 220\u00A0hp")]
    public void AnEngineIsDescribedInThePlayersLanguage(float volume, int turbo, int electric, int hp, string header)
    {
        var engine = G.O.Dictionary.GetRowData<Engines>(car.engineID);
        (engine.volume, engine.is_turbo, engine.is_electro, engine.hp) = (volume, turbo, electric, hp);

        Assert.Equal(header, Header(PartType.Engine));
    }

    /// <summary>
    /// The first number listed decides the drive: "[2, 3]" gives rear, while a lone 3, even without
    /// brackets, gives full.
    /// </summary>
    [Theory]
    [InlineData(1, "transmission_m", "[2, 3]", "wheel_drive_rear")]
    [InlineData(3, "transmission_a", " 3", "wheel_drive_full")]
    [InlineData(0, "transmission_short", "[]", "wheel_drive")]
    public void GearboxAndDriveFollowTheModel(int gearbox, string gearboxKey, string drive, string driveKey)
    {
        var model = G.O.Dictionary.GetRowData<Cars>(car.carDictId);
        (model.transmission, model.wheel_drive) = (gearbox, drive);

        Assert.Equal(Texts.Get(gearboxKey), Header(PartType.Transmission));
        Assert.Equal(Texts.Get(driveKey), Header(PartType.WheelDrive));
    }

    [Fact]
    public void WhatIsUnknownGetsAPlainHeader()
    {
        // No body has this number, so the header shows a dash for the name.
        G.O.Dictionary.GetRowData<Cars>(car.carDictId).body = 9999;
        Assert.Equal(("Body, —", ""), (Header(PartType.Body), Header((PartType)7)));

        // Once the row is gone its id finds nothing, and only the part's name remains.
        Save.DeleteRowData(car);
        Assert.Equal(("Body", "Engine"), (Header(PartType.Body), Header(PartType.Engine)));
    }

    /// <summary>
    /// The car is a MetricTempCars row, not one of the player's, hence isMyCar is false.
    /// </summary>
    private string Header(PartType part) => BlocksHeaderGenerator.GenerateHeader(part, car.id, isMyCar: false);
}
