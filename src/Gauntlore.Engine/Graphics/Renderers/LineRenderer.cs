/*
 * Emits one cross-section per point, set square to both the line and the view ray, and has
 * MeshWriter join each to the one before.
 */
namespace Gauntlore.Engine;

/// <summary>A strip through points in world space that always faces the camera. Its texture runs along it.</summary>
public sealed class LineRenderer : GeneratedRenderer
{
    public Vector3[] Points = new Vector3[2];
    public float StartWidth = 0.5f;
    public float EndWidth = 0.5f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    public override Bounds Bounds => Boxes.Around(Points);

    public override void Build(MeshWriter into, in CameraPose view)
    {
        if (Points.Length < 2)
            return;

        for (var i = 0; i < Points.Length; i++)
        {
            var t = i / (Points.Length - 1f);
            // Clamped indices leave an end point its single segment; inner points take the
            // direction between both neighbours.
            var along = Points[Math.Min(i + 1, Points.Length - 1)] - Points[Math.Max(i - 1, 0)];
            var across = Vector3.Cross(along, Points[i] - view.Position);
            // Leaves half the width at this point; the floor avoids dividing by zero where the
            // line runs straight at the camera.
            across *= float.Lerp(StartWidth, EndWidth, t) / 2 / MathF.Max(across.Length(), 1e-6f);
            var color = Color.Lerp(StartColor, EndColor, t);
            into.Rung(new(Points[i] + across, new(t, 0), color), new(Points[i] - across, new(t, 1), color), i > 0);
        }
    }
}
