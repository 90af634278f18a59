/*
 * Builds a content set from the declarations in Misplaced, runs HudRule over it once, and checks
 * the findings by declaration and reason. They concern debuggers in the wrong place and the panel
 * that a battle names as its CharacterHUD. The five problems are two for Blind and one each for
 * Loose, Road and Stowaway, so the exact count also shows that Rehearsal and the real panel used
 * by Battle pass.
 */
using Gauntlore.Content.Baking;
using Gauntlore.Content.Hud;
using static Gauntlore.Content.Kit.Declare;

namespace Gauntlore.Client.Tests.Hud;

public sealed class HudLintTests
{
    private static readonly List<string> Problems = [.. new HudRule().Check(ContentSet.Build(typeof(Misplaced)))];

    [Theory]
    [InlineData("Blind", "needs a hit area on its root")]
    [InlineData("Blind", "holds a second CombatantUI")]
    [InlineData("Loose", "not in a template")]
    [InlineData("Road", "sends players into this developer's scene")]
    [InlineData("Stowaway", "the battle scene that every fight shares")]
    public void AMisplacedPartIsNamed(string where, string problem) =>
        Assert.Single(Problems, found => found.Contains(where) && found.Contains(problem));

    [Fact]
    public void TheBattlesOwnPanelAndTheDevelopersSceneAreSound() => Assert.Equal(5, Problems.Count);

    private static class Misplaced
    {
        private static SceneObject Drill => Scene("drill");
        private static SceneObject Fight => Scene("fight");

        public static ActionDebugger Rehearsal => Piece<ActionDebugger>(Drill, _ => { });
        public static ActionDebugger Loose => Template<ActionDebugger>(_ => { });
        public static DungeonSequence Road => Template<DungeonSequence>(sequence => sequence.sceneName = "drill");
        public static Game Battle => Piece<Game>(Fight, game => game.CharacterHUD = FighterPanels.Panel.Object);
        public static ActionDebugger Stowaway => Piece<ActionDebugger>(Fight, _ => { });

        /// <summary>
        /// Names Blind as its panel, just as Battle names the real one.
        /// </summary>
        public static Game BlindBattle => Template<Game>(game => game.CharacterHUD = Blind.Object);
        public static CombatantUI Blind =>
            Template<CombatantUI>(panel =>
            {
                // The root gets a rectangle but no image, so the pointer has nothing to hit, and
                // the child below adds a second CombatantUI. One declaration thus yields two
                // problems.
                panel.Object.Add<UIRect>();
                new SceneObject("Inner", panel.Object).Add<CombatantUI>();
            });
    }
}
