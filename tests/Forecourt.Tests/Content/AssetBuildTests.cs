using Forecourt.Content.Art;
using Forecourt.Content.Building;
using Forecourt.Content.Tables;
using Forecourt.Engine.Drawing;
using SkiaSharp;

namespace Forecourt.Tests.Content;

public sealed class AssetBuildTests : IDisposable
{
    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_drawing_becomes_layers_in_order_with_a_square_around_each_wheel()
    {
        _content.Write("art/parts/wheels.svg", ContentFixture.Svg("""
            <circle id="tyre" r="18" stroke="currentColor" stroke-width="4"/>
            <g id="wheel"><use href="#tyre"/></g>
            """));
        _content.Write("art/Cars/cart.svg", ContentFixture.Svg("""
            <rect class="paint" width="200" height="30"/>
            <rect class="paint" y="30" width="200" height="30"/>
            <rect width="9" height="9"/>
            <use class="wheel" href="#wheel" transform="translate(50 70) rotate(45)" color="#00f"/>
            <use class="wheel" href="#wheel" x="150" y="70" color="#00f"/>
            """));

        var layers = PictureCompiler.Compile(_content.Load().Art.Find("Cars/cart")!).Layers;

        Assert.Equal([LayerKind.Paint, LayerKind.Plain, LayerKind.Rotor, LayerKind.Rotor], layers.Select(l => l.Kind));
        Assert.Equal(SKRectI.Create(30, 50, 40, 40), SKRectI.Round(layers[2].Bounds));
        using var bitmap = SKBitmap.FromImage(SKImage.FromPicture(layers[2].Drawing, new SKSizeI(200, 100)));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(68, 70));
    }

    [Fact]
    public void The_same_tables_give_the_same_bytes()
    {
        _content.Write("texts/Generic/market.csv", "key,English,Russian\nbuy,Buy,Купить\nsell,Sell,Продать");

        DatabaseFile.Write(_content.Load().Texts, _content.PathOf("first.db"));
        DatabaseFile.Write(_content.Load().Texts, _content.PathOf("second.db"));

        Assert.Equal(File.ReadAllBytes(_content.PathOf("first.db")), File.ReadAllBytes(_content.PathOf("second.db")));
    }

    [Fact]
    public void An_update_remakes_what_changed_and_removes_what_lost_its_source()
    {
        var folder = new AssetFolder(_content.Folder);
        folder.Update([Text("kept", "a", "old"), Text("edit", "a", "old"), Text("gone", "a", "old")], _content.Faults);

        folder.Update([Text("kept", "a", "new"), Text("edit", "b", "new")], _content.Faults);

        Assert.Equal("old", File.ReadAllText(_content.PathOf("assets/kept")));
        Assert.Equal("new", File.ReadAllText(_content.PathOf("assets/edit")));
        Assert.False(File.Exists(_content.PathOf("assets/gone")));

        static Asset Text(string name, string input, string text) =>
            new(name, default, input, path => File.WriteAllText(path, text));
    }
}
