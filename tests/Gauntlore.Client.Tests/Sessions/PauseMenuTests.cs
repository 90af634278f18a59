/*
 * Opens the pause scene over a disabled battle and checks what the menu does to Clock.TimeScale
 * and which buttons it offers. The constructor adds the battle before it opens the scene.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Sessions;

public sealed class PauseMenuTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly Game battle;
    private readonly Scene scene;

    // The battle is switched off: the menu only reads it.
    public PauseMenuTests()
    {
        battle = new SceneObject("Battle").Add(new Game { Enabled = false });
        scene = game.Open("gallery_pause");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TimeStandsStillWhileItIsOpenAndEasesBackAfterwards()
    {
        game.Tap("pause-button").See("SETTINGS_RESUME").Step(2);
        Assert.Equal(0, Clock.TimeScale);
        Assert.False(game.Shows("SETTINGS_LANGUAGE") || game.Shows("SETTINGS_OPPONENT"));

        game.Tap("SETTINGS_RESUME").Step();
        // Each step closes a tenth of the gap to 1, so 0.1 would become 0.1 + 0.9 * 0.1 = 0.19.
        // The range check proves that time neither stays frozen nor jumps straight back.
        var before = Clock.TimeScale;
        game.Step();
        Assert.InRange(before, 0.05f, 0.5f);
        Assert.Equal(before + (1 - before) * 0.1f, Clock.TimeScale, 0.001f);
    }

    [Fact]
    public void ADebugSpeedAppliesAtOnceAndEndsWithTheScene()
    {
        battle.DebugGameSpeed = 8;
        game.Step(2);
        Assert.Equal(8, Clock.TimeScale);

        Scenes.Close(scene);
        Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void SurrenderIsRefusedBetweenRounds()
    {
        // The button is visible here, so it is its refusal to be tapped that is tested.
        game.Tap("pause-button").See("SETTINGS_QUIT_DUNGEON").Wait(0.5f);
        Assert.False(game.CanTap("SETTINGS_QUIT_DUNGEON"));
    }
}
