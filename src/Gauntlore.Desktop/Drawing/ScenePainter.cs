using Rlgl = Raylib_cs.Rlgl;

namespace Gauntlore.Desktop;

/// <summary>Draws what a camera sees into the bound framebuffer.</summary>
internal sealed class ScenePainter(Gpu gpu) : IDisposable
{
    private readonly SceneLighting lighting = new();
    private readonly Dictionary<Features, ShaderProgram> programs = [];
    private readonly HashSet<Features> lit = [];
    private readonly List<Item> solid = [];
    private readonly List<Item> seeThrough = [];
    private readonly Vector4[] bones = new Vector4[BodyRenderer.MaxBones * 3];
    private readonly MeshWriter writer = new();
    private readonly GpuBuffers<MeshWriter.Vertex> generated = new(
        (3, Gl.Float, false),
        (2, Gl.Float, false),
        (4, Gl.Float, false)
    );

    [Flags]
    private enum Features
    {
        Toon = 1,
        Hull = 2,
        Water = 4,
        Siphon = 8,
        Bones = 16,
        Textured = 32,
    }

    public void Paint(Camera camera, Vector2 size)
    {
        lighting.See(camera, size);
        lit.Clear();
        Collect(camera);

        var background = camera.Background;
        Gl.SetClearColor((background * background.A).WithAlpha(background.A));
        Rlgl.EnableDepthMask();
        Gl.Clear(camera.Clear == ClearMode.Nothing ? Gl.DepthBits : Gl.DepthBits | Gl.ColorBits);

        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        var pose = camera.Pose;
        foreach (var item in solid)
            Draw(item, pose);
        if (camera.Clear != ClearMode.Nothing)
            DrawSky(camera);

        Rlgl.EnableColorBlend();
        foreach (var item in seeThrough)
        {
            Rlgl.DisableDepthMask();
            if (item.Material.OnTop)
                Rlgl.DisableDepthTest();
            Draw(item, pose);
            Rlgl.EnableDepthTest();
        }
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// Makes, while <paramref name="goesOn"/> allows, the copies of meshes and pictures that a first drawing of what
    /// <paramref name="camera"/> sees would make in its frame: whether none is left to make.
    /// </summary>
    public bool Warm(Camera camera, Func<bool> goesOn)
    {
        var (frustum, quality, done) = (new Frustum(camera.ViewProjection), Device.Current.Quality, true);
        foreach (var renderer in Stage.Current.Renderers)
        {
            if (renderer.MinQuality > quality || renderer is GeneratedRenderer || !camera.Sees(renderer.Object))
                continue;
            var bounds = renderer.Bounds;
            if (bounds.Size == Vector3.Zero || !frustum.MaySee(bounds))
                continue;

            var mesh = renderer switch
            {
                MeshRenderer still => still.Mesh,
                BodyRenderer body => body.ShapedMesh,
                _ => null,
            };
            foreach (var material in renderer.Materials)
            {
                if (material == null || (material.IsSeeThrough && material.Color.A <= 0))
                    continue;
                if (!goesOn())
                    return false;
                // A picture's pixels are made on other cores meanwhile, and it is sent once they are ready.
                if (material.Texture != null && !gpu.Textures[material.Texture].Prepare())
                    done = false;
                if (mesh == null)
                    continue;
                var copy = gpu.Meshes[mesh];
                _ = copy.Surface;
                var outlined =
                    material.Shading is Shading.Toon or Shading.Desaturated
                    && material.Outline > 0
                    && renderer.MinOutlineQuality <= quality;
                if (outlined)
                    _ = copy.Hull;
            }
        }
        return done;
    }

    public void Dispose() => generated.Dispose();

    private void Collect(Camera camera)
    {
        solid.Clear();
        seeThrough.Clear();
        var (frustum, eye, quality) = (
            new Frustum(lighting.ViewProjection),
            camera.Object.Position,
            Device.Current.Quality
        );
        foreach (var renderer in Stage.Current.Renderers)
        {
            if (renderer.MinQuality > quality || !camera.Sees(renderer.Object))
                continue;
            var bounds = renderer.Bounds;
            if (renderer is not GeneratedRenderer && (bounds.Size == Vector3.Zero || !frustum.MaySee(bounds)))
                continue;

            // Whatever is wide lies behind what stands on it: taking its far side draws the ground last.
            var away = Vector3.Distance(eye, bounds.Center);
            foreach (var material in renderer.Materials)
            {
                if (material == null)
                    continue;
                if (!material.IsSeeThrough)
                    solid.Add(new(renderer, material, 0, away + bounds.Extents.Length(), solid.Count));
                else if (material.Color.A > 0)
                    seeThrough.Add(
                        new(renderer, material, material.Order + (material.OnTop ? 10000 : 0), -away, seeThrough.Count)
                    );
            }
        }
        solid.Sort();
        seeThrough.Sort();
    }

    private void DrawSky(Camera camera)
    {
        var air = lighting.Air;
        var hasZenith = camera.Clear == ClearMode.Sky && air.Zenith.A > 0;
        if (!hasZenith && air.Vignette <= 0)
            return;

        var zenith = hasZenith ? Color.Lerp(camera.Background, air.Zenith, air.Zenith.A) : camera.Background;
        Rlgl.DisableBackfaceCulling();
        gpu.Cover(
            "SKY",
            0,
            camera.Background.Vector,
            zenith.Vector,
            new(Height(0), Height(1), 0, 0),
            lighting.Frame[0]
        );

        float Height(float y) => (camera.ViewportToWorld(new(0.5f, y, 1)) - camera.Object.Position).Normalized.Y;
    }

    private void Draw(in Item item, in CameraPose pose)
    {
        try
        {
            switch (item.Renderer)
            {
                case MeshRenderer still when still.Mesh != null:
                    DrawMesh(item, still.Mesh, still.Object.LocalToWorld, boneCount: 0);
                    break;
                case BodyRenderer body when body.Mesh != null:
                    DrawMesh(item, body.ShapedMesh!, body.PoseOf(0), Pose(body));
                    break;
                case GeneratedRenderer maker:
                    writer.Clear();
                    maker.Build(writer, pose);
                    DrawGenerated(writer, item.Material);
                    break;
            }
        }
        catch (Exception exception) when (exception is not CannotStartException)
        {
            Log.Exception(exception, item.Renderer);
        }
    }

    private void DrawGenerated(MeshWriter triangles, Material material)
    {
        if (triangles.Triangles.IsEmpty)
            return;

        Rlgl.DisableBackfaceCulling();
        Use(0, material).Set("model", Matrix4x4.Identity);
        generated.SetVertices(triangles.Vertices, often: true);
        generated.SetIndices(triangles.Triangles, often: true);
        generated.Draw(gpu.Cost);
    }

    private void DrawMesh(in Item item, Mesh mesh, Matrix4x4 model, int boneCount)
    {
        var (material, copy) = (item.Material, gpu.Meshes[mesh]);
        var shading = material.Shading switch
        {
            Shading.Toon or Shading.Desaturated => Features.Toon,
            Shading.Water => Features.Water,
            Shading.Siphon => Features.Siphon,
            _ => default,
        };

        Gl.FrontIsClockwise(model.GetDeterminant() >= 0);
        if (material.Shading is Shading.Alpha or Shading.Additive)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();

        Place(shading);
        if (shading == Features.Toon && material.IsSeeThrough)
        {
            // A fading figure shows only its outermost surface, not its limbs through each other.
            Rlgl.EnableDepthMask();
            Rlgl.ColorMask(false, false, false, false);
            copy.Surface.Draw(gpu.Cost);
            Rlgl.ColorMask(true, true, true, true);
        }
        copy.Surface.Draw(gpu.Cost);

        var outlined = material.Outline > 0 && item.Renderer.MinOutlineQuality <= Device.Current.Quality;
        if (shading == Features.Toon && outlined && copy.Hull.IndexCount > 0)
        {
            Place(Features.Hull);
            copy.Hull.Draw(gpu.Cost);
        }

        void Place(Features features)
        {
            if (boneCount > 0)
                Use(features | Features.Bones, material).Set("bones", bones.AsSpan(0, boneCount * 3));
            else
                Use(features, material).Set("model", model);
        }
    }

    private int Pose(BodyRenderer body)
    {
        var count = Math.Min(body.BoneCount, BodyRenderer.MaxBones);
        for (var i = 0; i < count; i++)
        {
            var columns = Matrix4x4.Transpose(body.PoseOf(i));
            (bones[i * 3], bones[i * 3 + 1], bones[i * 3 + 2]) = (columns.X, columns.Y, columns.Z);
        }
        return count;
    }

    private ShaderProgram Use(Features features, Material material)
    {
        if (material.Texture != null && !features.HasFlag(Features.Hull))
        {
            features |= Features.Textured;
            GpuTexture.Bind(gpu.Textures[material.Texture].Id);
        }
        if (!programs.TryGetValue(features, out var program))
            programs[features] = program = Compile(features);

        program.Use();
        if (lit.Add(features))
        {
            program.Set("viewProjection", lighting.ViewProjection);
            program.Set("scene", lighting.Scene);
            program.Set("frame", lighting.Frame);
        }

        var siphon = features.HasFlag(Features.Siphon);
        program.Set(
            "look",
            material.Color.Vector,
            material.Flash.Vector,
            new(
                material.Desaturation,
                material.Outline,
                material.Fogged ? 1 : 0,
                material.Shading == Shading.Additive ? 1 : 0
            ),
            new(
                material.GetOffset(Material.TextureName),
                material.GetFloat("_MinSuckDist"),
                material.GetFloat("_MaxSuckDist")
            ),
            siphon ? material.GetVector("_SuckParams") : default,
            siphon ? material.GetVector("_TwistParams") with { W = material.GetFloat("_SuckProgress") } : default
        );
        if (features.HasFlag(Features.Toon))
            program.Set("opacity", Maths.Clamp01(material.Color.A));
        return program;
    }

    private static ShaderProgram Compile(Features features) =>
        new(
            "scene",
            Enum.GetValues<Features>().Where(one => features.HasFlag(one)).Select(one => $"{one}".ToUpperInvariant())
        );

    private readonly record struct Item(Renderer Renderer, Material Material, int Order, float Depth, int Index)
        : IComparable<Item>
    {
        public int CompareTo(Item other) => (Order, Depth, Index).CompareTo((other.Order, other.Depth, other.Index));
    }
}
