/*
 * Checks how a GameDataContainerAsset turns the type name it stores into a type, and what it gives
 * when there is none.
 */
namespace Gauntlore.Client.Tests.Foundation;

public sealed class AuthoringTests : ClientTest
{
    public sealed class Note : GameDataAsset;

    [Fact]
    public void AContainerFindsTheTypeItNamesAmongTheGamesOwnFirst()
    {
        var container = new GameDataContainerAsset { DataType = typeof(Note) };

        Assert.Equal((true, typeof(Note)), (container.HasSetType, container.DataType));
        Assert.Contains(typeof(Note), GameDataContainerAsset.GetTypes());
        // A bare name without its assembly is enough for a type of the game, while an unknown name
        // gives null instead of throwing.
        Assert.Equal(
            typeof(Tags),
            new GameDataContainerAsset { AssemblyQualifiedName = "Gauntlore.Client.Foundation.Tags" }.DataType
        );
        Assert.Null(new GameDataContainerAsset { AssemblyQualifiedName = "Nowhere.Nothing, Nowhere" }.DataType);
        Assert.True(new GameDataContainerAsset().HasNotSetType);
    }
}
