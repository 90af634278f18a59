/*
 * Pulls a distorted copy of the target's mesh toward this object while f runs from 0 to 1. Suck
 * starts it: it builds the copy, gives it materials of its own and sets f to 0. After that Update
 * advances f, moves Twister and passes both to the materials through Distort, until f exceeds 1
 * and the copy and this object are destroyed. While mesh is null, Update does nothing.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Draws a ghostly copy of an enemy's body to its own place, along a twisting arc.</summary>
public sealed class SoulSucker : Component
{
    public Shading DistortionShader = Shading.Siphon;

    /// <summary>Where on its body the performer hangs this.</summary>
    public AttachmentPoint Attachment = AttachmentPoint.RightHand;
    public float Width = 2;

    /// <summary>Progress a second.</summary>
    public float Speed = 1;
    public float MinDistMul = 0.2f;
    public float AdditionalDist = 1;
    public float ArcHeight = 1;
    public float TwistHeight = 1;
    public float NumTwists = 2;

    /// <summary>Whether the copy keeps up with the enemy's pose.</summary>
    public bool ContinueAnimating;

    /// <summary>A child: the point that spirals from the enemy to here.</summary>
    public SceneObject Twister;

    private SceneObject? SuckSource;
    private MeshRenderer? mesh;
    private Vector3 sourcePosition;
    private float f;

    public SceneObject? SuckTarget { get; set; }

    protected override void Update()
    {
        if (mesh == null)
            return;

        if (ContinueAnimating)
            CloneSource();
        f += Clock.DeltaTime * Speed;
        UpdateTwister();
        Distort(mesh.Materials);
        if (f <= 1)
            return;

        // RemoveCopy clears mesh, so the second call that comes from OnDestroy finds nothing left
        // to destroy.
        RemoveCopy();
        if (Game.HasInstance)
            Object.Destroy();
    }

    // The copy stands on its own, and would hang in the air if the caster went first.
    protected override void OnDestroy() => RemoveCopy();

    public void Suck()
    {
        if (SuckTarget == null)
            return;

        // A performer is drawn from its projectile target point, another object from its own
        // position.
        SuckSource = SuckTarget.TryGet(out Performer? victim)
            ? victim.GetAttachment(AttachmentPoint.ProjectileTarget)
            : SuckTarget;
        mesh = new SceneObject("SoulSuckMesh").Add<MeshRenderer>();
        CloneSource();
        // The copies are changed in place of the enemy's own materials, which keep their shading.
        if (Skin != null)
            mesh.Materials = Skin.Materials.ConvertAll(Ghostly);
        f = 0;
        // Distort reads the source position and Twister's position, so UpdateTwister has to run
        // before it.
        UpdateTwister();
        Distort(mesh.Materials);
    }

    public void CloneSource()
    {
        if (Skin is var skin && skin != null && mesh != null)
            (mesh.Mesh, mesh.Object.Position, mesh.Object.Rotation) = (
                skin.BakePose(),
                skin.Object.Position,
                skin.Object.Rotation
            );
    }

    public void UpdateTwister()
    {
        // If the source is gone, its last known position keeps the arc going.
        if (SuckSource != null)
            sourcePosition = SuckSource.Position;
        Object.LookAt(sourcePosition);

        // The swell is 0 at both ends and 1 halfway, so the arc starts at the source and closes
        // here. With the default values, f = 0.5 gives one full turn (sin 0, cos 1), and Twister
        // sits at height 2, half the distance away.
        var swell = MathF.Sin(MathF.PI * f);
        var (sin, cos) = MathF.SinCos(MathF.Tau * f * NumTwists);
        Twister.LocalPosition = new(
            swell * TwistHeight * sin,
            swell * (TwistHeight * cos + ArcHeight),
            Maths.Lerp(Distance, 0, f)
        );
    }

    private BodyRenderer? Skin => SuckTarget != null ? SuckTarget.GetInChildren<BodyRenderer>() : null;

    private float Distance => Vector3.Distance(Object.Position, sourcePosition);

    private Material Ghostly(Material original)
    {
        var copy = original.Copy();
        copy.Shading = DistortionShader;
        return copy;
    }

    private void Distort(List<Material> distortionMaterials)
    {
        foreach (var material in distortionMaterials)
        {
            material.SetFloat("_SuckProgress", f);
            material.SetFloat("_MinSuckDist", Distance * MinDistMul);
            material.SetFloat("_MaxSuckDist", Distance + AdditionalDist);
            material.SetVector("_SuckParams", new(Object.Position, Width));
            material.SetVector("_TwistParams", new(Twister.Position, 0));
        }
    }

    private void RemoveCopy()
    {
        if (mesh != null)
            mesh.Object.Destroy();
        mesh = null;
    }
}
