/*
 * Checks when particles are born and die, where they are drawn, and which materials and memory an
 * emitter uses. Most tests run in a shared world whose frames last an eighth of a second, so
 * counts follow from rate, delay and frames. The watched and unwatched runs are given a world
 * each, because the device is chosen when a world is made.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The delay takes 4 frames. By frame 8 half a second at rate 8 has added 4 to the burst of 3,
    /// and double speed gets there in 4 frames. By frame 16 the emitter has stopped after one
    /// second with 3 + 8 = 11, while the looping one has 12 and a second burst, 18. By frame 30,
    /// 3.25 seconds after the start, the last particles have outlived their 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 4, 0, true)]
    [InlineData(false, 1, 8, 7, true)]
    [InlineData(false, 2, 4, 7, true)]
    [InlineData(false, 1, 16, 11, true)]
    [InlineData(false, 1, 30, 0, false)]
    [InlineData(true, 1, 16, 18, true)]
    public void ItEmitsAfterItsDelayForItsDurationAndLivesWhileParticlesDo(
        bool loop,
        float speed,
        int frames,
        int count,
        bool alive
    )
    {
        var emitter = new SceneObject("Sparks").Add(
            new ParticleEmitter
            {
                StartDelay = 0.5f,
                Rate = 8,
                Bursts = [new(0, 3)],
                StartLifetime = 2,
                Loop = loop,
                PlaybackSpeed = speed,
            }
        );
        Step(frames);
        Assert.Equal((count, alive), (emitter.Count, emitter.IsAlive()));
    }

    [Fact]
    public void ATemplateTellsTheMaterialThatItWillDrawWithOnceShownAndNoneUnderACanvas()
    {
        var sprite = new Sprite
        {
            Texture = new Texture { Width = 4, Height = 4 },
        };
        var template = SceneObject.Template("Sparks").Add(new ParticleEmitter { Sprite = sprite, OnTop = true });
        // The template itself is never played, yet it must already name the one material that its
        // clones will draw with.
        var promised = Assert.Single(template.DrawnMaterials);
        Assert.Equal((Shading.Additive, true, sprite.Texture), (promised.Shading, promised.OnTop, promised.Texture));

        var shown = template.Clone();
        shown.Play();
        Step(1);
        // The same instance and not just an equal one, so whatever was prepared for the promised
        // material serves the clone too.
        Assert.Same(promised, Assert.Single(shown.Materials));

        var underCanvas = SceneObject.Template("Hud").Add<Canvas>();
        var inHud = new SceneObject("Sparks", underCanvas.Object).Add(new ParticleEmitter { Sprite = sprite });
        Assert.Empty(inHud.DrawnMaterials);
    }

    [Fact]
    public void StoppingReachesChildrenAndLetsTheirParticlesRunOut()
    {
        var parent = new SceneObject("Flash").Add(new ParticleEmitter { Duration = 0.1f });
        var child = new SceneObject("Smoke", parent.Object).Add(new ParticleEmitter { Loop = true, Rate = 8 });
        Step(4);
        parent.Stop();
        // The parent's own 0.1 seconds are long over, so only the child's remaining particles keep
        // it alive. The child, which loops, has been stopped through its parent.
        Assert.True(child.IsStopped && parent.IsAlive() && !parent.IsAlive(withChildren: false));

        Step(8);
        Assert.False(parent.IsAlive());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void OnlyWorldSpaceParticlesStayBehind(bool worldSpace, float x)
    {
        var emitter = new SceneObject("Puff").Add(
            new ParticleEmitter { Bursts = [new(0, 1)], WorldSpace = worldSpace }
        );
        Step(1);
        // Moved after the particle's birth: in world space it stays at x = 0, otherwise it goes
        // along to 5.
        emitter.Object.Position = new(5, 0, 0);
        emitter.Particles[0].Size = 4;

        var writer = new MeshWriter();
        emitter.Build(writer, new CameraPose(new(0, 0, -10), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ));
        // With a size of 4 the first corner is 2 to the left of the particle's centre and 2 above
        // it.
        Assert.Equal(new Vector3(x - 2, 2, 0), writer.Vertices[0].Position);
    }

    [Fact]
    public void AWarmEmitterAllocatesNothing()
    {
        var emitter = new SceneObject("Fire").Add(
            new ParticleEmitter
            {
                Loop = true,
                Prewarm = true,
                Rate = 40,
                Orbit = 1,
            }
        );
        Step(1);
        // One frame at rate 40 gives only 5 particles; the rest must come from prewarming.
        Assert.InRange(emitter.Count, 35, 45);
        // These frames and the call to IsAlive come before the measurement, so that what is set up
        // on first use is not counted.
        Step(20);
        emitter.IsAlive();

        Assert.Equal(
            0,
            Allocations.LeastBy(() =>
            {
                Step(20);
                emitter.IsAlive();
            })
        );
    }

    /// <summary>
    /// Nobody sees where the particles fly, but how many live, and for how long, is the same: an unseen particle draws
    /// as many numbers from the world's dice as a seen one does for its looks, whatever its shape and colours.
    /// </summary>
    [Theory]
    [InlineData(EmitterShape.Sphere, false)]
    [InlineData(EmitterShape.Cone, false)]
    [InlineData(EmitterShape.Box, true)]
    [InlineData(EmitterShape.Ring, true)]
    public void AnUnwatchedEmitterLivesAsLongAsAWatchedOne(EmitterShape shape, bool twoColours)
    {
        List<(int, bool)> Lives(bool watched)
        {
            // Each run has its own world, disposed before the next begins. Lifetimes vary by
            // chance, so the two lists match only if both worlds roll the same numbers in the same
            // order.
            using var alone = new World(new WorldOptions { Device = new Device { IsWatched = watched } });
            var emitter = new SceneObject("Embers").Add(
                new ParticleEmitter
                {
                    Duration = 1.5f,
                    Rate = 12,
                    Bursts = [new(0.25f, 4)],
                    StartLifetime = 1,
                    LifetimeVariation = 0.5f,
                    Gravity = 1,
                    Orbit = 2,
                    Shape = shape,
                    OtherColor = twoColours ? Color.White : null,
                }
            );
            List<(int, bool)> frames = [];
            for (var i = 0; i < 40; i++)
            {
                alone.Step(0.1f);
                frames.Add((emitter.Count, emitter.IsAlive()));
            }
            return frames;
        }

        var seen = Lives(watched: true);
        Assert.Equal(seen, Lives(watched: false));
        // Two emitters that did nothing would also agree, so particles must have lived, and the
        // last of the 40 frames must find the emitter dead.
        Assert.Contains(seen, frame => frame.Item1 > 0);
        Assert.False(seen[^1].Item2);
    }

    private void Step(int frames)
    {
        // An eighth is exact in binary, so 4 frames make exactly the half second of a delay, with
        // no rounding.
        for (var i = 0; i < frames; i++)
            world.Step(0.125f);
    }
}
