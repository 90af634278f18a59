namespace Gauntlore.Client.Foundation;

/// <summary>A link kept for authors. Nothing resolves it while the game runs.</summary>
public class RuntimeReference<TReferenced>
    where TReferenced : EngineObject
{
    public string guid = "";

    [Authored]
    private TReferenced? reference;

    public TReferenced? Reference
    {
        get => reference;
        set => reference = value;
    }
}
