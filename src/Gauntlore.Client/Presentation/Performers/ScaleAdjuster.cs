namespace Gauntlore.Client.Presentation;

/// <summary>Scales how far an animation carries one bone forward, on a body whose size was adjusted.</summary>
public sealed class ScaleAdjuster
{
    public AttachmentPoint Bone;
    public float AdjustmentScale = 1;
}
