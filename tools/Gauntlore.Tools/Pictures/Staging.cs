/*
 * Shows one baked scene or template by itself, in a world made by OpenWorld, which must come first
 * because it opens the bundles that Open searches. Open looks the name up, lets Prepare adjust a
 * clone, and then opens it as a scene, lays it on a canvas or stands it in space. If that leaves
 * neither a main camera nor a canvas, AddCamera frames whatever is rendered. Quality effects and
 * animators are set last, once everything they apply to exists.
 */
using Gauntlore.Content.Kit;
using Gauntlore.Desktop;
using Gauntlore.Rules;

namespace Gauntlore.Tools;

/// <summary>Puts one baked scene or template on show, outside the game, with whatever it lacks to be seen.</summary>
internal sealed class Staging
{
    public string? Play { get; init; }
    /// <summary>
    /// Each entry is written "parameter=value", such as "Speed=1.5".
    /// </summary>
    public string[] Floats { get; init; } = [];
    /// <summary>
    /// Extra space to keep in the picture, measured along the direction the template faces; zero
    /// adds none.
    /// </summary>
    public float Room { get; init; }
    /// <summary>
    /// Degrees taken off the half turn that makes a template face the camera.
    /// </summary>
    public float Turn { get; init; }
    public string[] Show { get; init; } = [];
    public string[] Hide { get; init; } = [];
    public bool Live { get; init; }

    /// <summary>An empty world that can reach all baked content.</summary>
    public static World OpenWorld(PixelSize size, int quality)
    {
        var device = new Device { ScreenSize = size.Vector, Quality = quality };
        // The fixed seed makes random choices repeat from one run to the next.
        var world = new World(new WorldOptions { Device = device, Random = new Random(1) });
        Bundles.OpenBuiltIn(Path.Combine(BakedContent.Directory, BakedContent.StartupFolder));
        Bundles.UseMediaFolder(Path.Combine(BakedContent.Directory, BakedContent.MediaFolder));
        return world;
    }

    public static List<string> KeysLike(string word) =>
        [
            .. Bundles
                .Keys()
                .Where(key => !key.Contains('/') && key.Contains(word, StringComparison.OrdinalIgnoreCase))
                .Order(),
        ];

    public void Open(string name)
    {
        // The list of names gives a scene by its key, which would otherwise be taken for a template and framed.
        var sceneName = name.StartsWith(BundleEntry.KeyOfScene(""), StringComparison.Ordinal)
            ? name[BundleEntry.KeyOfScene("").Length..]
            : name;
        var scene = Bundles.Find<SceneObject>(BundleEntry.KeyOfScene(sceneName));
        var template = Prepare(scene != null ? scene : FindTemplate(name));
        // A template counts as interface if its root has a rect, or if it holds graphics and no
        // renderer, inactive children included. Anything else is stood in space, turned to face
        // the camera on the negative Z side.
        if (scene != null)
            Scenes.Open(sceneName, template);
        else if (
            template.Rect != null
            || template.GetInChildren<Graphic>(true) != null && template.GetInChildren<Renderer>(true) == null
        )
            PutOnCanvas(template);
        else
            template.Clone().Rotate(new(0, 180 - Turn, 0));

        if (Camera.Main == null && Scenes.Find<Canvas>() == null)
            AddCamera(withFloor: scene == null);
        // Comes after AddCamera, so that fog or bloom on a camera just added is set too.
        FollowQuality();
        // Entries without exactly one equals sign, or whose value isn't a number, are passed over.
        // The values are set before Play, so they are in place when the animation starts.
        foreach (var setting in Floats.Select(text => text.Split('=')))
            if (setting is [var parameter, var text] && float.TryParse(text, out var value))
                Scenes.FindAll<Animator>().ForEach(animator => animator.SetFloat(parameter, value));
        if (Play != null)
            Scenes.FindAll<Animator>().ForEach(animator => Start(animator, Play));
    }

    private static SceneObject FindTemplate(string name)
    {
        // A part of a name is enough when just one key holds it. With several matches the name
        // must be a full key, so "Orc" can still be opened beside "OrcChief".
        var like = KeysLike(name);
        var key = like is [var only] ? only : name;
        if (Bundles.Find<EngineObject>(key) is SceneObject template)
            return template;
        throw new CannotStartException(
            $"No scene or template is called '{name}'." + string.Concat(like.Take(30).Select(other => $"\n  {other}"))
        );
    }

    private SceneObject Prepare(SceneObject baked)
    {
        var template = baked.CloneAsTemplate();
        template.SetActive(true);
        var texts = Texts.Of("en");
        // Only fills gaps: a tag that already has a text keeps it.
        foreach (var (builtIn, text) in StartUpTexts.ByLanguage["English"])
            texts.TryAdd(builtIn, text);
        foreach (var obj in template.Tree())
        {
            // The label must get its text before the loop below, which may remove the tag. A tag
            // without a text is shown as itself.
            if (obj.TryGet<TextTag>(out var tag) && obj.TryGet<Label>(out var label) && tag.Tag != "")
                label.Text = texts.GetValueOrDefault(tag.Tag, tag.Tag);
            // Walks a copy of the list, since removing a component changes the original.
            foreach (var component in obj.Components.ToArray())
                if (!Live && component.GetType().Assembly == typeof(TextTag).Assembly)
                    component.RemoveNow();

            // The parents are switched on too, because an object under an inactive parent stays
            // unseen. Hide is applied afterwards, so a name in both lists ends up hidden.
            for (var above = obj; above != null && Show.Contains(obj.Name); above = above.Parent)
                above.SetActive(true);
            if (Hide.Contains(obj.Name))
                obj.SetActive(false);
        }
        return template;
    }

    private static void PutOnCanvas(SceneObject template)
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<UIRect>();
        // The lowest sort order keeps this ground behind a template that brings its own canvas and
        // is therefore cloned outside this one.
        canvas.Add(new Canvas { SortOrder = int.MinValue });
        var ground = new SceneObject("Ground", canvas);
        ground.Add<UIRect>().Stretch();
        ground.Add(new Image { Color = Color.Hex(0x4a4660) });
        template.Clone(template.Has<Canvas>() ? null : canvas);
    }

    private void AddCamera(bool withFloor)
    {
        var boxes = Stage
            .Current.Renderers.Where(renderer => renderer is not GeneratedRenderer)
            .Select(renderer => renderer.Bounds)
            .ToList();
        var subject = boxes is [] ? new Bounds(new(0, 1, 0), new(3, 3, 3)) : boxes.Aggregate((a, b) => a.Including(b));
        // Joins the box with a copy of itself moved Room ahead and a quarter of that up. For a box
        // 2 on each side, with Room 4 and Turn 0, the result is 3 high and 6 deep.
        subject = subject.Including(
            subject with
            {
                Center = subject.Center + Quaternion.Euler(0, 180 - Turn, 0).Rotate(new(0, Room / 4, Room)),
            }
        );
        // Camera distance, fog and floor all scale with this, so small and large subjects are
        // framed alike. A box 2 wide, 3 high and 6 deep gives 4.8, from its depth.
        var reach = MathF.Max(subject.Size.Y, MathF.Max(subject.Size.X, subject.Size.Z) * 0.8f);

        var studio = new SceneObject("Studio");
        var mood = Mood.Day with { FogStart = reach * 4, FogEnd = reach * 12, Vignette = 0.4f };
        if (Stage.Current.Lights.TrueForAll(light => light.Kind != LightKind.Directional))
            mood.LightUp(studio);
        var camera = mood.AddCamera(studio, subject.Center + new Vector3(0, 0.9f, -2.7f) * reach, subject.Center);
        (camera.MinAspect, camera.Near, camera.Far) = (0.85f, reach * 0.1f, reach * 60);
        if (!withFloor)
            return;

        // The floor lies at zero, or lower if the subject reaches below that: a lowest point of
        // -0.5 puts it at -0.5, while one of 2 leaves it at 0.
        var floor = new Scenery { HeightAt = _ => MathF.Min(subject.Min.Y, 0) };
        floor.Ground(Color.Hex(0x8a9470), Color.Hex(0x768060), reach * 15);
        floor.BuildUnder(studio);
    }

    // What the game does with its cameras when it applies the quality setting.
    private static void FollowQuality()
    {
        var best = Device.Current.Quality == Device.QualityLevels - 1;
        Scenes.FindAll<HeightFog>().ForEach(fog => fog.Enabled = best);
        Scenes.FindAll<Bloom>().ForEach(bloom => bloom.Enabled = best);
    }

    private static void Start(Animator animator, string name)
    {
        // A trigger of this name wins over a state. Animators with neither are left alone, which
        // matters because Open calls this for all of them.
        if (animator.HasParameter(name, ParameterKind.Trigger))
            animator.SetTrigger(name);
        else if (Enumerable.Range(0, animator.LayerCount).Any(layer => animator.HasState(layer, Animator.Hash(name))))
            animator.Play(name);
    }
}
