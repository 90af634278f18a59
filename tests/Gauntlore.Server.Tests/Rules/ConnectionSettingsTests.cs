/*
 * Checks how a settings file in a folder overrides the connection settings built for a server.
 * Each test writes its JSON through SettingsFrom, which loads it back at once, and then looks at
 * the values or at the message of the refusal.
 */
using System.Text.Json;
using Gauntlore.Rules;

namespace Gauntlore.Server.Tests.Rules;

public sealed class ConnectionSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case has its own folder, which Dispose
    /// removes with the file in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("""{ "Environment": "production" }""", "Production")]
    [InlineData("""{ "environment": "LOCAL", "localServerIp": "10.0.0.2" }""", "Local")]
    [InlineData("""{ "Environment": "Staging" }""", "Staging")]
    public void NamesAndTheEnvironmentAreReadWithoutRegardToCase(string file, string environment)
    {
        var settings = SettingsFrom(file);

        Assert.Equal(environment, settings.Environment);
        // Only the second case sets this value; without it the setting stays null.
        Assert.Equal(file.Contains("10.0.0.2") ? "10.0.0.2" : null, settings.LocalServerIP);
    }

    /// <summary>
    /// A misspelt name must be refused and not skipped, or the override would be lost silently.
    /// </summary>
    [Theory]
    [InlineData("""{ "Environment": "Moon" }""", "its environment \"Moon\" is none of")]
    [InlineData("""{ "Enviroment": "Local" }""", "no setting called \"Enviroment\"")]
    public void AnUnknownNameOrEnvironmentIsRefused(string file, string reason) =>
        Assert.Contains(reason, Assert.Throws<JsonException>(() => SettingsFrom(file)).Message);

    private ConnectionSettings SettingsFrom(string file)
    {
        File.WriteAllText(Path.Combine(folder, ConnectionSettings.FileName), file);
        return ConnectionSettings.ForServer(new("http://localhost:5000/"), "key").WithOverridesFrom(folder);
    }
}
