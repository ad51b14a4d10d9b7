/*
 * Checks that broken content is reported at the file and line that hold the mistake. Each test
 * writes bad sources into its own ContentFixture, then AssertReported runs the whole build and
 * searches the collected faults. One matching report is enough, so further faults, such as those
 * from a nearly empty folder, do not fail a test.
 */
using Forecourt.Content.Building;

namespace Forecourt.Tests.Content;

public sealed class ContentFaultTests : IDisposable
{
    private const string TextHeader = "key,English,Russian\n";
    private const string SkillHeader = "id,type,skill_group,level,fixlist\n";

    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("catalogue/Engines.csv", "id,power\n1,90", 1, "no column 'power'")]
    [InlineData("catalogue/Engines.csv", "id,hp\n1,90\n\n2,lots", 4, "hp 'lots'")]
    [InlineData("catalogue/Engines.csv", "id,hp\n1,90\n1,75", 3, "id '1' is also at")]
    [InlineData("catalogue/Cars.csv", "id,engines\n1,\"4,5\"", 2, "engines names 5")]
    [InlineData("catalogue/Levels.csv", "id,picture\n1,ghost", 2, "no picture art/Avatars/Levels/ghost.svg")]
    [InlineData("catalogue/Levels.csv", "id,price_limit\n1,500\n2,900", 3, "opens no new model")]
    [InlineData("catalogue/Weakness.csv", "id,type\n15,1\n16,1", 3, "No item of the documents")]
    [InlineData("catalogue/Skills.csv", SkillHeader + "1,1,7,1,\"3,4\"\n2,1,7,2,\"4,5\"", 3, "fixlist lacks 3")]
    [InlineData("catalogue/Car_driver.csv", "id,pic,sex\n1,men_1,1", 2, "no surname")]
    [InlineData("texts/Driver_name.csv", "id,English,Russian\n1,Viktor,Виктор\n2,Lanskoy,Lanskoy", 3, "not written in Cyrillic")]
    [InlineData("texts/BuyerRejection.csv", "id,English,Russian\n1,No,Нет\n3,No,Нет", 1, "lacks the ids 2, 4")]
    [InlineData("texts/Generic/a.csv", TextHeader + "a,\"Two\nlines\",Две\nb,Yes, please,Да", 4, "has 4 cells")]
    [InlineData("texts/Generic/a.csv", TextHeader + "a,Yes,", 2, "Russian text is empty")]
    [InlineData("texts/Generic/a.csv", TextHeader + "a,Found: @@,Найдено", 2, "has [@@] but the Russian []")]
    [InlineData("texts/Generic/a.csv", TextHeader + "a,Go 🚗,Вперёд", 2, "U+1F697")]
    [InlineData("sound/music/short.sound", "clip short\nloop 20", 1, "60 seconds")]
    public void A_broken_source_is_reported_at_its_line(string file, string text, int line, string message)
    {
        _content.Write(file, text);

        AssertReported(file, line, message);
    }

    [Theory]
    [InlineData("<g>", 3, "does not match")]
    [InlineData("<g/>\n<use href='#nowhere'/>", 3, "No part is called 'nowhere'")]
    [InlineData("<text>Hi</text>", 2, "<text> is not allowed")]
    [InlineData("<g>\n<circle class='wheel'/></g>", 3, "top-level")]
    public void A_broken_drawing_is_reported_at_its_line(string body, int line, string message)
    {
        _content.Write("art/Banners/a.svg", ContentFixture.Svg(body));

        AssertReported("art/Banners/a.svg", line, message);
    }

    [Fact]
    public void A_key_may_not_be_defined_in_two_files()
    {
        _content.Write("texts/Generic/garage.csv", TextHeader + "sell,Sell,Продать");
        _content.Write("texts/Generic/market.csv", TextHeader + "buy,Buy,Купить\nsell,Sell,Продать");

        // The report stands at one definition and names the place of the other.
        AssertReported("texts/Generic/market.csv", 3, "garage.csv(2)");
    }

    [Fact]
    public void A_breakdown_must_be_found_by_a_skill_of_its_own_block()
    {
        _content.Write("catalogue/Weakness.csv", "id,type\n1,2\n2,3");
        _content.Write("catalogue/Skills.csv", SkillHeader + "4,2,3,1,\"1,2\"");
        _content.Write("catalogue/CarPartsForBuying.csv", "id,SkillGroupesID\n1,[3]\n2,[5]");

        AssertReported("catalogue/Weakness.csv", 3, "No skill that its part block offers");
        // Breakdown 1 must pass, so a check that rejected both would fail here.
        Assert.Single(_content.Faults.All, fault => fault.Message.StartsWith("No skill"));
    }

    private void AssertReported(string file, int line, string message)
    {
        AssetBuild.Run(_content.Folder, _content.PathOf("out"), _content.Faults);

        var reports = _content.Faults.All.Select(fault => fault.ToString());
        // The start of the report pins the full path and the line; the message may stand anywhere
        // after it.
        var prefix = $"{_content.PathOf(file)}({line}): error ";
        Assert.Contains(reports, report => report.StartsWith(prefix) && report.Contains(message));
    }
}
