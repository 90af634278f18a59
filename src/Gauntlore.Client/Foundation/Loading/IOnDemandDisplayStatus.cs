namespace Gauntlore.Client.Foundation;

/// <summary>Lets a screen wait for its streamed graphics before it shows itself.</summary>
public interface IOnDemandDisplayStatus
{
    bool isReadyToDisplay { get; }
}
