namespace Gauntlore.Client.Presentation;

/// <summary>A straight beam to where the target was when it appeared.</summary>
public sealed class DrawLine : LineDrawerBase
{
    public float startWidth = 0.5f;
    public float endWidth = 0.5f;

    protected override void Start()
    {
        lineRenderer.Points = [startPos, EndPoint];
        (lineRenderer.StartWidth, lineRenderer.EndWidth) = (startWidth, endWidth);
    }
}
