using System.Runtime.CompilerServices;

namespace Forecourt.Game.Data;

public static class UIHueHelper
{
    private static readonly ConditionalWeakTable<Image, Material> OwnMaterials = [];

    /// <summary>Shows a car's picture in its own colour.</summary>
    public static void ShowCar(this Image image, int carId, bool isMyCar)
    {
        image.Sprite = CarDataGenerator.GetCarImage(carId, isMyCar);
        ApplyCarHue(image, carId, isMyCar);
    }

    /// <summary>Shows a car in front of the backdrop against which it was offered.</summary>
    public static void ShowCar(this CarOnBackdrop scene, int carId, bool isMyCar)
    {
        scene.Car.ShowCar(carId, isMyCar);
        if (CarDataGenerator.GetCar(carId, isMyCar)?.backgroundPic is { Length: > 0 } backdrop)
            scene.Backdrop.Sprite = Sprite.Load("Garages/" + backdrop);
    }

    public static void ApplyCarHue(Image image, int carId, bool isMyCar) =>
        ApplyHueHSVUI(image, G.O.PlayerData.carHueShader, CarDataGenerator.GetCarHue(carId, isMyCar), 0, 0);

    /// <summary>Tints the image through a material of its own, so that no other image changes with it.</summary>
    public static void ApplyHueHSVUI(Image image, Shader shader, float hueDegrees, float saturation, float value)
    {
        if (!OwnMaterials.TryGetValue(image, out var material) || material.Shader != shader)
        {
            material = image.Material?.Shader == shader ? new Material(image.Material) : new Material(shader);
            material.Name = shader.Name + " (RuntimeInstance)";
            OwnMaterials.AddOrUpdate(image, material);
        }

        image.Material = material;
        if (!material.HasProperty("_H"))
        {
            Log.Error($"[UIHueHelper] Shader '{shader.Name}' has no _H/_S/_V properties.");
            return;
        }

        material.SetFloat("_H", Maths.Repeat(hueDegrees, 360) / 360);
        material.SetFloat("_S", Math.Clamp(saturation, -1, 1));
        material.SetFloat("_V", Math.Clamp(value, -1, 1));
        image.Invalidate();
    }
}
