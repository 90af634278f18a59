/*
 * Pins down the order of hooks within a frame and what happens when objects are activated,
 * destroyed, moved or messaged in the middle of one. Most tests build probes, step the world and
 * compare the diary, which TakeDiary also empties, so an extra call to it drops the entries of the
 * setup. Creating and enabling happen at once; starting waits for a frame, and destruction for the
 * end of one.
 */
using System.Collections;

namespace Gauntlore.Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void AFrameRunsItsStepsInOrder()
    {
        var a = Probe.On("a");
        World.Post(() => Probe.Write("posted"));
        a.CallLater(0, () => Probe.Write("call"));
        Tween.Timer(a.Object, 0).Then(() => Probe.Write("tween"));
        a.StartRoutine(Steps());
        // Destroyed before its first frame, b still starts, updates and gets its late update; only
        // then is it disabled and destroyed.
        Probe.On("b").Object.Destroy();
        Assert.Equal("a.create a.enable b.create b.enable", Probe.TakeDiary());

        Step();

        Assert.Equal(
            "posted a.start b.start a.update b.update call tween routine a.late b.late b.disable b.destroy end",
            Probe.TakeDiary()
        );

        static IEnumerator Steps()
        {
            // Waits first, so that "routine" marks the place where the frame resumes routines and
            // not the call of StartRoutine.
            yield return null;
            Probe.Write("routine");
            yield return Wait.EndOfFrame;
            Probe.Write("end");
        }
    }

    [Fact]
    public async Task AHostBetweenFramesHearsOfWhatWasPostedUntilTheFrameDeliversIt()
    {
        Assert.False(World.WaitForPost(TimeSpan.Zero));

        // Posts from a pool thread, as an answer from outside the frame loop would.
        await Task.Run(() => World.Post(() => Probe.Write("answer")));
        // A zero timeout only asks. It doesn't take the post either, since the next step still
        // delivers it.
        Assert.True(World.WaitForPost(TimeSpan.Zero));

        Step();
        Assert.Equal("answer", Probe.TakeDiary());
        Assert.False(World.WaitForPost(TimeSpan.Zero));
    }

    [Fact]
    public void HooksRunInCreationOrderWhateverTheOrderOfActivation()
    {
        // a is created first but wakes last, and b is then switched off and on, so an order by
        // activation would differ from the one expected.
        var (a, b) = (Probe.On("a", active: false), Probe.On("b"));
        Step();
        a.Object.SetActive(true);
        b.Enabled = false;
        b.Enabled = true;
        // Drops the first frame, in which b had its only start; switching b on again brings no
        // second one.
        Probe.TakeDiary();

        Step();

        Assert.Equal("a.start a.update b.update a.late b.late", Probe.TakeDiary());
    }

    [Theory]
    [InlineData("")]
    [InlineData("update")]
    [InlineData("late")]
    public void SwitchingOnAndOffAtOnceOnlyWakes(string when)
    {
        // An empty name flicks the object between frames; the others do it from another probe's
        // hook in the middle of a frame, where IsCreated limits it to one time.
        var a = Probe.On("a", active: false);
        void Flick()
        {
            a.Object.SetActive(true);
            a.Object.SetActive(false);
        }
        if (when == "")
            Flick();
        else
            new SceneObject("flicker").Add<Probe>().OnHook = hook =>
            {
                if (hook == when && !a.IsCreated)
                    Flick();
            };

        // The second frame would show a start or update that was queued while the object was
        // briefly active.
        Step(2);

        Assert.Equal(
            ["a.create", "a.enable", "a.disable"],
            Probe.TakeDiary().Split(' ').Where(entry => entry.StartsWith("a."))
        );
    }

    [Fact]
    public void TheStartHookSeesWhatItsMakerFilledInAfterAddingIt()
    {
        Filled? made = null;
        Probe.On("maker").OnHook = hook =>
        {
            if (hook != "update" || made != null)
                return;
            // The value is set after Add returns. SeenAtStart would be 0 if Start ran inside Add,
            // and stay -1 if it never ran.
            made = new SceneObject("made").Add<Filled>();
            made.Value = 7;
        };

        // The object is made during the first frame's update, so the second frame leaves room for
        // its start.
        Step(2);

        Assert.Equal(7, made!.SeenAtStart);
    }

    [Theory]
    [InlineData("update")]
    [InlineData("late")]
    public void AnObjectActivatedMidFrameGetsThatFramesLateUpdate(string when)
    {
        var sleeper = Probe.On("sleeper", active: false);
        // Once the sleeper is active it stays so, because later hooks of the waker would otherwise
        // pass false and put it to sleep again.
        Probe.On("waker").OnHook = hook => sleeper.Object.SetActive(sleeper.Object.IsActive || hook == when);

        Step();

        // Its start still comes before its late update, but that frame's update is missed in both
        // cases.
        Assert.Equal(
            ["sleeper.create", "sleeper.enable", "sleeper.start", "sleeper.late"],
            Probe.TakeDiary().Split(' ').Where(entry => entry.StartsWith("sleeper"))
        );
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        // A throw is only allowed here as one branch of an expression, hence the discarded 0.
        Probe.On("a").OnHook = hook => _ = hook == "update" ? throw new InvalidOperationException("oops") : 0;
        Probe.On("b");

        Step();

        // The probe that threw keeps its late update, and the one behind it misses nothing.
        Assert.EndsWith("b.update a.late b.late", Probe.TakeDiary());
        Assert.Equal(["InvalidOperationException: oops"], TakeFailures());
    }

    [Fact]
    public void ADestroyedObjectWorksUntilTheFrameEndsAndThenEqualsNull()
    {
        var parent = Probe.On("parent");
        var doomed = Probe.On("doomed", parent.Object);
        var child = Probe.On("child", doomed.Object);
        var siblingWasUsable = false;
        // Each hook overwrites the result, so what counts is the child's last one, on its way out
        // with its doomed parent.
        child.OnHook = _ => siblingWasUsable = doomed != null && child.GetInParent<Probe>() != null;
        HashSet<Probe> set = [doomed];

        doomed.Object.Destroy();
        // Destroy only marks the object; it stays in the tree until the frame ends.
        Assert.Single(parent.Object.Children);
        Step();

        Assert.True(siblingWasUsable);
        Assert.Empty(parent.Object.Children);
        // A destroyed object must keep its hash and its equality with itself, or sets and
        // dictionaries could no longer find it.
        Assert.Contains(doomed, set);
        Assert.Equal("doomed", doomed.Name);
        // Both are destroyed and equal null, yet they don't equal each other.
        Assert.False(doomed == child);
        Assert.False(EngineObject.Exists(doomed));
        Assert.True(doomed == null);
    }

    [Fact]
    public void AnObjectMovedOutOfADoomedParentSurvives()
    {
        var parent = new SceneObject("parent");
        var child = Probe.On("child", parent);
        parent.Destroy();
        // The tree is taken down at the end of the frame, so a child moved out before then is
        // spared.
        child.Object.SetParent(null);

        Step();

        Assert.True(child.IsRunning);
    }

    [Fact]
    public void OpeningASceneAloneKeepsOnlyPersistentRoots()
    {
        var kept = Probe.On("kept");
        kept.Object.KeepAcrossScenes();
        // Makes a new root while its own scene is closing. That one has to go too, and the list of
        // roots below shows no debris.
        Probe.On("lost").OnHook = _ => new SceneObject("debris");
        var template = SceneObject.Template("next");
        Probe.On("first", template);
        Probe.TakeDiary();

        Scenes.Open("next", template);
        // Opened in addition, so the first copy stays and "first" is listed twice. The template's
        // children become roots, not the template itself.
        Scenes.Open("more", template, additive: true);

        // No step is taken: the old scene is gone before the new one wakes, all within Open.
        Assert.StartsWith("lost.disable lost.destroy first.create first.enable", Probe.TakeDiary());
        Assert.Equal(["kept", "first", "first"], Scenes.Roots().Select(root => root.Name));
    }

    [Fact]
    public void MessagesReachActiveObjectsWithOrWithoutTheArgument()
    {
        var root = Probe.On("root");
        Probe.On("off", root.Object, active: false);
        Probe.On("disabled", root.Object).Enabled = false;
        // Sends a message from within the broadcast. It is finished before the broadcast goes on,
        // so root.ping comes ahead of disabled.hello. Ping takes no argument, and the 3 is
        // dropped.
        root.OnHook = hook => _ = hook == "hello" && root.Object.SendMessage("Ping", 3);
        Probe.TakeDiary();

        root.Object.BroadcastMessage("Hear", "hello");
        // A message nobody hears is silent; only the one that requires a receiver is logged.
        root.Object.SendMessage("Nobody");
        root.Object.SendMessage("Missed", receiverRequired: true);

        Assert.Equal("root.hello root.ping disabled.hello", Probe.TakeDiary());
        Assert.Contains("Missed", Assert.Single(TakeFailures()));
    }

    [Fact]
    public void AMessageWithoutArgumentLeavesAMethodThatNeedsOneAlone()
    {
        var probe = Probe.On("probe");
        Probe.TakeDiary();

        Assert.Equal(
            (true, false, false),
            (
                Messages.CallWithoutArgument(probe, "Ping"),
                Messages.CallWithoutArgument(probe, "Hear"),
                Messages.CallWithoutArgument(probe, "Nobody")
            )
        );
        Assert.Equal("probe.ping", Probe.TakeDiary());
        Assert.Empty(TakeFailures());
    }

    [Fact]
    public void WorldsOnOneThreadKeepTheirStateApart()
    {
        Probe.On("mine");
        using (new World())
            Assert.Equal("", Probe.TakeDiary());
        // The inner world took over the thread, so this one has to be made current before its
        // diary can be read.
        World.MakeCurrent();

        Assert.Equal("mine.create mine.enable", Probe.TakeDiary());
    }

    [Fact]
    public void AWarmFrameAllocatesNothing()
    {
        var spinner = new SceneObject("spinner").Add<Spinner>();
        spinner.StartRoutine(Spinner.Idle());
        spinner.CallRepeating(0, 0.1f, static () => { });
        Tween.MoveTo(spinner.Object, Vector3.One, 100);
        // These frames let one-time allocations happen first, so that only the steady cost is
        // measured.
        Step(10);

        Assert.Equal(0, Allocations.LeastBy(() => Step(10)));
    }

    private sealed class Filled : Component
    {
        public int Value;
        public int SeenAtStart = -1;

        protected override void Start() => SeenAtStart = Value;
    }

    private sealed class Spinner : Component
    {
        public static IEnumerator Idle()
        {
            // Never ends, so the routine is still being resumed while allocations are counted.
            while (true)
                yield return null;
        }

        protected override void Update() => Object.Rotate(Vector3.Up);
    }
}
