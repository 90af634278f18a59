using Gauntlore.Engine.Tests;
using Microsoft.Extensions.Time.Testing;

namespace Gauntlore.Client.Tests;

/// <summary>An empty world without content or server, whose wall clock moves only when the test moves it.</summary>
public abstract class ClientTest() : EngineTest(new FakeTimeProvider())
{
    protected FakeTimeProvider Time => (FakeTimeProvider)World.Options.Time;
}
