/*
 * Checks small scene scripts one at a time: coins, particles, skeletons, timed animation,
 * lightning, quality switches, letterbox bars and sound events. The usual test builds a bare
 * object, adds the script with its settings, advances the scene with Step or Run and compares what
 * the script did to the objects around it. Random ranges get equal ends or a small size, so that
 * results can be worked out beforehand.
 */
namespace Gauntlore.Client.Tests.Presentation;

public sealed class SceneScriptTests : ClientTest
{
    /// <summary>
    /// The digits give the coins: 345 is 3, 4 and 5, only 12 coins where 20 are wanted, so one
    /// hundred is broken into ten tens, which gives 2, 14 and 5, or 21. 100 needs two such steps:
    /// 10 tens, then 9 tens and 10 ones. 7 cannot be broken further, 12345 uses only its leading
    /// digits 1, 2 and 3, and a negative sum gives no coins.
    /// </summary>
    [Theory]
    [InlineData(345, 20, 2, 14, 5)]
    [InlineData(100, 15, 0, 9, 10)]
    [InlineData(7, 20, 0, 0, 7)]
    [InlineData(12345, 0, 1, 2, 3)]
    [InlineData(45, 0, 0, 4, 5)]
    [InlineData(-3, 20, 0, 0, 0)]
    public void GoldIsSprayedDigitByDigitAndFallsToTheGround(int gold, int atLeast, params int[] coins)
    {
        string[] names = ["Hundred", "Ten", "One"];
        var spray = new SceneObject("Spray").Add(
            new CoinSpray
            {
                coinPrefabs = [.. names.Select(name => SceneObject.Template(name))],
                MinDesiredCoins = atLeast,
            }
        );
        spray.Spray(new SceneObject("Monster") { Position = new(3, 2, 1) }, gold);
        Run(2);
        Assert.Equal(coins, names.Select(name => spray.Object.Children.Count(coin => coin.Name.StartsWith(name))));
        Assert.All(spray.Object.Children, coin => Assert.Equal(0, coin.Position.Y, 0.001f));
        Run(1.5f);
        Assert.Empty(spray.Object.Children);
    }

    [Fact]
    public void SparksBurstAgainAfterARandomPauseAndAModifiedFlameIsSmallerOnce()
    {
        var sparks = new SceneObject("Sparks").Add(
            new ParticleEmitter
            {
                StartLifetime = 0.2f,
                StartSize = 2,
                Duration = 0.1f,
                Bursts = [new(0, 5)],
            }
        );
        sparks.Object.Add(new Particle_RandomizeStartDelay { MinDelay = 1, MaxDelay = 1 });
        var flame = sparks.Object.Add(new ParticleModifier { Scale = 0.5f });
        Step();
        Assert.Equal(1, sparks.StartSize);

        var (bursts, wasAlive) = (0, false);
        for (var frame = 0; frame < 120; frame++, Step())
        {
            var alive = sparks.Count > 0;
            // A burst is counted on the frame where particles appear after none. Their 0.2 seconds
            // of life end well within the pause of 1 second, so bursts do not run together.
            bursts += alive && !wasAlive ? 1 : 0;
            wasAlive = alive;
        }
        Assert.InRange(bursts, 3, 4);
        // Frames do not apply the scale again, but an explicit refresh does: from 1, unchanged
        // after the 120 frames, to 0.5.
        flame.RefreshValues();
        Assert.Equal(0.5f, sparks.StartSize);
    }

    [Fact]
    public void ABoneNamedInAnotherCaseIsScaledOnceAndTheLaterItemWins()
    {
        var model = new SceneObject("Model");
        var arm = new SceneObject("Arm", model) { LocalScale = new(2), LocalPosition = new(1, 2, 3) };
        model.Add<SkeletonModifier>().Modifiers =
        [
            new()
            {
                // Names match regardless of case, and of two scales for one bone the later counts,
                // so 9 is dropped and 2 times 0.5 gives 1. The third item sets only a translation
                // and leaves that scale alone; being relative, it multiplies axis by axis: (1, 2,
                // 3) by (2, 1, 0) is (2, 2, 0). Tail matches no bone and changes nothing.
                BoneName = "Arm",
                ScaleMode = SkeletonModifier.EScaleMode.Relative,
                Scale = 9,
            },
            new()
            {
                BoneName = "ARM",
                ScaleMode = SkeletonModifier.EScaleMode.Relative,
                Scale = 0.5f,
            },
            new()
            {
                BoneName = "arm",
                TranslateMode = SkeletonModifier.ETranslateMode.Relative,
                Translation = new(2, 1, 0),
            },
            new() { BoneName = "Tail", ScaleMode = SkeletonModifier.EScaleMode.Relative },
        ];
        // Several frames are run because a scale applied anew in each would shrink the arm
        // further.
        Step(5);
        Assert.Equal((Vector3.One, new Vector3(2, 2, 0)), (arm.LocalScale, arm.LocalPosition));
    }

    [Fact]
    public void ASharedSkeletonStopsAtTheFirstMissingBone()
    {
        var (source, cloak) = (Body("A", "C"), Body("A", "B", "C"));
        cloak.Object.Add(new SharedSkeleton { SourceRenderer = source });
        Step();
        // B is missing from the source, so C stays empty too, although the source has it.
        Assert.Equal([source.Bones[0], null, null], cloak.Bones);

        static BodyRenderer Body(params string[] bones) =>
            new SceneObject("Body").Add(new BodyRenderer { Bones = [.. bones.Select(name => new SceneObject(name))] });
    }

    [Fact]
    public void TimedEntriesFireByTimeOrKeyAndRampTheirValues()
    {
        var root = new SceneObject("Scenery");
        var animator = root.Add(
            new Animator
            {
                Graph = new Graph("G")
                    .Float("Wind")
                    .State("Still")
                    .State("Rung")
                    .On("Ring", "Still", "Rung")
                    .Layer("Snow", 0)
                    .State("S"),
            }
        );
        root.Add(
            new TimedAnimation
            {
                TriggerParameters = [new() { Name = "Ring", Key = Key.Space }],
                FloatParameters =
                [
                    new()
                    {
                        // Equal ends take out the chance: the ramp starts at 1 second and climbs
                        // from 0 to 4 within the next, so at 1.25 seconds it stands at 1.
                        Name = "Wind",
                        MinTriggerTime = 1,
                        MaxTriggerTime = 1,
                        MinValue = 4,
                        MaxValue = 4,
                        MinTransitionTime = 1,
                        MaxTransitionTime = 1,
                        LinearTransition = true,
                    },
                    new()
                    {
                        Name = "Snow",
                        Mode = TimedAnimationFloat.EMode.LayerWeight,
                        DesiredValue = 0.5f,
                    },
                ],
            }
        );
        Run(1.25f);
        Assert.Equal(1, animator.GetFloat("Wind"), 0.2f);
        Assert.Equal(0.5f, animator.GetLayerWeight(1));
        Assert.True(animator.StateOf().Is("Still"));

        // Pressed and released before the next frame, the key must still fire the trigger.
        World.Get<InputQueue>().KeyDown(Key.Space);
        World.Get<InputQueue>().KeyUp(Key.Space);
        Step(3);
        Assert.True(animator.StateOf().Is("Rung"));
    }

    [Fact]
    public void ABoltFollowsItsTargetAndFallsBackWhenThatGoes()
    {
        var (line, target) = (
            new SceneObject("Bolt").Add<LineRenderer>(),
            new SceneObject("Target") { Position = new(8, 0, 0) }
        );
        line.Object.Add(
            new DrawLightning
            {
                destination = target,
                targetPos = new(0, 0, 4),
                randomScale = 0.1f,
            }
        );
        Step();
        // Rounding removes the jitter of randomScale and leaves five evenly spaced points, 2 apart
        // on the way to 8.
        Assert.Equal([0, 2, 4, 6, 8], line.Points.Select(point => Maths.RoundToInt(point.X)));
        target.DestroyNow();
        Step();
        Assert.Equal([0, 1, 2, 3, 4], line.Points.Select(point => Maths.RoundToInt(point.Z)));
    }

    [Fact]
    public void AnActivatorThatSwitchedItselfOffComesBack()
    {
        var detail = new SceneObject("Detail").Add<QualityLevelActivator>().Object;
        Assert.False(detail.IsActive);
        Device.Current.Quality = 3;
        // The object is inactive by now, so the static call has to reach an activator that is
        // switched off.
        QualityLevelActivator.OnUpdateQualityLevel();
        Assert.True(detail.IsActive);
    }

    [Fact]
    public void BarsThatAreAlreadyRisingAreNotSnapped()
    {
        var root = new SceneObject("Bars");
        var bars = root.Add(new LetterBox { Top = root.Picture(null).Size(10), Bottom = root.Picture(null).Size(10) });
        bars.TurnOn(instant: false);
        Step();
        bars.TurnOn(instant: true);
        Assert.False(bars.IsFullyOn() || bars.IsFullyOff());
        Run(1);
        Assert.True(bars.IsFullyOn());
        Assert.Equal(150, bars.Bottom.Object.Rect!.Height);
    }

    [Fact]
    public void TheSoundEventTakesExactlyTheSoundsOfABody()
    {
        var vocabulary = new AnimationEventTemplates
        {
            eventTemplates = [new() { functionNames = ["PlayCharacterSound"] }],
        };
        // The entry is given only a function name; the test calls OnValidate before it reads the 7
        // parameters or asks which texts are accepted.
        vocabulary.OnValidate();
        Assert.Equal("[PlayCharacterSound] (7 Params)", vocabulary.eventTemplates[0].ToString());
        Assert.True(vocabulary.Contains(new() { Message = "PlayCharacterSound", Text = "Death" }));
        Assert.False(vocabulary.Contains(new() { Message = "PlayCharacterSound", Text = "Yodel" }));
    }
}
