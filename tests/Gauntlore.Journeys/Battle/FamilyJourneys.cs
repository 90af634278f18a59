/*
 * Fights through one room per monster family and takes a picture of each. A single battle holds
 * all the rooms, so the loop must clear them in the order of Families.
 */
using static Gauntlore.Content.Battle.Monsters;

namespace Gauntlore.Journeys;

public static class FamilyJourneys
{
    /// <summary>Each room holds one family, its leader in the middle, so that their shapes can be told apart.</summary>
    private static readonly Combatant[][] Families =
    [
        [GoblinPelter, TollmasterGrub, GoblinCutpurse],
        [BogHopper, MotherTallow, LanternCroaker],
        [Puffball, OldGrumblecap, PitMorel],
        [MagpieSharpshooter, AbbotThunderquill, BelfrySexton],
        [Rattler, TheLateBaron, ShushingWidow],
        [SootImp, KingClinker, CinderDrake],
    ];

    [Journey]
    public static void EveryFamilyOfMonstersTakesItsTurnInARoomOfItsOwn(GameDriver game)
    {
        var battle = new Fight { Heroes = [Roster.Aldric, Roster.Wren], Rooms = Families }.Start(game);

        foreach (var (room, family) in Families.Index())
        {
            // Waiting for the hero's turn ensures that the new room's monsters are in place before
            // they are read.
            battle.UntilTurnOf(battle.Hero());
            var enemies = battle.Game.GetAllies(Game.EnemyFaction);
            // Both sides are sorted, so only who is present counts, not where they stand.
            Assert.Equal(family.Select(monster => monster.Title).Order(), enemies.Select(enemy => enemy.Title).Order());
            game.Wait(0.5f).Shot($"family-{room + 1}", settleSeconds: 0.3f);
            battle.Kill([.. enemies]);
        }
    }
}
