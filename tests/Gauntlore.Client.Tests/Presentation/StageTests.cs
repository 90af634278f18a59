/*
 * Starts a fight of Aldric against one goblin in a fresh TestWorld for each test and runs it to
 * the hero's turn. The tests then change camera limits, theme, soul sucker or intro directly, and
 * where the effect takes time they let the world run with Step or Wait before they look.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Presentation;

/// <summary>The camera, the arena and the soul sucker in a running battle.</summary>
public sealed class StageTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly RunningFight battle;

    public StageTests()
    {
        battle = new Fight
        {
            Heroes = [Roster.Aldric],
            Rooms =
            [
                [Monsters.GoblinScrapper],
            ],
        }.Start(game);
        battle.UntilTurnOf(battle.Hero());
    }

    private GameCamera Camera => battle.Game.BattleCamera!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With both limits equal there is no range to interpolate over, so the factor jumps: 1 when
    /// the enemy's text point is above the limit, 0 when it is level with it or below.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    public void AnEmptyHeightRangeIsAStep(float aboveEnemy, float factor)
    {
        var enemy = battle.Enemy().Performer!;
        (enemy.Enabled, enemy.Require<Animator>().Enabled) = (false, false);
        // Body and animator are switched off first, because a text point that still moved would
        // spoil the case where both heights are equal.
        Camera.MinHeight = Camera.MaxHeight = enemy.GetAttachment(AttachmentPoint.TextRoot)!.Position.Y + aboveEnemy;
        game.Wait(2);
        Assert.Equal(factor, Camera.CamHeightAdjust, 0.01f);
        Assert.Equal(BattleCameras.Eye.Y + factor * Camera.MaxHeightOffset, Camera.Object.Position.Y, 0.05f);
    }

    [Fact]
    public void TheCameraLeansOnlyALittleTowardsTheHeroOnItsLeft()
    {
        game.Wait(2);
        Assert.InRange(Maths.DeltaAngle(0, Camera.Object.EulerAngles.Y), -1, -0.1f);
        Assert.InRange(Camera.Object.Position.X, -0.5f, -0.01f);
    }

    [Fact]
    public void AThemeIsFollowedExactlyAndThenEasedAway()
    {
        var (arena, fire) = (
            battle.Game.Arena!,
            new SceneObject("Fire").Add(new EnvironmentTheme { PointLightIntensity = 1, OverrideFog = true })
        );
        var usual = arena.DefaultTheme!;
        arena.SetThemeOverride(fire);
        arena.SetThemeOverrideStrength(0.5f);
        game.Step(2);
        Assert.Equal((usual.PointLightIntensity + fire.PointLightIntensity) / 2, arena.PointLight!.Intensity, 0.001f);
        Assert.Equal((usual.FastFogEndDist + fire.FastFogEndDist) / 2, Atmosphere.Current.FogEnd, 0.001f);

        arena.SetThemeOverride(null);
        game.Step();
        // One frame after the override is cleared the light must still be clearly above its usual
        // value, so a theme that jumped back would fail here.
        Assert.True(arena.PointLight.Intensity > usual.PointLightIntensity + 0.05f);
        game.Wait(1);
        Assert.Equal(usual.PointLightIntensity, arena.PointLight.Intensity, 0.001f);
        Assert.True(Atmosphere.Current.Fog);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASuckedSoulLeavesNothingBehind(bool casterGoesFirst)
    {
        var sucker = SoulSucks.Sucker.Clone();
        sucker.SuckTarget = battle.Hero().Performer!.Object;
        sucker.Suck();
        var ghost = SceneObject.FindInScenes("SoulSuckMesh")!.Require<MeshRenderer>();
        game.Wait(0.4f);
        Assert.InRange(ghost.SharedMaterial!.GetFloat("_SuckProgress"), 0.3f, 0.6f);
        // The effect runs on the ghost's material; the hero's own must keep its toon shading.
        Assert.Equal(Shading.Toon, sucker.SuckTarget.GetInChildren<BodyRenderer>()!.SharedMaterial!.Shading);

        // Losing the sucker midway must not strand the ghost, which still has to vanish in the
        // time that remains.
        if (casterGoesFirst)
            sucker.Object.Destroy();
        game.Wait(0.7f);
        Assert.True(ghost == null && sucker == null);
    }

    [Fact]
    public void LintMissesTheCallsThatABattleWaitsFor()
    {
        Assert.Empty(StageRule.Problems(battle.Game));

        // The clip sends only Disable, so the missing BlendOut is the single problem found in the
        // battle.
        var silent = Graph.Playing(Clip.Once("Silent").Send(1, nameof(BattleIntroUI.Disable)));
        var intro = SceneObject.Template("Intro", active: false);
        intro.Add(new Animator { Graph = silent });
        battle.Game.RunInCameraPrefab = intro;
        Assert.Contains("BlendOut", Assert.Single(StageRule.Problems(battle.Game)));
        Assert.Equal(2, StageRule.Problems(intro.Add<BattleIntroUI>()).Count());
    }
}
