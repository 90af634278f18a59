using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Journeys;

// Fights: the campaign's on a difficulty, and any mode's played room by room through to the map.
public sealed partial class Evenings
{
    /// <summary>The first dungeon not yet won on this difficulty, in the first open location that has one; false when none is, or stamina is short.</summary>
    private bool CampaignFight(EDungeonDifficulty difficulty)
    {
        // A hire or a win may start a lesson of the tutorial, or open a screen of its own.
        PutAway();
        foreach (var sequence in PlayThrough.Campaign)
        {
            if (difficulty == EDungeonDifficulty.EPIC && sequence.lockHighestDifficulty)
                continue;
            // The map holds a copy of each location of the content.
            var live = DungeonManager.Instance.OpenDungeonSequences.Find(place => place.Id == sequence.Id);
            if (live == null)
                continue;
            var open = DungeonManager
                .Instance.GetOpenDungeons(live, difficulty)
                .Select(dungeon => dungeon.Id)
                .ToHashSet();
            var dungeon = sequence.dungeons.Find(dungeon =>
                open.Contains(dungeon.Id)
                && !(
                    difficulty == EDungeonDifficulty.NORMAL
                        ? Player.HasCompletedDungeon(dungeon)
                        : Player.HasOneStarredDungeon(dungeon, difficulty)
                )
            );
            if (dungeon == null)
                continue;
            if (Player.Stamina < sequence.GetStaminaCost(dungeon, difficulty))
            {
                ledger.Of(ledger.Current).Notes.Add("stamina ran short");
                return false;
            }
            Visited();
            try
            {
                campaign.Fight(sequence, dungeon, difficulty);
            }
            catch (JourneyException failure)
            {
                var nodes = string.Join(
                    ", ",
                    Scenes
                        .FindAll<CampaignNodeUI>()
                        .Select(node =>
                            $"{(node.Dungeon != null ? node.Dungeon.dungeonName : "-")} {node.Object.IsActiveInTree}"
                        )
                );
                throw new JourneyException(
                    $"{sequence.dungeonSequenceName.Localise()}, {dungeon.dungeonName.Localise()} [{nodes}] {Player.HasCompletedDungeon(dungeon)}: {failure.Message}"
                );
            }
            return true;
        }
        return false;
    }

    private static bool IsTossing =>
        Game.HasInstance && Game.Instance.CoinTossSequence != null && Game.Instance.CoinTossSequence.IsPlaying;

    private static bool IsOver =>
        FrontEnd.HasInstance
        || (Game.HasInstance && Game.Instance.completionUI != null && Game.Instance.completionUI.Object.IsActive);

    /// <summary>Plays every room of a mode's battle as a player would, and taps through its results to the map.</summary>
    private void FightThrough()
    {
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        for (var room = 0; room < 30; room++)
        {
            game.Until(
                () => IsOver || (DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room"),
                seconds: 120
            );
            if (IsOver)
                break;
            // The toss's banner takes a tap once its words are in.
            for (var tap = 0; tap < 5 && IsTossing; tap++)
            {
                game.Until(
                    () => !IsTossing || (Game.Instance.CoinTossSequence!.IsFinished && game.CanTap("HUD_TOSS_FIGHT")),
                    seconds: 30
                );
                if (IsTossing)
                    game.Tap("HUD_TOSS_FIGHT").Wait(0.5f);
            }
            game.PlayBattle(() =>
                IsOver || IsTossing || !DungeonFlow.HasInstance || DungeonFlow.Instance.SM.CurrentState != "Room"
            );
        }
        if (!FrontEnd.HasInstance)
            game.OffTheResults();
        game.UntilLoaded().PutAwayTheCalendar().UntilMapIsStill();
    }
}
