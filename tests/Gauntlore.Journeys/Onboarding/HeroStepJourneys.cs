namespace Gauntlore.Journeys;

/// <summary>The tutorial's heroes: Wren hired where it points, and a first ability; each picks up again after a restart.</summary>
public static class HeroStepJourneys
{
    /// <summary>Past the first wins, with the tutorial's hiring still to come.</summary>
    private static GameDriver ReadyToHire(GameDriver game)
    {
        var mossgate = Locations.Mossgate;
        foreach (var dungeon in mossgate.dungeons.Take(3))
            game.OpenLocation(mossgate).Choose(dungeon).Enter().Fell(Game.EnemyFaction).BackToMap();
        return game.Undo("HireWren");
    }

    /// <summary>
    /// A light falls on the tavern and the innkeeper speaks; the camera goes in, the yard is pointed out, and the hire
    /// screen offers Wren alone with its way out gone. A restart halfway begins the step again; the hire ends it and
    /// gives the controls back.
    /// </summary>
    [Journey]
    public static void WrenIsHiredInTheTavernWhereTheTutorialPoints(GameDriver game)
    {
        ReadyToHire(game);
        var hire = game.Step<HireWren>();
        game.Until(() => hire.State == "PulseTavern" && hire.GodRay != null).Shot("HireWrenTavern");
        Assert.True(WorldMap.Instance.TouchCamera!.DisableMovement);
        game.TalkThrough();

        game.Restart();
        hire = game.Step<HireWren>();
        game.Until(() => hire.State == "PulseTavern");
        game.TalkThrough().TalkThrough();
        game.TalkThrough(shot: "HireWrenYard");
        game.Until(() =>
            TavernUI.Instance.SM.CurrentState == "HireScreen" && !TavernUI.Instance.backButton.Object.IsActive
        );
        Assert.Equal("Wren", TavernUI.Instance.Archetype!.Name);
        Assert.False(TavernUI.Instance.heroBoard.IsActive);
        game.Shot("HireWrenHire").Tap("TAVERN_HIRE_HERO");

        game.TalkThrough();
        Assert.Null(OnboardingManager.GetStep<HireWren>());
        Assert.Contains(game.Player.Archetypes, hero => hero.Id == HeroSteps.Template("Wren").Id);
        Assert.False(WorldMap.Instance.TouchCamera!.DisableMovement);
        Assert.True(TavernUI.Instance.backButton.Object.IsActive);

        game.Restart();
        Assert.Null(OnboardingManager.GetStep<HireWren>());
        Assert.Equal(2, game.Player.Archetypes.Count);
    }
}
