/*
 * Checks that LocalStore writes each change to disk and recovers from a damaged or missing file
 * through its ".previous" copy. A new store on the same path stands for a restart, so values must
 * come from the files. WasLost is true only where files exist and none of them can be read.
 */
namespace Gauntlore.Engine.Tests.Core;

public class LocalStoreTests : EngineTest
{
    [Fact]
    public void SettingsSurviveARestartAndADamagedFileIsSetAsideForItsPreviousCopy()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "settings.json");
        new LocalStore(path).Set("volume", 0.25f);
        new LocalStore(path).Set("music", 0.5f);
        new LocalStore(path).Set("name", "Ærwen \"the\" \u2603");
        Assert.Equal(0.25f, new LocalStore(path).GetFloat("volume", 1));
        Assert.Equal("Ærwen \"the\" \u2603", new LocalStore(path).GetString("name"));

        // Cuts the JSON short. The previous copy dates from before the last Set, so it holds the
        // volume but not the name.
        File.WriteAllText(path, "{\"volume\":");
        var recovered = new LocalStore(path);

        Assert.Equal((0.25f, false), (recovered.GetFloat("volume", 1), recovered.WasLost));
        // Opens once more, to see that the recovery lasts.
        Assert.Equal(0.25f, new LocalStore(path).GetFloat("volume", 1));
        Assert.Equal(
            ["settings.json", "settings.json.damaged", "settings.json.previous"],
            folder.GetFiles().Select(file => file.Name).Order()
        );
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// A copy reads only as one JSON object whose values are strings: null, an array, a bare
    /// number, a trailing comma or text after the object spoils it. In the third case the current
    /// file is missing, and a bad previous copy alone still counts as a loss.
    /// </summary>
    [Theory]
    [InlineData("{\"volume\":", "null")]
    [InlineData("", null)]
    [InlineData(null, "[1]")]
    [InlineData("{\"volume\":1}", "{\"volume\":\"0.5\"}{}")]
    [InlineData("{\"volume\":\"0.5\",}", "{\"volume\":[\"0.5\"]}")]
    public void WhereNoCopyReadsTheStoreStartsEmptyAndSaysSo(string? current, string? previous)
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "settings.json");
        if (current != null)
            File.WriteAllText(path, current);
        if (previous != null)
            File.WriteAllText(path + ".previous", previous);

        var store = new LocalStore(path);

        Assert.Equal((false, true), (store.Has("volume"), store.WasLost));
        // With no file at all there was nothing to lose.
        Assert.False(new LocalStore(Path.Combine(folder.FullName, "fresh.json")).WasLost);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AChangeCutOffBetweenItsTwoMovesIsFoundInThePreviousCopy()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "settings.json");
        new LocalStore(path).Set("DeviceId", "mine");
        new LocalStore(path).Set("volume", 0.5f);
        // Leaves the state in the middle of a save: the current file has been moved away and its
        // successor isn't in place. The previous copy holds only the first change.
        File.Delete(path);

        Assert.Equal("mine", new LocalStore(path).GetString("DeviceId"));
        // Opening the store has put the file back.
        Assert.True(File.Exists(path));
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Both texts are well-formed JSON but for their bytes: 0xC3 needs a continuation byte, which
    /// 0x28 is not, and 0xFF never occurs in UTF-8. A lenient decoder would replace them and accept
    /// the file. One is in a value, the other in a key.
    /// </summary>
    [Theory]
    [InlineData(
        new byte[]
        {
            (byte)'{',
            (byte)'"',
            (byte)'a',
            (byte)'"',
            (byte)':',
            (byte)'"',
            0xC3,
            0x28,
            (byte)'"',
            (byte)'}',
        }
    )]
    [InlineData(
        new byte[] { (byte)'{', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'"', (byte)'b', (byte)'"', (byte)'}' }
    )]
    public void ATextThatIsNotUtf8IsADamagedFile(byte[] written)
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "settings.json");
        new LocalStore(path).Set("volume", 0.5f);
        // A second change is needed so that the first one reaches the previous copy.
        new LocalStore(path).Set("music", 0.25f);
        File.WriteAllBytes(path, written);

        var store = new LocalStore(path);

        Assert.Equal((0.5f, false), (store.GetFloat("volume", 1), store.WasLost));
        Assert.True(File.Exists(path + ".damaged"));
        folder.Delete(recursive: true);
    }
}
