/*
 * Runs the content checks over assets that are broken on purpose and looks for the message that
 * names each mistake. Faulty declares the assets and Panel supplies fields to get wrong; the
 * Linter's answer is computed once and shared by the tests on it. PendingRule and TextRule are
 * called directly instead, the one on this test assembly, the other on tables written in the test.
 */
using static Gauntlore.Content.Kit.Declare;

namespace Gauntlore.Client.Tests.Baking;

public sealed class LintTests
{
    /// <summary>
    /// Static, so the content is built and linted once rather than for each theory row. The tests
    /// only read the list.
    /// </summary>
    private static readonly List<string> Problems = Linter.Check(ContentSet.Build(typeof(Faulty)));

    [Theory]
    [InlineData("LintTests.Unset/Inner Panel.title: is not set")]
    [InlineData("LintTests.Unset/Inner Panel.rows[1]: is not set")]
    [InlineData("LintTests.Intruder Panel.title: links into scene:inn")]
    [InlineData("LintTests.Intruder Panel.icon: no bundle has \"Gone\"")]
    [InlineData("LintTests.Deaf Button.Listeners[0]: Button has no method Clack")]
    [InlineData("LintTests.Wordless TextTag._Tag: the tag NO_SUCH_TAG has no text")]
    [InlineData("LintTests.Lost StateMachine.FSM: In the graph \"Maze\", \"Go\" leads to the unknown state \"Exit\"")]
    [InlineData("LintTests.Stuck.Layers[0]: an edge names the unknown state \"Run\"")]
    [InlineData("LintTests.Original DateAvailability.configId: LintTests.Forgery DateAvailability has the same id")]
    [InlineData("LintTests.Unset: A panel needs a title")]
    public void A_mistake_is_named_by_asset_and_field(string problem) =>
        Assert.Contains(Problems, found => found.StartsWith(problem));

    [Fact]
    public void AStandInIsNamedWhereverItIsAndTheGameHasNone()
    {
        var problems = PendingRule.Check([typeof(LintTests).Assembly]).ToList();
        Assert.Contains(problems, found => found.StartsWith($"{typeof(StandIn).FullName}: is marked Pending"));
        Assert.Contains(problems, found => found.StartsWith($"{typeof(Finished).FullName}.Answer: is marked Pending"));
        Assert.DoesNotContain(problems, found => found.Contains(nameof(Finished.Built)));
        // The linter was given Faulty alone, so the marked members of this assembly must not turn
        // up in its list.
        Assert.DoesNotContain(Problems, found => found.Contains("is marked Pending"));
    }

    [Pending]
    private sealed class StandIn;

    private static class Finished
    {
        public static int Built => 1;

        [Pending]
        public static int Answer() => 0;
    }

    /// <summary>
    /// Covers both the asset named Sound and the field subtitle, which is null in the panels but
    /// declared nullable and so must not be reported.
    /// </summary>
    [Fact]
    public void SoundContentPasses() =>
        Assert.DoesNotContain(Problems, found => found.Contains("LintTests.Sound") || found.Contains("subtitle"));

    [Fact]
    public void ATextThatOneLanguageLacksIsNamedWithTheLanguage()
    {
        // "Hallo" lacks the {0} of the English text, and a null text counts as missing. FE_OK is
        // used but stands in neither language, and the exact list below shows that this rule does
        // not report it.
        var problems = TextRule
            .Check(
                [("Hub", "HUB_GREETING"), ("Hub", "HUB_FAREWELL"), ("Hub", "FE_OK")],
                new()
                {
                    ["en"] = [("Hub/en.json", "HUB_GREETING", "Hello {0}"), ("Hub/en.json", "HUB_FAREWELL", "Bye")],
                    ["de"] = [("Hub/de.json", "HUB_GREETING", "Hallo"), ("Hub/de.json", "HUB_FAREWELL", null)],
                }
            )
            .ToList();

        Assert.Equal(
            [
                "Hub/de.json: HUB_GREETING has other placeholders than in Hub/en.json",
                "Hub/en.json: HUB_FAREWELL has no text in \"de\"",
            ],
            problems
        );
    }

    private static class Faulty
    {
        public static SceneObject Unset =>
            Template(root =>
            {
                // One object yields three of the expected messages: the title is unset, the second
                // row is null, and OnValidate fails.
                new SceneObject("Inner", root).Add(new Panel { rows = [root, null!] });
            });
        /// <summary>
        /// A piece of a scene exists only with that scene, so a template such as Intruder must not
        /// link to it.
        /// </summary>
        public static Label InnSign => Piece<Label>(Scene("inn"), _ => { });
        public static Panel Intruder =>
            Template(root =>
                root.Add(
                    new Panel
                    {
                        title = InnSign,
                        icon = new() { name = "Gone" },
                    }
                )
            );
        public static Button Deaf => Template<Button>(button => button.Listeners = [new(button, "Clack")]);
        public static TextTag Wordless => Template(root => root.Add(new TextTag("NO_SUCH_TAG")));
        /// <summary>
        /// "Exit" is only named as a destination; no In call makes it a state.
        /// </summary>
        public static StateMachine Lost =>
            Template<StateMachine>(machine => machine.FSM = new StateGraph("Maze").In("Start").On("Go", "Exit"));
        public static AnimatorGraph Stuck =>
            Shared<AnimatorGraph>(() => new Graph("Stuck").State("Idle").On("Go", "Idle", "Run"));
        public static DateAvailability Original => Template<DateAvailability>(_ => { });
        /// <summary>
        /// The right side runs from left to right: both ids are assigned before Original's is read.
        /// The copy is stored last, so IdOf cannot overwrite it.
        /// </summary>
        public static DateAvailability Forgery =>
            Template<DateAvailability>(forgery =>
                (_, _, forgery.configId) = (IdOf(Original), IdOf(forgery), Original.configId)
            );

        public static Panel Sound =>
            Template(root => root.Add(new Panel { title = root.Text("FE_OK"), icon = OnDemand(Art.Dot) }));
    }

    private sealed class Panel : Component
    {
        /// <summary>
        /// Not nullable and without a value, which is what makes an unset title a problem.
        /// </summary>
        public Label title;
        public Label? subtitle = null;
        public List<SceneObject> rows = [];
        public OnDemandSprite icon = new();

        /// <summary>
        /// The failed assertion surfaces as a lint message that names the asset but no field.
        /// </summary>
        public void OnValidate() => Log.Assert(title != null, "A panel needs a title");
    }
}
