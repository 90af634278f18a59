/*
 * Collects what the calendar, the quest log and the day's quests have to give, by tapping through
 * the game's own screens. Nothing is opened when today's tile is claimed or the side button is
 * hidden. After a tap the code mostly waits for the game's state to change, so the order of taps
 * and waits matters. The log's two tabs share one collecting loop.
 */
namespace Gauntlore.Journeys;

// The calendar, the quests and the day's quests.
public sealed partial class Evenings
{
    /// <summary>Today's tile of the calendar, which opens by itself on a new day.</summary>
    private void Calendar(bool tileDue)
    {
        var calendar = DailyLogin.Instance;
        if (calendar.CurrentDayAlreadyClaimed())
        {
            // A tile that was due but is already claimed still gets its Visited call, though
            // nothing is tapped.
            if (tileDue)
                Visited();
            return;
        }
        if (!DailyLoginUI.Instance.IsActive())
            DailyLoginUI.Instance.Activate();
        game.Until(() => DailyLoginUI.Instance.IsActive());
        Visited();
        var tiles = DailyLoginUI.Instance.rewardsList.Children;
        // The current day indexes the tiles from zero and is held to the last one: with seven
        // tiles, day 9 taps index 6.
        game.Tap(tiles[Math.Min(calendar.GetCurrentDay(), tiles.Count - 1)]);
        game.Until(calendar.CurrentDayAlreadyClaimed);
        game.See("RS_CONTINUE").Tap("RS_CONTINUE").Until(() => !DailyLoginUI.Instance.IsActive());
    }

    /// <summary>Collects every quest of the log that is done, the story's and the achievements'.</summary>
    private void Quests()
    {
        if (!QuestsSideButton.Root.IsActiveInTree)
            return;
        game.Tap(QuestsSideButton.Root).Wait(1);
        CollectTheQuests();
        if (game.CanTap("QS_ACHIEVEMENTS"))
        {
            game.Tap("QS_ACHIEVEMENTS").Wait(1);
            CollectTheQuests();
        }
        if (!QuestUI.IsInactive)
            game.Back().Until(() => QuestUI.IsInactive);
    }

    private void CollectTheQuests()
    {
        // The button is looked for again after each quest's rewards, ten rounds at most, so one
        // that stays tappable cannot keep the loop going.
        for (var collected = 0; collected < 10 && game.CanTap("QS_COLLECT"); collected++)
        {
            Visited();
            game.Tap("QS_COLLECT").See("QS_QUEST_COMPLETE").Wait(1.5f);
            game.ReadTheNews();
            // The rewards, then a chapter's words when one ends.
            for (var tap = 0; tap < 8 && !game.CanTap("QS_COLLECT"); tap++)
                if (game.CanTap("RS_CONTINUE"))
                    game.Tap("RS_CONTINUE").Wait(1);
                else if (game.CanTap("FE_OK"))
                    game.Tap("FE_OK").Wait(1);
                else
                    break;
        }
    }

    /// <summary>Collects the day's quests that are done.</summary>
    private void DailyQuests()
    {
        var side = DailyQuestsSideButton.Root;
        if (!side.IsActiveInTree)
            return;
        game.Tap(side).See("DM_TITLE");
        var screen = DailyQuestsUI.Instance;
        // Searched afresh after each reward, once the screen is back in Active; the loop ends when
        // no row shows its collect button.
        for (var row = Collectable(); row != null; row = Collectable())
        {
            Visited();
            game.Tap(row.collectButton.Object).See("QS_QUEST_COMPLETE").Wait(1.5f);
            game.ReadTheNews().Tap("RS_CONTINUE").Until(() => screen.SM.CurrentState == "Active");
        }
        game.Back().Until(() => !screen.IsActive);

        DailyQuestButton? Collectable() =>
            screen.dailyQuestButtons.Find(row => row.collectButton.Object.IsActiveInTree);
    }
}
