/*
 * Runs parts of the content build on small sources and checks the results: picture layers, the
 * text database, an updated asset folder and the app icon. The sources and outputs live in a
 * ContentFixture; xUnit makes a new instance of the class for each test, so no test sees another's
 * files. HeaderAt serves the icon test, which walks the written file entry by entry.
 */
using System.Buffers.Binary;
using System.Text;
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
        // The wheel stands in a file of its own and itself refers to the tyre, so the car's
        // references must resolve across files and through two steps.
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

        // Five elements give four layers: the two neighbouring paint rectangles share one, while
        // each wheel gets its own.
        Assert.Equal([LayerKind.Paint, LayerKind.Plain, LayerKind.Rotor, LayerKind.Rotor], layers.Select(l => l.Kind));
        // Radius 18 plus half the stroke of 4 reaches 20 from the centre (50, 70), hence a square
        // of 40 from (30, 50), which the rotation must not widen.
        Assert.Equal(SKRectI.Create(30, 50, 40, 40), SKRectI.Round(layers[2].Bounds));
        using var bitmap = SKBitmap.FromImage(SKImage.FromPicture(layers[2].Drawing, new SKSizeI(200, 100)));
        // 18 to the right of the centre is the middle of the stroke, so the pixel shows that
        // currentColor took the colour of the use element.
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

        // The input decides: "kept" still has input "a", so its old text must survive although its
        // writer would now write "new".
        folder.Update([Text("kept", "a", "new"), Text("edit", "b", "new")], _content.Faults);

        Assert.Equal("old", File.ReadAllText(_content.PathOf("assets/kept")));
        Assert.Equal("new", File.ReadAllText(_content.PathOf("assets/edit")));
        Assert.False(File.Exists(_content.PathOf("assets/gone")));

        static Asset Text(string name, string input, string text) =>
            new(name, default, input, path => File.WriteAllText(path, text));
    }

    [Fact]
    public void The_app_icon_is_an_icns_file_whose_entries_hold_the_icon_at_the_sides_that_their_types_name()
    {
        // The square covers the middle half of the picture, so at each side length the centre is
        // red and the corner is transparent.
        _content.Write("art/Icons/app.svg", """
            <svg xmlns='http://www.w3.org/2000/svg' width='48' height='48' viewBox='0 0 48 48'>
              <rect x='12' y='12' width='24' height='24' fill='#f00'/>
            </svg>
            """);
        var path = _content.PathOf("out/Forecourt.icns");

        AppIcon.Write(ArtLibrary.Load(_content.Folder, _content.Faults), path, _content.Faults);

        Assert.Empty(_content.Faults.All);
        var file = File.ReadAllBytes(path);
        // The length in the file header counts the whole file, these 8 bytes included.
        Assert.Equal(("icns", file.Length), HeaderAt(file, 0));
        var found = new List<(string Type, int Side)>();
        // Entries start after the file header. An entry's length includes its own 8-byte header,
        // so the image takes length - 8 bytes and the next entry begins length bytes on.
        for (var at = 8; at < file.Length;)
        {
            var (type, length) = HeaderAt(file, at);
            using var png = SKBitmap.Decode(file.AsSpan(at + 8, length - 8));
            Assert.Equal(png.Width, png.Height);
            Assert.Equal(SKColors.Red, png.GetPixel(png.Width / 2, png.Height / 2));
            Assert.Equal(SKColors.Empty, png.GetPixel(0, 0));
            found.Add((type, png.Width));
            at += length;
        }

        Assert.Equal(
            [("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128),
             ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024)],
            found);
    }

    private static (string Type, int Length) HeaderAt(byte[] file, int at) =>
        (Encoding.ASCII.GetString(file, at, 4), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4)));
}
