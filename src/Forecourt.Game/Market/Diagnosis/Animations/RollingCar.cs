namespace Forecourt.Game.Market;

/// <summary>A car's picture taken apart so that its wheels can turn, even behind skirts.</summary>
public sealed class RollingCar : INode
{
    public const string RotorName = "Rotor";

    /// <summary>Must be given the proportions of a car's picture.</summary>
    public SceneObject Object { get; } = new("RollingCar");

    public void Show(int carId, bool isMyCar)
    {
        Object.DestroyChildren();
        if (CarDataGenerator.GetCarImage(carId, isMyCar) is not { } car)
            return;

        UIHueHelper.ApplyCarHue(AddPiece("Body", car.UnderRotors), carId, isMyCar);
        foreach (var (wheel, place) in car.Rotors)
        {
            var (topLeft, bottomRight) = (place.Position / car.Size, (place.Position + place.Size) / car.Size);
            AddPiece(RotorName, wheel)
                .Spanning(new Vector2(topLeft.X, 1 - bottomRight.Y), new Vector2(bottomRight.X, 1 - topLeft.Y));
        }

        UIHueHelper.ApplyCarHue(AddPiece("Skirts", car.OverRotors), carId, isMyCar);
    }

    private Image AddPiece(string name, Sprite sprite) =>
        Object.AddChild(new SceneObject(name).Add(new Image { Sprite = sprite }));
}
