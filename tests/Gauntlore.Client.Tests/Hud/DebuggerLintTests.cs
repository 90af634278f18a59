/*
 * Builds a content set from the declarations in Misplaced, runs DebuggerRule over it once, and
 * checks that each finding names the declaration and the reason. The exact total of three also
 * shows that Rehearsal and Battle draw no complaint, so a declaration added to Misplaced may
 * change that count.
 */
using Gauntlore.Content.Baking;
using Gauntlore.Content.Hud;
using static Gauntlore.Content.Kit.Declare;

namespace Gauntlore.Client.Tests.Hud;

public sealed class DebuggerLintTests
{
    private static readonly List<string> Problems = [.. new DebuggerRule().Check(ContentSet.Build(typeof(Misplaced)))];

    [Theory]
    [InlineData("Loose", "not in a template")]
    [InlineData("Road", "sends players into this developer's scene")]
    [InlineData("Stowaway", "the battle scene that every fight shares")]
    public void AMisplacedDebuggerIsNamed(string where, string problem) =>
        Assert.Single(Problems, found => found.Contains(where) && found.Contains(problem));

    [Fact]
    public void TheDevelopersSceneIsSound() => Assert.Equal(3, Problems.Count);

    private static class Misplaced
    {
        private static SceneObject Drill => Scene("drill");
        private static SceneObject Fight => Scene("fight");

        public static ActionDebugger Rehearsal => Piece<ActionDebugger>(Drill, _ => { });
        public static ActionDebugger Loose => Template<ActionDebugger>(_ => { });
        /// <summary>
        /// Its scene name matches Drill, the scene that holds Rehearsal.
        /// </summary>
        public static DungeonSequence Road => Template<DungeonSequence>(sequence => sequence.sceneName = "drill");
        /// <summary>
        /// Puts a Game into the scene that Stowaway is also placed in.
        /// </summary>
        public static Game Battle => Piece<Game>(Fight, _ => { });
        public static ActionDebugger Stowaway => Piece<ActionDebugger>(Fight, _ => { });
    }
}
