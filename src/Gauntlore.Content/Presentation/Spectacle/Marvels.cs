/*
 * Builds two animated set pieces, the coffin and the egg of a change of shape, and hands the
 * battle its general effects. In both set pieces a model is shown under a named child, a component
 * that acts on a message is added, and an Animator moves the child by its path and sends the
 * message near the end. The child names, the clip paths, the prop key and the method names must
 * therefore stay in step. GenericEffects stands apart: it only assigns prefabs and a sound to the
 * global tuning and to the battle scene's Game.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>The set pieces of resurrection and of a change of shape, and the effects that the battle itself calls on.</summary>
public static class Marvels
{
    /// <summary>
    /// The last key in the swelling clip is at 1.06 seconds, so a shorter length would cut off the
    /// hiding of the shell.
    /// </summary>
    private const float ChangeSeconds = 1.1f;

    /// <summary>Rises round a fallen hero. A resurrection finds it by its name and sets "Life".</summary>
    public static SceneObject Coffin =>
        Template(o =>
        {
            (float, float)[] outline =
            [
                (-0.4f, 0),
                (0.4f, 0),
                (0.75f, 1.8f),
                (0.42f, 2.6f),
                (-0.42f, 2.6f),
                (-0.75f, 1.8f),
            ];
            // Box and lid are separate models cut from the same outline, so they match edge to
            // edge while the lid can still turn by itself.
            var (box, lid) = (new Model(), new Model());
            box.Slab(0.7f, Dyes.DarkLeather, outline).Shade(Palette.Ink);
            lid.Slab(0.14f, Dyes.Wood, outline).Shade(Dyes.DarkLeather);
            lid.Ring(0.24f, 0.06f, Dyes.Gold).Turn(90, 0, 0).At(0, 1.8f, 0.09f).Glow(0.6f);
            lid.Box(0.1f, 1, 0.08f, Dyes.Gold).At(0, 1.05f, 0.09f).Glow(0.6f);
            var casket = box.ShowUnder(o, "Casket").Object;
            // The lid is a child of the casket, so it rises, rattles and sinks with it. The offset
            // 0.42 is half the box's depth, 0.35, plus half the lid's, 0.07, which sets the lid
            // against the front face.
            lid.ShowUnder(casket, "Lid").Object.LocalPosition = new(0, 0, 0.42f);
            o.Add<Kaboom>();
            // The casket starts 2.7 down, more than its height of 2.6, and comes up in 0.6
            // seconds; then it rattles until "Life" arrives. "Life" is also taken during the rise.
            // On opening, the lid falls first, the casket sinks from 0.25 to 0.9 seconds, and
            // OnFinish is sent at 0.95, once it is below ground.
            o.Add(
                new Animator
                {
                    Graph = new Graph("Coffin")
                        .State(
                            "Rise",
                            Clip.Once("Rise", 0.6f)
                                .Place("Casket", (0, 0, -2.7f, 0), (0.6f, 0, 0, 0, KeyEase.Overshoot))
                        )
                        .State(
                            "Rattle",
                            Clip.Loop("Rattle", 0.2f).Turn("Casket", (0, 0, 0, -3), (0.1f, 0, 0, 3), (0.2f, 0, 0, -3))
                        )
                        .State(
                            "Open",
                            Clip.Once("Open", 1)
                                .Turn("Casket/Lid", (0, 0, 0, 0), (0.25f, 88, 0, 0, KeyEase.In))
                                .Move("Casket", (0.25f, 0, 0, 0), (0.9f, 0, -2.8f, 0, KeyEase.In))
                                .Send(0.95f, nameof(Kaboom.OnFinish))
                        )
                        .On("Life", "Rise|Rattle", "Open")
                        .Then("Rise", "Rattle"),
                }
            );
        });

    /// <summary>An egg that swells round the new body and bursts.</summary>
    public static SceneObject Change(Essence of) =>
        Template(
            o =>
            {
                var shell = new Model();
                shell
                    .Ball(1, of.Shade.Light)
                    .Scale(1, 1.35f, 1)
                    .Rough(0.06f)
                    .Faceted()
                    .Shade(of.Shade.Dark)
                    .Glow(0.6f)
                    .At(0, 1.3f, 0);
                shell.ShowUnder(o, "Shell");
                // The key "Burst" is the argument that the swelling clip sends to EnableProp, so
                // the two must be changed together.
                o.Add(new TransformAction()).Props["Burst"] = new()
                {
                    PropPrefab = Bursts.Explosion(of),
                    SoundEffect = Sfx.Explosion,
                };
                o.Add(new Animator { Graph = Swelling });
            },
            $"Change {of}"
        );

    /// <summary>
    /// Nothing in this graph depends on the essence, so the eggs can share it. The burst is set off
    /// at 1 second and the shell vanishes at 1.06, which lets the explosion cover its
    /// disappearance.
    /// </summary>
    private static AnimatorGraph Swelling =>
        Shared(() =>
            Graph.Playing(
                Clip.Once("Swell", ChangeSeconds)
                    .Scale("Shell", (0, 0.6f), (0.25f, 1), (0.45f, 0.9f), (0.65f, 1.2f), (0.8f, 1.05f), (1, 1.5f))
                    .Turn("Shell", (0, 0, 0, 0), (0.3f, 0, 0, 9), (0.55f, 0, 0, -11), (0.8f, 0, 0, 12), (1, 0, 0, 0))
                    .Show("Shell", (0, true), (1.06f, false))
                    .Send(1, nameof(TransformAction.EnableProp), "Burst")
            )
        );

    [Declares]
    public static void GenericEffects()
    {
        var globals = Tuning.Globals;
        (globals.genericMissEffectPrefab, globals.genericBlockedEffectPrefab) = (Bursts.Miss, Bursts.Blocked);
        globals.genericBlockedSound = Sfx.Block;
        (BattleScene.Game.SummonEffect, BattleScene.Game.GoldenMonsterImpact) = (Bursts.Arrival, Bursts.Gilded);
    }
}
