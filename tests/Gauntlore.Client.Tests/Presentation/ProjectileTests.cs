/*
 * Shoots a ParticleProjectile from an archer at a goblin and checks its flight time, its landing
 * point, the goblin's reaction and the choice of impact effect. The constructor makes both bodies
 * anew for each test. Target, owner and flags are set before Launch, after which EndPos and
 * TotalTime can be read.
 */
namespace Gauntlore.Client.Tests.Presentation;

public sealed class ProjectileTests : BodyTest
{
    private readonly Performer archer;
    private readonly Performer goblin;

    public ProjectileTests() => (archer, goblin) = (Body(Troupe.Archer), Body(Troupe.Goblin, faction: 1));

    private SceneObject Chest => goblin.GetAttachment(AttachmentPoint.ProjectileTarget)!;

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void ItFliesForItsDistanceOverItsSpeedAndLandsWhereTheShotWent(bool miss, bool shielded, bool flurry)
    {
        goblin.Set_HasShieldEffect(shielded);
        Act(archer, goblin).CanBeBlocked = true;
        var shot = Install(new ParticleProjectile { Speed = 4, PlantDepth = 0.3f });
        shot.Object.Position = Chest.Position - (10 * goblin.Object.Forward);
        (shot.Target, shot.Owner, shot.CanBeBlocked, shot.Flurry) = (Chest, archer, true, flurry);

        shot.Launch(miss, impact: null);
        Assert.Equal(2, shot.TotalTime, 0.001f);
        var landing = shot.EndPos - Chest.Position;
        if (miss)
        {
            // The shot starts 10 behind the chest along the goblin's forward, so a positive value
            // means that it flew past. Height is left out because a miss comes down to PlantDepth
            // below zero.
            var ahead = Vector3.Dot(landing with { Y = 0 }, goblin.Object.Forward);
            Assert.InRange(ahead, 2, 3);
            Assert.InRange(Vector3.Dot(landing, goblin.Object.Right), -1, 1);
            Assert.Equal(-0.3f, shot.EndPos.Y, 0.001f);
        }
        else
            AssertNear(shielded ? goblin.Object.Forward * (1.5f * goblin.Object.LocalScale.Z) : Vector3.Zero, landing);

        Run(1.8f);
        Assert.False(shot.HasHit);
        Run(0.3f);
        Assert.True(shot.HasHit);

        // Outside a battle a shot goes back to where it came from, to be shown again.
        AssertNear(shot.StartPos, shot.Object.Position);
        Step(4);
        // A plain miss still makes the goblin react; a miss in a flurry and a shielded hit do not.
        Assert.Equal(!(miss && flurry) && !shielded, goblin.IsHitReacting());
    }

    [Fact]
    public void AMissWithoutALookOfItsOwnLooksOrdinaryEvenWhenPerked()
    {
        var (normal, perked) = (SceneObject.Template("Thud"), SceneObject.Template("Sparkle"));
        // The empty third entry stands for the miss. As it names no prefab, the miss falls back to
        // the first entry, even though Perked selected the second until then.
        var shot = Install(
            new ParticleProjectile
            {
                Effects = [new() { ImpactEffectPrefab = normal }, new() { ImpactEffectPrefab = perked }, new()],
            }
        );
        (shot.Target, shot.Perked) = (Chest, true);
        Assert.Same(perked, shot.ImpactEffectPrefab);

        shot.Launch(miss: true, impact: null);
        Assert.Same(normal, shot.ImpactEffectPrefab);
    }
}
