/*
 * Drives one knight's action against a goblin and checks its states, event routing, delays, light
 * fades, impact props and effect lifetimes. Most tests call Begin, which gives a recording action
 * its routes and starts it charging; they then send events and compare what was heard. Events sent
 * through the knight and events sent to the action directly end up in the same record. Tests that
 * provoke a logged error collect it with TakeFailures and expect exactly one.
 */
using State = Gauntlore.Client.Presentation.ActionBase.State;

namespace Gauntlore.Client.Tests.Presentation;

public sealed class ActionTests : BodyTest
{
    private readonly Performer knight;
    private readonly Performer goblin;

    /// <summary>
    /// The base constructor has already opened the baked content by now, which these bodies are
    /// cloned from. Faction 1 puts the goblin opposite the knight.
    /// </summary>
    public ActionTests() => (knight, goblin) = (Body(Troupe.Knight), Body(Troupe.Goblin, faction: 1));

    [Fact]
    public void ItWaitsForAReelingTargetAndOutlastsItsDelayedEvents()
    {
        // Late is owed four seconds after Begin, which is longer than the knight's own movement
        // lasts.
        var action = Begin(Route("Begin", "Late", delay: 4));
        Run(1);
        goblin.DoHitReact(canBeBlocked: true);
        Step(4);
        action.FireEvent("PerformAction");
        Step(2);
        // The goblin is still reeling from the hit above, so the action holds back although it was
        // told to perform.
        Assert.Equal(State.WaitForParticipants, action.CurrentState);

        Run(3.5f);
        // The knight has finished, but Late is still pending and keeps the action in
        // PerformingAction. The next 1.5 seconds let Late fire, and End follows it.
        Assert.True(knight.IsIdle());
        Assert.Equal(State.PerformingAction, action.CurrentState);

        Run(1.5f);
        Assert.Equal(State.Inactive, action.CurrentState);
        string[] landmarks = ["Begin", "PerformAction", "HitReact", "Late", "End"];
        Assert.Equal(landmarks, action.Heard.Where(landmarks.Contains));
    }

    /// <summary>A slower machine draws fewer frames of a play, and must not show it for longer.</summary>
    [Theory]
    [InlineData(1 / 30f, 10)]
    [InlineData(1 / 10f, 3)]
    public void APlayIsShownForItsLeastTimeAtAnyFrameRate(float frame, int framesTooFew)
    {
        // The least time is measured in seconds, not frames. Ten frames of 1/30 make 0.33 s and
        // are too few, while eleven make 0.37 s and are enough; at 1/10 three frames make 0.3 s
        // and four make 0.4 s.
        var action = Begin();
        for (var i = 0; i < framesTooFew; i++)
            World.Step(frame);
        Assert.False(action.CanFinish());
        World.Step(frame);
        Assert.True(action.CanFinish());
    }

    [Fact]
    public void RoutesFireInOrderAndAOneOffSwallowsItsEventOnce()
    {
        var swallow = new EventRouteItem
        {
            InEvent = "A",
            OutEvent = "C",
            IgnoreInEvent = true,
            OneOff = true,
        };
        var action = Begin(Route("A", "B"), swallow, Route("B", "D"));

        // False means the event was swallowed. The first A runs B and B's own follow-up D before
        // it reaches C; the one-off route is then spent, so the second A gives only B and D and is
        // let through.
        Assert.False(action.ActionEvent("A"));
        Assert.True(action.ActionEvent("A"));
        Assert.Equal(["A", "B", "D", "C", "A", "B", "D"], action.Heard);
    }

    [Fact]
    public void ADelayFollowsTheSpeedOfTheAnimation()
    {
        var action = Begin(Route("A", "B", delay: 0.5f));
        // At double speed the half-second delay passes in 0.25 s, so B is missing after 0.2 s and
        // present after 0.3 s.
        knight.Require<Animator>().Speed = 2;

        knight.DoEvent("A");
        Run(0.2f);
        Assert.DoesNotContain("B", action.Heard);
        Run(0.1f);
        Assert.Contains("B", action.Heard);
    }

    [Theory]
    [InlineData("A", "really?!?!")]
    [InlineData("B", "routed back to itself")]
    public void ARouteThatComesBackAtOnceIsDropped(string through, string complaint)
    {
        // The first case routes A straight to itself, the second goes from A to B and back. Only
        // the looping route is dropped: After must still be heard exactly once.
        var action = Begin(Route("A", through), Route("B", "A"), Route("A", "After"));

        knight.DoEvent("A");

        Assert.Contains(complaint, Assert.Single(TakeFailures()));
        Assert.Single(action.Heard, "After");
    }

    [Fact]
    public void FadesAreReadAlikeInEveryLocale()
    {
        using var commas = InCommaLocale();
        var action = Begin();
        (action.ControlLights, action.LightsFadeOutLength, action.LightsFadeInStartTime) = (true, 0.5f, 2);
        knight.DoEvent("Begin");
        Step(7);
        // The fade travels as text inside an event, so it has to be written and read with a point
        // even where the device uses a comma.
        Assert.Contains("FadeOutLights 0.5", action.Heard);
        // Seven frames are roughly half of the 0.5 s fade, hence the wide tolerance.
        Assert.Equal(0.5f, action.LightsFade, 0.07f);

        Run(2);
        Assert.Equal((1, 0), (action.LightsFade, action.RunningCoroutines));
    }

    [Theory]
    [InlineData("CameraShake")]
    [InlineData("FadeOutLights 0,5")]
    [InlineData("FadeInEnvTheme Infinity")]
    [InlineData("CustomCamera BlendIn one")]
    public void AMalformedNumberIsLoggedAndIgnored(string command)
    {
        // The cases are a missing number, a decimal comma, an infinite value and a word. Each must
        // log once and start no coroutine.
        var action = Begin();

        knight.DoEvent(command);

        Assert.Contains("Cannot read the number", Assert.Single(TakeFailures()));
        Assert.Equal(0, action.RunningCoroutines);
    }

    [Fact]
    public void AnImpactIsMadeForEachTargetThatDoesNotDodgeAndOnlyTheFirstShines()
    {
        var (second, dodger) = (Body(Troupe.Goblin, 1, x: 2), Body(Troupe.Goblin, 1, x: 4));
        // Dodging has to be set before charging begins, since that is when the impacts are made.
        dodger.Combatant!.Dodging = true;
        var action = Install(new HeroAction());
        var prop = action.AddTargetImpactParticles();
        Assert.NotNull(prop);
        prop.PropPrefab = SceneObject.Template("Flash").Add<Light>().Object;

        knight.BeginChargingAction(action, [goblin, dodger, second]);
        // Two instances for three targets: the dodger gets none, and the second one has lost its
        // light.
        Assert.Equal([true, false], prop.PropInstances.Select(flash => flash.Has<Light>()));
        Assert.DoesNotContain(prop.PropInstances, flash => flash.IsActive);

        knight.DoEvent("PerformAction");
        // On the blow the impacts appear and are detached from any parent, so they stay where they
        // were placed.
        Assert.All(prop.PropInstances, flash => Assert.True(flash.IsActive && flash.Parent == null));
        AssertNear(second.GetAttachment(AttachmentPoint.Hip)!.Position, prop.PropInstances[1].Position);
    }

    [Theory]
    [InlineData(false, 3.7f)]
    [InlineData(true, 2.2f)]
    public void AnEffectLivesUntilItsLastParticleCouldHaveDied(bool stopped, float seconds)
    {
        // Duration 1, delay 0.5 and lifetime 2 add up to 3.5 s, and the effect goes about 0.2 s
        // later. Shut down at once, only the lifetime of 2 s counts, which gives 2.2 s.
        var effect = Install(
            new ParticleEmitter
            {
                Duration = 1,
                StartDelay = 0.5f,
                StartLifetime = 2,
            }
        ).Object;
        var lifetime = effect.Add<ParticleSystemAutoDestroy>();
        if (stopped)
            lifetime.ShutDown();

        Run(seconds - 0.1f);
        Assert.False(effect.IsDestroyed);
        Run(0.15f);
        Assert.True(effect.IsDestroyed);
    }

    private static EventRouteItem Route(string from, string to, float delay = 0) =>
        new()
        {
            InEvent = from,
            OutEvent = to,
            Delay = delay,
        };

    private Listener Begin(params EventRouteItem[] routes)
    {
        var action = Install(new Listener { EventRouting = [.. routes] });
        knight.BeginChargingAction(action, [goblin]);
        action.FireEvent("BeginCharging");
        return action;
    }

    private sealed class Listener : HeroAction
    {
        public List<string> Heard { get; } = [];

        public override bool ActionEvent(string name)
        {
            // Noted before the base class routes it, so an event stands ahead of those it causes.
            // Routed events come back through this override and are noted too.
            Heard.Add(name);
            return base.ActionEvent(name);
        }
    }
}
