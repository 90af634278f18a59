namespace Gauntlore.Engine.Tests.Core;

public class LocalStoreTests : EngineTest
{
    [Fact]
    public void SettingsSurviveARestartAndADamagedFileIsSetAside()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "settings.json");
        new LocalStore(path).Set("volume", 0.25f);
        Assert.Equal(0.25f, new LocalStore(path).GetFloat("volume", 1));

        File.WriteAllText(path, "{\"volume\":");

        Assert.Equal(1, new LocalStore(path).GetFloat("volume", 1));
        Assert.Equal(["settings.json.damaged"], folder.GetFiles().Select(file => file.Name));
        folder.Delete(recursive: true);
    }
}
