/*
 * Puts single bodies through clip events, hits, shields, weapon changes, an entrance, death,
 * tinting and missing bones, and reads the outcome from animator, renderers and attachment points.
 * Bodies and actions come from helpers inherited from BodyTest. A test calls the body directly and
 * then moves the scene on, by frames with Step or by seconds with Run, because clip events, state
 * changes and blends need that time to take effect. TakeFailures returns the complaints recorded
 * meanwhile.
 */
namespace Gauntlore.Client.Tests.Presentation;

public sealed class PerformerTests : BodyTest
{
    [Fact]
    public void ClipEventsWaitAFrameAndAreFilteredOnTheirWayToTheAction()
    {
        var (body, enemy, ally) = (Body(Troupe.Knight), Body(Troupe.Goblin, 1), Body(Troupe.Archer));
        var action = Act(body, enemy, ally);
        action.ProjectileAction = true;
        // Event only queues, so nothing is heard before the next frame. HitReact does not reach
        // the action and "EnableProp Glow" arrives as "Glow True"; the other two keep their text
        // and order.
        Array.ForEach(["One", "HitReact", "EnableProp Glow", "Two"], body.Event);
        Assert.Empty(action.Heard);
        Step();
        Assert.Equal(["One", "Glow True", "Two"], action.Heard);

        // The action keeps Flinch to itself, so the enemy's Flinch layer stays in "New State".
        // HitReact gets through to the enemy but not to the ally, though both were handed to Act.
        action.Swallows = "Flinch";
        body.DoEvent("Flinch");
        body.DoEvent("HitReact");
        Step(4);
        Assert.Equal(
            (true, "New State", false),
            (enemy.IsHitReacting(), StateOf(enemy, "Flinch"), ally.IsHitReacting())
        );

        Act(body);
        Assert.Equal(["Trying to perform two actions at once."], TakeFailures());
    }

    /// <summary>
    /// With the effect but no shield in hand, a blockable hit leaves the body in Idle, while an
    /// unblockable one gives HitReact. A shield in hand without the effect ends in BreakShield;
    /// with the effect it ends in an ordinary HitReact and stays the active shield.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, "HitReact")]
    [InlineData(true, false, true, "Idle")]
    [InlineData(true, false, false, "HitReact")]
    [InlineData(true, true, true, "HitReact")]
    [InlineData(false, true, true, "BreakShield")]
    public void AHitDependsOnTheShield(bool effect, bool inHand, bool canBeBlocked, string expected)
    {
        var body = Body(Troupe.Knight);
        var shield = Weapon(WeaponClass.Shield);
        body.AttachWeapons(new() { [WeaponClass.Shield] = [shield] });
        body.Set_HasShieldEffect(effect);
        if (inHand)
            body.SetActiveWeapon(shield.Object);

        body.DoHitReact(canBeBlocked);
        Step(4);
        Assert.Equal((expected, effect && inHand), (StateOf(body, "HitReact"), body.ActiveShield != null));
    }

    [Fact]
    public void EachClassShowsOneWeaponAndAShieldIsBlendedAway()
    {
        var body = Body(Troupe.Knight);
        var (pouched, worn, shield) = (
            Weapon(WeaponClass.Light, hides: true),
            Weapon(WeaponClass.Light),
            Weapon(WeaponClass.Shield)
        );
        body.AttachWeapons(new() { [WeaponClass.Light] = [pouched, worn], [WeaponClass.Shield] = [shield] });
        Assert.Equal((false, true), Shown());
        // Drawing one light weapon hides the other of its class at once, but the drawn one stays
        // invisible until the ShowWeapon event, so in between neither shows.
        body.SetActiveWeapon(pouched.Object);
        Assert.Equal((false, false), Shown());
        body.DoEvent("ShowWeapon");
        Assert.Equal((true, false), Shown());
        body.SetActiveWeapon(null);
        Assert.Equal((false, true), Shown());

        body.SetActiveWeapon(shield.Object);
        body.DoEvent("DrawShield");
        // The class passed in is the one spared: the shield is still drawn afterwards and
        // EquippedShield still at 1.
        body.SheatheAllWeapons(WeaponClass.Shield);
        Assert.Equal((false, 1), (shield.IsSheathed(), body.GetAnimatorFloat("EquippedShield")));
        // Running 0.4 seconds outlasts the blend of 0.3, so the parameter has reached 0 and the
        // shield is sheathed.
        body.DestroyPhysicalShield(0.3f);
        Run(0.4f);
        Assert.Equal((true, 0), (shield.IsSheathed(), body.GetAnimatorFloat("EquippedShield")));

        (bool, bool) Shown() => (pouched.Require<Renderer>().Enabled, worn.Require<Renderer>().Enabled);
    }

    [Theory]
    [InlineData(0, -5)]
    [InlineData(1, -3)]
    public void ABodyRunsInAndStopsExactlyAtItsSlot(int faction, float start)
    {
        var body = Body(Troupe.Knight, faction);
        var root = body.Object.Parent!;
        root.LocalScale = new(2);
        body.RunIntoPlace();
        Assert.Equal((start, "Run", true), (root.LocalPosition.Z, StateOf(body, "Combat"), body.IsRunning()));

        // The time is enough for either start, 5 or 3 behind the slot. The position is compared
        // without tolerance, so the run has to end on 0 itself and not merely close to it.
        Run(1.2f);
        Assert.Equal((0, true, false), (root.LocalPosition.Z, body.IsIdle(), body.IsRunning()));
    }

    [Fact]
    public void ADeathPlaysOnceAndAResurrectedBodyStaysUp()
    {
        var body = Body(Troupe.Wizard);
        var health = body.Combatant!.Health!;
        var textHeight = body.GetAttachment(AttachmentPoint.TextRoot)!.Position.Y;
        health.RawModifyHealth(-100);
        Run(0.5f);
        body.SetTrigger("HitReact");
        Run(1.5f);
        Assert.Equal((true, false), (body.IsFullyDead(), body.Alive));
        Assert.True(body.GetAttachment(AttachmentPoint.TextRoot)!.Position.Y < textHeight / 2);

        health.RawModifyHealth(50);
        body.Alive = true;
        // Three seconds are longer than the two in which the death finished, so a death that
        // started again would be over by now and show in Alive.
        Run(3);
        Assert.Equal(("Idle", true), (StateOf(body, "HitReact"), body.Alive));
    }

    [Fact]
    public void LightsTintABodyAndHidingItDoesNotDarkenItsWeapons()
    {
        var body = Body(Troupe.Knight);
        var game = Install(new Game { Enabled = false, FlashWhiteMaterial = Fighters.FlashWhite });
        game.SceneLights.Add(Install(new Light { Kind = LightKind.Directional, Color = Color.White }));
        body.AttachWeapons([]);
        Step();
        body.SetHidden(true);
        Assert.Equal(RenderLayers.Hidden, body.Object.Layer);

        body.FlashWhite();
        Assert.Equal(Fighters.FlashWhite, body.Require<BodyRenderer>().SharedMaterial);
        Step(4);
        foreach (
            var renderer in new Renderer[]
            {
                body.Require<BodyRenderer>(),
                body.GetInChildren<RestingWeapon>()!.Require<Renderer>(),
            }
        )
        {
            // The body and its resting weapon must carry the same tint, although the body was
            // hidden before the flash.
            Assert.Equal(0.958f, renderer.SharedMaterial!.Color.G, 0.001f);
            Assert.Equal(0, renderer.SharedMaterial.Flash.A);
        }
    }

    [Fact]
    public void MissingBonesFallBackToTheHipAndWeaponPointsNeedAWeapon()
    {
        var template = SceneObject.Template("Crate");
        var model = new SceneObject("Model", template);
        model.Add<Performer>();
        _ = new SceneObject("skl_hip_md", new SceneObject(Bones.Root, model));
        var body = Body(template);

        Assert.Equal("skl_hip_md", body.GetAttachment(AttachmentPoint.Head)!.Name);
        Assert.Equal(body.Slot, body.GetAttachment(AttachmentPoint.Root));
        Assert.Null(body.GetAttachment(AttachmentPoint.WeaponTip));
        Assert.Equal(["Requesting a weapon attachment but no weapon is active: Model"], TakeFailures());

        body.SetTriggerDeath(false);
        Step();
        Assert.True(body != null && body.IsIdle());
        body.SetTriggerDeath(true);
        Step();
        // A destroyed object equals null through ==, although the variable still holds a
        // reference, so the check goes through the operator and not Assert.Null.
        Assert.True(body == null);
    }

    [Fact]
    public void TheDebugTextNamesStatesAndTransitionsButNoTriggers()
    {
        // The pattern below expects a point in 0.39, so the text must not follow a locale that
        // writes decimal commas.
        using var commas = InCommaLocale();
        var body = Body(Troupe.Knight);
        body.SetTrigger("Flinch");
        body.SetTrigger("Draw");
        Step();

        var text = PerformerAnims.GetAnimatorDebugString("Knight", body.Require<Animator>(), includeParams: true);
        Assert.Matches(
            @"^Knight\nLayer \[0] \[Combat]: State \[Combat.Idle]\. Norm Time \[0\.\d\d]\. Trans => \[Unknown]\. Progress \[0\.39]\.",
            text
        );
        Assert.Contains("[Flinch]: State [Flinch.Flinch]", text);
        Assert.Contains("[Asleep]: Value [False].", text);
        Assert.DoesNotContain("[Draw]", text);
    }

    private static WeaponAttacher Weapon(WeaponClass kind, bool hides = false)
    {
        var weapon = Install(
            new WeaponAttacher
            {
                WeaponType = kind,
                HideWhenSheathed = hides,
                SheatheBoneName = Bones.Back,
            }
        );
        weapon.Object.Add<MeshRenderer>();
        return weapon;
    }
}
