/*
 * Checks what Clone copies, shares and leaves out, and when the copy's hooks run. Probe's diary
 * shows the waking order, while Holder has one member for each kind of state: links in lists,
 * dictionaries, records and structs, assets, delegates and unsaved values.
 */
namespace Gauntlore.Engine.Tests.Core;

public class CloningTests : EngineTest
{
    [Fact]
    public void ATemplateIsInertAndItsCloneWakesFullyBuilt()
    {
        var template = Probe.On("root", SceneObject.Template("holder"));
        Probe.On("child", template.Object);
        Probe.On("off", template.Object, active: false);
        Step();
        Assert.Equal("", Probe.TakeDiary());

        var childWasThere = false;
        // The hook is set in prepare, so it can hear the copy wake. The count of 2 is root and
        // child: the inactive probe is left out, and a child built too late would give 1.
        template.Clone(prepare: copy => copy.OnHook = _ => childWasThere = copy.GetAllInChildren<Probe>().Count == 2);

        Assert.True(childWasThere);
        Assert.Equal("root(Clone).create root(Clone).enable child.create child.enable", Probe.TakeDiary());
    }

    [Fact]
    public void LinksIntoTheTreeFollowTheCopyAndThoseOutsideAreShared()
    {
        var outside = new SceneObject("outside");
        var source = new SceneObject("source").Add<Holder>();
        var inner = new SceneObject("inner", source.Object);
        // A FarLink sits in a list of Link, so the copy has to follow the runtime type and not the
        // declared one.
        source.Links = [new Link { To = inner }, new FarLink { To = outside, Steps = [3] }];
        source.ByName["inner"] = new(inner);
        source.Self = source;
        source.Picture = new();
        source.Reach = new() { To = inner, Steps = 2 };
        source.MaybeReach = new() { To = outside, Steps = 5 };

        // Types that are cloned again and again are copied another way than those cloned a few times.
        var copies = Enumerable.Range(0, 40).Select(_ => source.Clone()).ToList();
        // The last copy comes after 39 others, so the detailed checks below look at the way used
        // for types cloned often; the check on all copies covers the early ones.
        var copy = copies[^1];
        Assert.All(copies, each => Assert.Same(each.Object.Children[0], each.Reach.To));

        Assert.Same(copy.Object.Children[0], copy.Links[0].To);
        Assert.Same(copy.Object.Children[0], copy.ByName["inner"].To);
        Assert.Same(outside, copy.Links[1].To);
        Assert.Same(copy, copy.Self);
        Assert.Same(source.Picture, copy.Picture);
        Assert.NotSame(((FarLink)source.Links[1]).Steps, Assert.IsType<FarLink>(copy.Links[1]).Steps);
        Assert.Equal((copy.Object.Children[0], 2), (copy.Reach.To, copy.Reach.Steps));
        Assert.Equal((outside, 5), (copy.MaybeReach?.To, copy.MaybeReach?.Steps));
        // Redirecting the copy's links must not write to the source.
        Assert.Same(inner, source.Reach.To);
    }

    [Fact]
    public void OnlyAuthoredStateIsCopied()
    {
        var source = new SceneObject("source").Add(
            new Holder
            {
                Scratch = 1,
                Count = 2,
                Level = 3,
                Listener = () => { },
            }
        );
        source.Enabled = false;

        var copy = source.Clone();

        // Scratch and Count start again at 0 and the delegate at null, while Level and the
        // switched-off state carry over.
        Assert.Equal((0, 0, 3, null, false), (copy.Scratch, copy.Count, copy.Level, copy.Listener, copy.Enabled));
        // History is copied state itself, so this text needs BeforeSave to run before AfterLoad,
        // once each.
        Assert.Equal("saved loaded", copy.History);
    }

    private class Link
    {
        public SceneObject? To;
    }

    private sealed class FarLink : Link
    {
        public int[] Steps = [];
    }

    /// <summary>
    /// Has no parameterless constructor, so links are also checked in a type that new() can't make.
    /// </summary>
    private sealed record Pointer(SceneObject To);

    private struct Reach
    {
        public SceneObject? To;
        public int Steps;
    }

    private sealed class Holder : Component, IAuthoredHooks
    {
        public List<Link> Links = [];
        public OrderedDictionary<string, Pointer> ByName = [];
        public IAuthoredHooks? Self;
        public Reach Reach;
        public Reach? MaybeReach;
        public Sprite? Picture;
        public Action? Listener;
        public string History = "";

        [Runtime]
        public int Scratch;

        public int Count { get; set; }

        /// <summary>
        /// Marks the backing field, which is what makes this property carry over when the plain one
        /// above doesn't.
        /// </summary>
        [field: Authored]
        public int Level { get; set; }

        public void BeforeSave() => History += "saved";

        public void AfterLoad() => History += " loaded";
    }
}
