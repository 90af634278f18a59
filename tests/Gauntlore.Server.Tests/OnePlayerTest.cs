namespace Gauntlore.Server.Tests;

/// <summary>Base of tests that play one new player on a server that holds only the config records given.</summary>
public abstract class OnePlayerTest : IDisposable
{
    protected OnePlayerTest(string config)
    {
        Server = new(GameJson.Parse(config));
        Player = Server.NewPlayer();
    }

    protected TestServer Server { get; }
    protected TestPlayer Player { get; }

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }
}
