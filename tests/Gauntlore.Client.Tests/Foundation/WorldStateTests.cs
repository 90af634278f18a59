using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gauntlore.Client.Tests.Foundation;

public sealed class WorldStateTests
{
    // Two games share a process, and a game that ends runs no hooks: a static that changes outlives its game.
    [Fact]
    public void TheGameKeepsNoChangingStateOutsideItsWorld()
    {
        var changing =
            from type in typeof(FrontEnd).Assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
            )
            where !field.IsLiteral && !field.IsInitOnly && !field.IsDefined(typeof(ThreadStaticAttribute))
            select $"{type.FullName}.{field.Name}";

        Assert.Empty(changing);
    }
}
