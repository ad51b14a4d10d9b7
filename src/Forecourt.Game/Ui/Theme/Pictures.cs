namespace Forecourt.Game.Ui.Theme;

/// <summary>A car standing in a garage. A controller sets the two sprites.</summary>
public sealed record CarOnBackdrop(SceneObject Object, Image Car, Image Backdrop) : INode
{
    /// <summary>Puts short facts, such as the year and the mileage, in chips at the top left.</summary>
    public CarOnBackdrop Tagged(params Label[] facts) => this.Holding(
        Stacks.Row("Facts", facts.Select(fact => Cards.Chip("Chip", fact))).Spaced(10).Pinned(Anchor.TopLeft, 16, -16));
}

public static class Pictures
{
    private const float BackdropRatio = 2;

    public static Image Picture(string name, string? path = null, ImageFit fit = ImageFit.Contain) =>
        new SceneObject(name).Add(new Image { Sprite = path is null ? null : Sprite.Require(path), Fit = fit });

    public static Image Icon(string icon, float side = 48, Color? tint = null) =>
        Picture("Icon", "Icons/" + icon).Tinted(tint ?? Color.White).Sized(side);

    /// <summary>An icon on a disc, by default a wash of its own colour.</summary>
    public static SceneObject Badge(string icon, Color tint, float side = 120, Color? ground = null) =>
        Stacks.Overlay("Badge", Icon(icon, side * 0.56f, tint))
            .On(ground ?? Palette.Wash(tint), Sizes.Round).Sized(side);

    /// <summary>The empty ring that a tick sits in.</summary>
    public static SceneObject Socket(float side, params IEnumerable<INode> tick) => Stacks.Overlay("Socket", tick)
        .With(new Box { Color = Palette.Night, Radius = Sizes.Round, BorderColor = Palette.Muted, BorderWidth = 4 })
        .Sized(side);

    public static Image Portrait(string name, float side = 184) => Picture(name).Sized(side);

    /// <summary>An illustration across a popup, from the "Banners" folder.</summary>
    public static Image Banner(string picture)
    {
        var image = Picture("Banner", "Banners/" + picture, ImageFit.Cover);
        image.CornerRadius = Sizes.ButtonRadius;
        return image.Proportioned(image.Sprite!.Size.X / image.Sprite.Size.Y);
    }

    /// <summary>The tile on which a breakdown's icon stands. A controller sets the sprite.</summary>
    public static Image BreakdownTile(string name, float side = 112)
    {
        var icon = Picture("Icon").Tinted(Palette.Loss).Filling(side * 0.18f);
        new SceneObject(name, icon).On(Palette.Wash(Palette.Loss), 24).Sized(side);
        return icon;
    }

    /// <summary>The backdrop is cropped to the ratio of width to height; the car keeps to the floor.</summary>
    public static CarOnBackdrop Car(string name, float ratio = 2.3f, float cornerRadius = Sizes.ButtonRadius)
    {
        var backdrop = Picture(name, fit: ImageFit.Cover).Proportioned(ratio);
        backdrop.CornerRadius = cornerRadius;
        backdrop.Sprite = PlayerDataGenerator.GetGaragePic(G.O.PlayerData.level);

        var width = 0.86f * Math.Min(1, 1.12f * BackdropRatio / ratio);
        var height = width * ratio * 370 / 960;
        var car = Picture("Car")
            .Spanning(new Vector2(0.5f - width / 2, 0.02f), new Vector2(0.5f + width / 2, 0.02f + height));
        return new CarOnBackdrop(backdrop.Object.Holding(car), car, backdrop);
    }

    public static string IconOf(PartType part) => part switch
    {
        PartType.Documents => "documents",
        PartType.Engine => "engine",
        PartType.Transmission => "gearbox",
        PartType.WheelDrive => "chassis",
        PartType.Electrics => "electrics",
        _ => "body",
    };

    /// <summary>The key of a part's short name.</summary>
    public static string NameKeyOf(PartType part) => part switch
    {
        PartType.Documents => "documents",
        PartType.Engine => "engine",
        PartType.Transmission => "transmission_short",
        PartType.WheelDrive => "wheel_drive",
        PartType.Electrics => "electrics",
        _ => "body",
    };
}
