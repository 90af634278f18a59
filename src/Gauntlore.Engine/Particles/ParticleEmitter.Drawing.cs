using Gauntlore.Engine.UI;

namespace Gauntlore.Engine;

public sealed partial class ParticleEmitter : IDrawnInUI
{
    public Sprite? Sprite;
    public bool Additive = true;

    /// <summary>Among see-through things in the scene, higher orders are drawn later.</summary>
    public int Order;

    /// <summary>In the scene, drawn over what stands in front of it, such as the body that it strikes.</summary>
    public bool OnTop;
    public Gradient ColorOverLife = new();

    /// <summary>A factor on the size over a particle's life from 0 to 1; without keys it is 1.</summary>
    public Curve SizeOverLife = new();
    public ParticleFacing Facing;

    /// <summary>A stretched particle is as long as its size times this, plus its speed times the next.</summary>
    public float LengthScale = 1;
    public float VelocityScale;

    /// <summary>In the scene, the largest that a particle is drawn, as a fraction of its distance from the camera.</summary>
    public float MaxParticleSize = 1;

    private static readonly WorldLocal<Dictionary<(Texture?, bool, int, bool), Material>> materials = new(() => []);

    private Texture? Texture => Sprite == null ? null : Sprite.Texture;

    public override void Build(MeshWriter into, in CameraPose view)
    {
        var uv = SpriteUv();
        foreach (ref readonly var particle in Particles)
        {
            var (centre, right, up, color) = QuadOf(particle, view, isScene: true);
            into.Quad(centre, right, up, color, uv);
        }
    }

    public void Draw(DrawList list)
    {
        var view = new CameraPose(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        var uv = SpriteUv();
        ReadOnlySpan<Vector2> uvs = [new(uv.X, uv.Max.Y), uv.Min, new(uv.Max.X, uv.Y), uv.Max];
        foreach (ref readonly var particle in Particles)
        {
            var (centre, right, up, color) = QuadOf(particle, view, isScene: false);
            var (c, r, u) = (centre.XY, right.XY, up.XY);
            list.AddWorldQuad(Texture, [c - r - u, c - r + u, c + r + u, c + r - u], uvs, color, Additive);
        }
    }

    protected override void OnParentChanged() => ChooseLayer();

    /// <summary>Looks again at whether it lies under a canvas.</summary>
    public void ChooseLayer()
    {
        if (IsRunning)
            Show();
    }

    public override IEnumerable<Material> DrawnMaterials =>
        Materials.Count > 0 ? Materials
        : GetInParent<Canvas>() != null ? []
        : [SharedMaterialFor(Texture)];

    /// <summary>Under a canvas the UI draws it, so it is kept off the cameras' stage.</summary>
    private void Show()
    {
        base.OnDisable();
        if (GetInParent<Canvas>() != null)
            return;

        if (Materials.Count == 0)
            SharedMaterial = SharedMaterialFor(Texture);
        base.OnEnable();
    }

    /// <summary>Emitters that look alike share a material, so that they can be drawn together.</summary>
    private Material SharedMaterialFor(Texture? texture)
    {
        var key = (texture, Additive, Order, OnTop);
        if (!materials.Value.TryGetValue(key, out var material))
            materials.Value[key] = material = new Material
            {
                Shading = Additive ? Shading.Additive : Shading.Alpha,
                Texture = texture,
                Order = Order,
                OnTop = OnTop,
                Fogged = false,
            };
        return material;
    }

    private Rect SpriteUv()
    {
        if (Sprite == null || Sprite.Texture == null)
            return new Rect(0, 0, 1, 1);

        var size = new Vector2(Sprite.Texture.Width, Sprite.Texture.Height);
        return new Rect(Sprite.Region.Min / size, Sprite.Region.Size / size);
    }

    private (Vector3 Centre, Vector3 Right, Vector3 Up, Color Color) QuadOf(
        in Particle particle,
        in CameraPose view,
        bool isScene
    )
    {
        var life = particle.Age / particle.Lifetime;
        var centre = WorldSpace ? particle.Position : Object.Position + Object.ToWorldDirection(particle.Position);
        var color = particle.Color * ColorOverLife.Evaluate(life);
        var size = particle.Size * (SizeOverLife.Keys.Length == 0 ? 1 : SizeOverLife.Evaluate(life));
        if (isScene)
            size = MathF.Min(size, MaxParticleSize * Vector3.Distance(centre, view.Position));

        if (Facing == ParticleFacing.Stretched)
        {
            var velocity = WorldSpace ? particle.Velocity : Object.ToWorldDirection(particle.Velocity);
            var seen = velocity - view.Forward * Vector3.Dot(velocity, view.Forward);
            var along = seen.LengthSquared() > 1e-8f ? Vector3.Normalize(seen) : view.Up;
            var length = size * LengthScale + seen.Length() * VelocityScale;
            return (centre, Vector3.Cross(along, view.Forward) * (size / 2), along * (length / 2), color);
        }

        var (right, up) = Facing == ParticleFacing.Flat ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
        var (sin, cos) = MathF.SinCos(particle.Rotation);
        return (centre, (right * cos - up * sin) * (size / 2), (up * cos + right * sin) * (size / 2), color);
    }
}
