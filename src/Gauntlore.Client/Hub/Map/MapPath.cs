/*
 * Lays a flat ribbon of dashes along a Catmull-Rom curve through the spline points, and shows,
 * hides or fills it by vertex colour alone. OnCreate builds the mesh, so the points must be in
 * place by then, or GenerateMesh called again. Showing, hiding and the fill tween change only the
 * state, litDash and a flag; the next Update repaints the vertices if the flag is set.
 */
namespace Gauntlore.Client.Hub;

/// <summary>The dashed trail to a location. It fills dash by dash from the curve's end back to its start.</summary>
public sealed class MapPath : Component
{
    public enum EState
    {
        /// <summary>
        /// The default value, so a new path stays blank until it is shown.
        /// </summary>
        Hidden,
        Dull,
        Bright,
    }

    private const int LeastPoints = 5;

    /// <summary>The curve runs from the second to the last but one; the outer two only shape its ends.</summary>
    public List<SceneObject> splinePoints = [];
    public int numDashes = 10;
    public int numDashSubdivs = 3;

    /// <summary>The share of each dash's slot that stays empty.</summary>
    public float gapSize = 0.5f;

    /// <summary>Half the width, in hundredths of a unit.</summary>
    public float width = 3;
    public Material material;
    public Color litColor = Color.White;
    public Color unlitColor = new(0.5f, 0.5f, 0.5f, 0.5f);

    private readonly Mesh mesh = new();
    private bool shouldUpdateColours = true;

    public EState CurrentState { get; private set; }

    /// <summary>The first dash that is coloured.</summary>
    public int litDash { get; private set; }

    protected override void OnCreate()
    {
        var meshRender = Object.GetOrAdd<MeshRenderer>();
        (meshRender.Mesh, meshRender.SharedMaterial) = (mesh, material);
        GenerateMesh();
    }

    protected override void Update()
    {
        if (shouldUpdateColours)
            UpdateColours();
    }

    /// <summary>
    /// Passes through p1 at t = 0 and p2 at t = 1; p0 and p3 only bend it. Unlike the Bezier
    /// methods, it does not clamp t.
    /// </summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2 * p1)
        + 0.5f * (p2 - p0) * t
        + 0.5f * (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t
        + 0.5f * (-p0 + 3 * p1 - 3 * p2 + p3) * t * t * t;

    public static Vector3 BezierPt(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Maths.Clamp01(t);
        var s = 1 - t;
        return s * s * s * p0 + 3 * s * s * t * p1 + 3 * s * t * t * p2 + t * t * t * p3;
    }

    /// <summary>
    /// The derivative of BezierPt, not normalised.
    /// </summary>
    public static Vector3 BezierDir(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Maths.Clamp01(t);
        var s = 1 - t;
        return 3 * s * s * (p1 - p0) + 6 * s * t * (p2 - p1) + 3 * t * t * (p3 - p2);
    }

    public void AddHandle(Vector3 local_pos = default) =>
        splinePoints.Add(new SceneObject($"Handle{splinePoints.Count}", Object) { LocalPosition = local_pos });

    public void ShowDull(float show_time) => Show(EState.Dull, show_time);

    public void ShowBright(float show_time) => Show(EState.Bright, show_time);

    /// <summary>
    /// litDash can stay as it is: GetDashColor tests Hidden first, so a fill still running colours
    /// nothing.
    /// </summary>
    public void Hide() => (CurrentState, shouldUpdateColours) = (EState.Hidden, true);

    public void UpdateFill(float f)
    {
        // Of 10 dashes, f = 0.3 gives 7, so dashes 7 to 9 are coloured; f = 1 gives 0, the whole
        // trail.
        var first = Maths.RoundToInt(Maths.Lerp(numDashes, 0, f));
        shouldUpdateColours |= first != litDash;
        litDash = first;
    }

    public Vector3 GetSplinePoint(float t, bool world)
    {
        var last = splinePoints.Count - 2;
        // With 5 points, last is 3: t = 0.75 gives 2.5, so k = 2 and the point lies halfway
        // between points 2 and 3. At t = 1 the point is returned directly, since P(k + 2) would
        // run past the list.
        var k = Maths.FloorToInt(Maths.Lerp(1, last, t));
        return k >= last
            ? P(last)
            : CatmullRom(P(k - 1), P(k), P(k + 1), P(k + 2), Maths.Clamp01((last - 1) * t - k + 1));

        Vector3 P(int index) => world ? splinePoints[index].Position : splinePoints[index].LocalPosition;
    }

    public Color GetDashColor(int dash_i) =>
        CurrentState == EState.Hidden || dash_i < litDash ? default
        : CurrentState == EState.Bright ? litColor
        : unlitColor;

    public void GenerateMesh()
    {
        if (splinePoints.Count < LeastPoints)
            return;

        // Each section is a pair of vertices across the ribbon: 10 dashes of 3 give 30 sections,
        // 60 vertices and 174 indices.
        var sections = numDashes * numDashSubdivs;
        (mesh.Vertices, mesh.Colors) = (new Vector3[2 * sections], new Color[2 * sections]);
        (mesh.Uvs, mesh.Triangles) = (new Vector2[2 * sections], new int[Math.Max(0, 6 * sections - 6)]);
        for (var section = 0; section < sections; section++)
            LaySection(section);
        mesh.MarkChanged();
    }

    public void UpdateColours()
    {
        shouldUpdateColours = false;
        for (var vertex = 0; vertex < mesh.Colors.Length; vertex++)
            mesh.Colors[vertex] = GetDashColor(vertex / 2 / numDashSubdivs);
        mesh.MarkChanged();
    }

    private void Show(EState state, float seconds)
    {
        // A timed showing starts with no dash coloured and lets the tween lower litDash; otherwise
        // all are coloured at once.
        litDash = seconds > 0 ? numDashes : 0;
        if (seconds > 0)
            Tween.Value(Object, 0, 1, seconds, UpdateFill);
        (CurrentState, shouldUpdateColours) = (state, true);
    }

    private void LaySection(int section)
    {
        var (dash, i) = Math.DivRem(section, numDashSubdivs);
        var point = PointOf(i);
        // The last section of a dash has no next one, so it measures from the previous; both ways
        // point back towards the curve's start.
        var back = (i < numDashSubdivs - 1 ? point - PointOf(i + 1) : PointOf(i - 1) - point).Normalized;
        var side = new Vector3(-back.Z, 0, back.X) * width * 0.01f;

        var v = 2 * section;
        (mesh.Vertices[v], mesh.Vertices[v + 1]) = (point + side, point - side);
        (mesh.Uvs[v], mesh.Uvs[v + 1]) = (new(Along(i), 0), new(Along(i), 1));
        // A dash's first section is not joined to the one before. Its six indices stay zero, a
        // triangle without area, which leaves the gap.
        if (i > 0)
            ((int[])[v - 2, v - 1, v, v + 1, v, v - 1]).CopyTo(mesh.Triangles, 6 * (section - 1));

        // Needs at least two subdivisions, or it divides by zero.
        float Along(int step) => step / (numDashSubdivs - 1f);

        // Half the gap falls on each side: with the default sizes, dash 2 runs from t = 0.225 to
        // 0.275.
        Vector3 PointOf(int step) =>
            GetSplinePoint((dash + gapSize / 2 + (1 - gapSize) * Along(step)) / numDashes, world: false);
    }
}
