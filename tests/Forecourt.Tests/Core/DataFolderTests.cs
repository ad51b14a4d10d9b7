namespace Forecourt.Tests.Core;

public sealed class DataFolderTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private string Folder => game.Stage.Host.Device.DataDirectory;

    private string Save => Path.Combine(Folder, DataFolder.SaveName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_folder_in_use_and_one_that_cannot_be_made_are_refused()
    {
        Assert.Contains("Another copy", RefusalOf(Folder));
        Assert.Contains("cannot be written to", RefusalOf(Path.Combine(Save, "inside")));
    }

    [Fact]
    public void A_save_that_was_cut_short_is_refused_and_left_as_it_was()
    {
        var whole = File.ReadAllBytes(Path.Combine(AssetStore.Current.Directory, "catalogue.db"));
        var half = whole[..(whole.Length / 2)];
        var other = Directory.CreateDirectory(Path.Combine(Folder, "other")).FullName;
        var damaged = Path.Combine(other, DataFolder.SaveName);
        File.WriteAllBytes(damaged, half);

        Assert.Contains("is damaged", RefusalOf(other));
        Assert.Equal(half, File.ReadAllBytes(damaged));
    }

    private static string RefusalOf(string folder) =>
        Assert.Throws<StartupException>(() => DataFolder.Claim(folder)).Message;
}
