/*
 * Measures steps of three worlds that differ only in how many objects they hold, then the copying
 * of a small hierarchy. The first world is the baseline of both ratios: one comparison doubles the
 * updating objects, the other adds only idle ones. All three stay alive until the measuring ends.
 */
namespace Gauntlore.Tools;

/// <summary>What the object model itself costs: a frame's logic as the world grows, and a clone.</summary>
public sealed class ObjectsBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var plain = Populate(updating: 5_000, idle: 0);
        using var twice = Populate(updating: 10_000, idle: 0);
        using var crowded = Populate(updating: 5_000, idle: 50_000);
        void Step(World world) => world.Step(1 / 30f);

        return
        [
            ("frame_5000_objects_300_tweens_ms", Timing.Milliseconds(() => Step(plain), runs: 2000)),
            ("frame_5000_objects_allocated_bytes", Timing.AllocatedBytes(() => Step(plain))),
            ("frame_twice_the_objects_ratio", Timing.Ratio(() => Step(plain), () => Step(twice))),
            ("frame_with_50000_idle_objects_ratio", Timing.Ratio(() => Step(plain), () => Step(crowded))),
            ("clone_100_components_ms", Clone()),
        ];
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static World Populate(int updating, int idle)
    {
        var world = new World();
        for (var i = 0; i < updating; i++)
        {
            var drifter = new SceneObject("Drifter").Add<Drifter>();
            // The tweens stop at 300 in every world, so doubling the objects does not double them.
            // A million seconds outlasts the run: 2,000 steps at 1/30 pass about 67.
            if (i < 300)
                Tween.ScaleTo(drifter.Object, new(2), seconds: 1e6f).Eased(Ease.OutBack);
        }
        for (var i = 0; i < idle; i++)
            new SceneObject("Idler").Add<Idler>();
        return world;
    }

    /// <summary>Copying and waking 25 objects of four components each; the copy is destroyed again untimed.</summary>
    private static double Clone()
    {
        using var world = new World();
        var template = SceneObject.Template("Template");
        for (var i = 0; i < 25; i++)
        {
            var part = new SceneObject("Part", template);
            part.Add<UIRect>();
            part.Add<Image>();
            // The links point to the template's root and to the part itself, so the copied objects
            // hold references within their own hierarchy.
            part.Add(new Idler { Link = template, Numbers = [1, 2, 3] });
            part.Add(new Idler { Link = part });
        }
        return Timing.Milliseconds(() => template.Clone(), copy => copy.DestroyNow());
    }

    private sealed class Drifter : Component
    {
        protected override void Update() => Object.LocalPosition += Vector3.Up * Clock.DeltaTime;
    }

    /// <summary>
    /// Has no Update, so it adds to a world's size without logic of its own in a step.
    /// </summary>
    private sealed class Idler : Component
    {
        public SceneObject? Link;
        public List<int> Numbers = [];
    }
}
