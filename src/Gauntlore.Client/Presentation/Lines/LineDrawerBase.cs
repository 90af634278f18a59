namespace Gauntlore.Client.Presentation;

/// <summary>Part of a projectile's travel effect that is drawn all the way from its start to its target.</summary>
public abstract class LineDrawerBase : Component
{
    public Vector3 startPos { get; set; }

    /// <summary>The moving end. While it exists it wins over <see cref="targetPos"/>.</summary>
    public SceneObject? destination { get; set; }
    public Vector3 targetPos { get; set; }

    protected Vector3 EndPoint => destination != null ? destination.Position : targetPos;

    protected LineRenderer lineRenderer => field != null ? field : field = Require<LineRenderer>();
}
