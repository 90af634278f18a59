namespace Gauntlore.Client.Foundation;

/// <summary>Base of the data assets that authoring tools keep. The running game makes none.</summary>
public abstract class GameDataAsset : Asset, IAuthoredHooks
{
    public string? ID;

    public void AfterLoad() => ID ??= Guid.NewGuid().ToString();

    public void Serialise() => Log.Info(GameJson.Write(this));
}
