/*
 * Plays the catacombs through the game's own screens and checks what the player sees against the
 * server's CatacombsRecord. Each journey readies an account, then goes from the map through
 * ChooseFloor, Descend and Fall, whose waits on ScreenState make that order binding. An attempt
 * lives on the server between dungeons, and the journeys end it in three ways: by banking, by
 * winning the floor and by defeat.
 */
using Gauntlore.Server.Modes;
using static Gauntlore.Journeys.CatacombsSteps;

namespace Gauntlore.Journeys;

public static class CatacombsJourneys
{
    private static MilestoneRewardsController Track => Floors.Track;

    [Journey]
    public static void AFloorIsFoughtDungeonByDungeonAndTheWoundsCarryOver(GameDriver game)
    {
        game.ReadyForTheCatacombs(["Wren"], pictured: true);
        // A shut floor of the list says why, as a tap on it does.
        game.Visit("MS_CATACOMBS").Until(() => ScreenState == "ChooseLevel");
        // Levels count from 0, so this is the second floor. currentFloor is left out of the search
        // because it can match the same level without being an entry of the list.
        var shut = game.Find<CatacombsFloorUI>(entry =>
            entry.Level == 1 && entry != CatacombsUI.Instance.currentFloor && entry.Object.IsActiveInTree
        );
        Assert.True(shut.lockReason!.Object.IsActiveInTree);
        Assert.Equal("GAUNTLET_NEED_COMPLETE_PREVIOUS_LEVEL".Localise(), shut.lockReason.Text);
        Assert.All(
            Scenes.FindAll<CatacombsFloorUI>().Where(entry => entry.Level == 0 && entry.Object.IsActiveInTree),
            open => Assert.False(open.lockReason!.Object.IsActiveInTree)
        );
        game.Tap(shut.Object).See("GAUNTLET_NEED_COMPLETE_PREVIOUS_LEVEL").Tap("FE_OK");
        // ChooseFloor sets out from the map, so the screen has to be left first.
        game.Tap("Back").Until(() => ScreenState == "Inactive");

        game.ChooseFloor(0, "catacombs-floors").See("GAUNTLET_FLOOR_OSSUARY").See("x3").Shot("catacombs-party");
        // The set-up shows the floor's track by one button, beside the way in.
        Assert.Single(
            CatacombsUI.Instance.teamSelectionPanel.GetAllInChildren<Button>(),
            button => button.Object.Name == "GAUNTLET_REWARDS" && button.Object.IsActiveInTree
        );
        game.Descend();
        // The set-up showed x3; going down has spent one attempt, which leaves 2.
        Assert.Equal(2, game.OnServer(call => call.State<CatacombsRecord>().attemptsLeft));

        var aldric = game.Hero("Aldric");
        // The callback runs once, in the first room before any enemy is felled, so the wound is
        // there to be carried out of the dungeon.
        game.Fall(
            Game.EnemyFaction,
            battle =>
            {
                var health = battle
                    .Game.GetAllies(Game.AllyFaction)
                    .Single(hero => hero.Archetype == aldric)
                    .Require<HealthComponent>();
                health.SetHealth(aldric.Health / 2, immediate: true);
            }
        );
        game.Until(() => Track.UI != null).See("GAUNTLET_COLLECT_REWARDS").Shot("catacombs-track");
        // Continuing keeps the attempt open with its score of 1, whereas collecting would end it.
        game.Tap("RS_CONTINUE").Until(() => Track.UI == null).See("GAUNTLET_CONTINUE");

        var wounded = Floors.GetHealth(aldric);
        // A range, not exactly half, since the fight goes on after the health is set.
        Assert.InRange(wounded, 1, aldric.Health - 1);
        var onServer = game.AttemptOnServer()!;
        Assert.Equal(1, onServer.score);
        Assert.Equal(wounded, onServer.archetypeHealthValues[0]);

        // With an attempt under way the screen opens at SetupParty and skips ChooseLevel, so
        // ChooseFloor would wait in vain here. After the restart the wound can't come from the
        // earlier session's memory.
        game.Restart().Visit("MS_CATACOMBS").Until(() => ScreenState == "SetupParty").See("GAUNTLET_CONTINUE");
        Assert.Equal(wounded, Floors.GetHealth(game.Hero("Aldric")));

        // Banking pays the milestone that the one dungeon reached, and ends the attempt.
        var gold = game.Player.Gold;
        game.Tap(
            CatacombsUI
                .Instance.teamSelectionPanel.GetAllInChildren<Button>()
                .First(b => b.Object.Name == "GAUNTLET_REWARDS" && b.Object.IsActiveInTree)
                .Object
        );
        game.Until(() => Track.UI != null).Tap("GAUNTLET_COLLECT_REWARDS").Tap("FE_YES");
        game.Until(() => Track.RewardsReceivedUI != null).Shot("catacombs-banked");
        Assert.Equal(gold + 200, game.Player.Gold);
        Assert.Null(game.AttemptOnServer());
    }

    [Journey]
    public static void AFloorWonAndLeftBeforeItsPopUpStillPaysAndOpensTheNext(GameDriver game)
    {
        game.ReadyForTheCatacombs(["Wren", "Corvin"]);
        game.ChooseFloor(0).Descend().Fall(Game.EnemyFaction);
        game.Until(() => Track.UI != null).Tap("RS_CONTINUE").Until(() => Track.UI == null);
        // The floor has two dungeons: the first win stops at the track, the second brings Victory.
        // An attempt under way is entered by GAUNTLET_CONTINUE instead of DC_BATTLE.
        game.Descend("GAUNTLET_CONTINUE").Fall(Game.EnemyFaction);
        game.Until(() => ScreenState == "Victory")
            .See("GAUNTLET_FLOOR_COMPLETE_NEXT".LocaliseFormat(1, 2))
            .Shot("catacombs-victory");

        // The game closes on the pop-up: the track still pays the whole floor when the catacombs open next.
        var (gold, gems) = (game.Player.Gold, game.Player.Gems);
        game.Restart().PutAwayTheCalendar().Visit("MS_CATACOMBS");
        game.Until(() => Track.RewardsReceivedUI != null).Shot("catacombs-floor-paid");
        // Both sums were read at the victory screen, so the 600 gold and 10 gems arrive wholly
        // after the restart.
        Assert.Equal((gold + 600, gems + 10), (game.Player.Gold, game.Player.Gems));
        game.Tap("RS_CONTINUE").Until(() => Track.UI == null && Track.RewardsReceivedUI == null);
        Assert.Null(game.AttemptOnServer());

        // Reaching the party set-up proves the floor open, as a tap on a shut one only brings up a
        // message.
        game.ChooseFloor(1).See("GAUNTLET_FLOOR_DROWNED_VAULTS");
        Assert.Equal(3, FrontEnd.Instance.teamOrderWindow.NumArchetypesInTeam);
    }

    [Journey]
    public static void ALostAttemptGivesTheFloorsConsolation(GameDriver game)
    {
        game.ReadyForTheCatacombs(["Wren"]);
        var crystals = game.Player.GetCraftingMaterial(Content.Heroes.HeroMaterials.Crystal);
        game.ChooseFloor(0).Descend().Fall(Game.AllyFaction);
        game.Until(() => ScreenState == "Defeat").See("MATERIAL_HERO_CRYSTAL").Shot("catacombs-defeat");
        Assert.Equal(crystals + 1, game.Player.GetCraftingMaterial(Content.Heroes.HeroMaterials.Crystal));
        Assert.Null(game.AttemptOnServer());

        // Taps on until the state changes, however many pages the defeat has; the half second lets
        // the screen move before it is read again.
        while (ScreenState == "Defeat")
            game.Tap("RS_CONTINUE").Wait(0.5f);
        game.Until(() => ScreenState == "Inactive");
    }
}
