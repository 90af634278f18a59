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
    private readonly HashSet<Way> drawn = [];
    private GpuBuffers<GpuMesh.Vertex>? standIn;
    private int target;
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

    /// <param name="samples">Those of the bound framebuffer; -1 for the window itself.</param>
    public void Paint(Camera camera, Vector2 size, int samples)
    {
        lighting.See(camera, size);
        lit.Clear();
        target = samples;
        Collect(camera);

        var background = camera.Background;
        Gl.SetClearColor((background * background.A).WithAlpha(background.A));
        Rlgl.EnableDepthMask();
        Gl.Clear(camera.Clear == ClearMode.Nothing ? Gl.DepthBits : Gl.DepthBits | Gl.ColorBits);
        DrawItems(camera, standingIn: false);
    }

    /// <summary>
    /// Draws, into the bound framebuffer of <paramref name="samples"/>, each way of drawing that the renderers of what
    /// <paramref name="camera"/> sees may ask for and that this window has not drawn yet: each material as it is, a
    /// figure's also as it fades, and the sky. A driver builds its code for each shader and each way of drawing with it
    /// (blended or not, with or without depth, each picture) the first time it is drawn, and a driver without a
    /// graphics card takes 20 ms to 200 ms for each. Nothing is seen: each is drawn as a single point.
    /// </summary>
    /// <param name="templates">
    /// Those of templates that the stage may show, or null for the stage's own, of which only those that the camera
    /// sees count.
    /// </param>
    /// <param name="goesOn">Whether there is time for another; at least one is drawn.</param>
    /// <returns>Whether any was new, and whether all that were new have been drawn.</returns>
    public (bool Found, bool Done) Rehearse(
        Camera camera,
        Vector2 size,
        int samples,
        IEnumerable<Renderer>? templates,
        Func<bool> goesOn
    )
    {
        target = samples;
        lighting.See(camera, size);
        var (quality, frustum, unsent) = (Device.Current.Quality, new Frustum(lighting.ViewProjection), false);
        List<(Way Way, Item Item)> ways = [];
        HashSet<Way> found = [];
        foreach (var renderer in templates ?? Stage.Current.Renderers)
        {
            if (renderer.MinQuality > quality || !camera.Sees(renderer.Object))
                continue;
            if (templates == null && renderer is not GeneratedRenderer && !frustum.MaySee(renderer.Bounds))
                continue;
            foreach (var material in renderer.DrawnMaterials)
            {
                if (material == null || (material.IsSeeThrough && material.Color.A <= 0))
                    continue;
                // A picture that is not sent yet would be made and sent in this frame: it waits for a later one.
                if (material.Texture != null && !gpu.Textures[material.Texture].Prepare())
                {
                    unsent = true;
                    continue;
                }
                if (!drawn.Contains(WayOf(renderer, material)) && found.Add(WayOf(renderer, material)))
                    ways.Add((WayOf(renderer, material), new(renderer, material, 0, 0, 0)));
                var fading = WayOf(renderer, material, seeThrough: true);
                if (
                    renderer is not GeneratedRenderer
                    && !material.IsSeeThrough
                    && ShadingOf(material) == Features.Toon
                    && !drawn.Contains(fading)
                    && found.Add(fading)
                )
                    ways.Add((fading, new(renderer, Fading(material), 0, 0, 0)));
            }
        }
        var clears = camera.Clear != ClearMode.Nothing && !drawn.Contains(Sky);
        if (ways.Count == 0 && !clears)
            return (false, !unsent);

        lit.Clear();
        Rlgl.EnableDepthMask();
        Gl.Clear(Gl.DepthBits);
        if (clears)
        {
            solid.Clear();
            seeThrough.Clear();
            DrawItems(camera, standingIn: true);
            drawn.Add(Sky);
        }
        foreach (var (way, item) in ways)
        {
            if (!goesOn())
                return (true, false);
            solid.Clear();
            seeThrough.Clear();
            (way.SeeThrough ? seeThrough : solid).Add(item);
            DrawItems(null, standingIn: true);
            drawn.Add(way);
        }
        return (true, !unsent);
    }

    private Way Sky => new(typeof(Camera), Shading.Unlit, false, false, 0, false, target);

    // A figure fades out as it falls: its first material seen through.
    private static Material Fading(Material material)
    {
        var fading = material.Copy();
        fading.Color = fading.Color.WithAlpha(0.5f);
        return fading;
    }

    private void DrawItems(Camera? sky, bool standingIn)
    {
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        var pose = sky != null ? sky.Pose : default;
        foreach (var item in solid)
            Draw(item, pose, standingIn);
        if (sky != null && sky.Clear != ClearMode.Nothing)
            DrawSky(sky);

        Rlgl.EnableColorBlend();
        foreach (var item in seeThrough)
        {
            Rlgl.DisableDepthMask();
            if (item.Material.OnTop)
                Rlgl.DisableDepthTest();
            Draw(item, pose, standingIn);
            Rlgl.EnableDepthTest();
        }
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    private Way WayOf(Renderer renderer, Material material, bool seeThrough = false) =>
        new(
            renderer switch
            {
                BodyRenderer => typeof(BodyRenderer),
                GeneratedRenderer => typeof(GeneratedRenderer),
                _ => typeof(MeshRenderer),
            },
            material.Shading,
            seeThrough || material.IsSeeThrough,
            material.OnTop,
            material.Texture == null ? 0 : gpu.Textures[material.Texture].Id,
            material.Outline > 0 && renderer.MinOutlineQuality <= Device.Current.Quality,
            target
        );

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

    public void Dispose()
    {
        generated.Dispose();
        standIn?.Dispose();
    }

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
                else
                    continue;
                drawn.Add(WayOf(renderer, material));
            }
        }
        solid.Sort();
        seeThrough.Sort();
        if (camera.Clear != ClearMode.Nothing)
            drawn.Add(Sky);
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

    private void Draw(in Item item, in CameraPose pose, bool standingIn)
    {
        try
        {
            switch (item.Renderer)
            {
                case GeneratedRenderer when standingIn:
                    writer.Clear();
                    writer.Quad(default, default, default, Color.Clear, default);
                    DrawGenerated(writer, item.Material);
                    break;
                case BodyRenderer when standingIn:
                    Array.Clear(bones, 0, 3);
                    DrawMesh(item, null, Matrix4x4.Identity, boneCount: 1);
                    break;
                case Renderer when standingIn:
                    DrawMesh(item, null, Matrix4x4.Identity, boneCount: 0);
                    break;
                case MeshRenderer still when still.Mesh != null:
                    DrawMesh(item, gpu.Meshes[still.Mesh], still.Object.LocalToWorld, boneCount: 0);
                    break;
                case BodyRenderer body when body.Mesh != null:
                    DrawMesh(item, gpu.Meshes[body.ShapedMesh!], body.PoseOf(0), Pose(body));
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

    /// <param name="copy">Null for a stand-in of a single point.</param>
    private void DrawMesh(in Item item, GpuMesh? copy, Matrix4x4 model, int boneCount)
    {
        var material = item.Material;
        var shading = ShadingOf(material);
        var surface = copy?.Surface ?? (standIn ??= GpuMesh.Upload([default, default, default], [0, 1, 2]));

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
            surface.Draw(gpu.Cost);
            Rlgl.ColorMask(true, true, true, true);
        }
        surface.Draw(gpu.Cost);

        var outlined = material.Outline > 0 && item.Renderer.MinOutlineQuality <= Device.Current.Quality;
        var hull =
            copy == null ? surface
            : shading == Features.Toon && outlined ? copy.Hull
            : null;
        if (shading == Features.Toon && outlined && hull!.IndexCount > 0)
        {
            Place(Features.Hull);
            hull.Draw(gpu.Cost);
        }

        void Place(Features features)
        {
            if (boneCount > 0)
                Use(features | Features.Bones, material).Set("bones", bones.AsSpan(0, boneCount * 3));
            else
                Use(features, material).Set("model", model);
        }
    }

    private static Features ShadingOf(Material material) =>
        material.Shading switch
        {
            Shading.Toon or Shading.Desaturated => Features.Toon,
            Shading.Water => Features.Water,
            Shading.Siphon => Features.Siphon,
            _ => default,
        };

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

    /// <summary>
    /// What a driver may build its code anew for: a kind of mesh, a shading, how it blends, its picture (by the graphics
    /// card's name for it, which holds on to no world's asset), the framebuffer.
    /// </summary>
    private readonly record struct Way(
        Type Kind,
        Shading Shading,
        bool SeeThrough,
        bool OnTop,
        uint Picture,
        bool Outlined,
        int Samples
    );

    private readonly record struct Item(Renderer Renderer, Material Material, int Order, float Depth, int Index)
        : IComparable<Item>
    {
        public int CompareTo(Item other) => (Order, Depth, Index).CompareTo((other.Order, other.Depth, other.Index));
    }
}
