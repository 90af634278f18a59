namespace Gauntlore.Client.Presentation;

/// <summary>A bolt that takes a new shape every frame, and follows its target.</summary>
public sealed class DrawLightning : LineDrawerBase
{
    public int numInbetweens = 3;

    /// <summary>How far a point may stray from the straight line, along each axis.</summary>
    public float randomScale = 1;
    public float startWidth = 0.95f;

    protected override void Start()
    {
        lineRenderer.Points = new Vector3[numInbetweens + 2];
        lineRenderer.StartWidth = lineRenderer.EndWidth = startWidth;
        BuildBolt();
    }

    protected override void Update() => BuildBolt();

    private void BuildBolt()
    {
        var points = lineRenderer.Points;
        (points[0], points[^1]) = (startPos, EndPoint);
        var increment = (points[^1] - startPos) / (numInbetweens + 1);
        for (var i = 1; i < points.Length - 1; i++)
            points[i] = startPos + i * increment + new Vector3(Jitter(), Jitter(), Jitter());
    }

    private float Jitter() => LooksRng.Range(-randomScale, randomScale);
}
