using System.Diagnostics;
using Gauntlore.Desktop;
using Gauntlore.Journeys;
using Gauntlore.Server.Daily;

namespace Gauntlore.Tools;

/// <summary>
/// The hub's lists as a settled player sees them: the day's quests, a mailbox of 100 letters, the quest log with 50
/// quests and the calendar, each opened from the map. Every frame from the opening until the screen has eased in and
/// its rows are built, and the worst of them.
/// </summary>
public sealed class DailyScreensBenchmark : WindowBenchmark
{
    private const int MostFrames = 300;
    private const int Letters = 100;
    private const int Quests = 50;

    /// <summary>Frames after the opening in which a window eases in (0.22 seconds at 30 frames a second).</summary>
    private const int Settling = 8;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        // How fast this machine draws just now, to judge the openings by.
        yield return ("daily_screens_reference_frame_ms", DrawingBenchmark.ReferenceFrame(window));
        using var game = LoadedGame(window);
        game.Given(call =>
        {
            for (var i = 0; i < Letters; i++)
                Inbox.Send(
                    call,
                    new Inbox.Letter
                    {
                        id = $"letter-{i}",
                        title = "MAIL_WELCOME_TITLE",
                        text = "MAIL_WELCOME_TEXT",
                    }
                );
        });
        game.PutAwayTheCalendar().UntilMapIsStill().Wait(1);
        FillTheQuestLog();
        yield return ("quest_hit_or_kill_count_ms", CountingCost());

        foreach (var measure in Screens(game, window))
            yield return measure;
    }

    /// <summary>One hit or kill in a fight, heard by every live quest of the full log and the day's set.</summary>
    private static double CountingCost()
    {
        const int Events = 20_000;
        var (hero, monster) = (new SceneObject("Hero").Add<Combatant>(), new SceneObject("Monster").Add<Combatant>());
        for (var i = 0; i < Events / 10; i++)
            QuestManager.OnDealDamage(hero, 10, monster);
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Events / 2; i++)
        {
            QuestManager.OnDealDamage(hero, 10, monster);
            QuestManager.OnKill(hero, monster);
        }
        var each = Stopwatch.GetElapsedTime(start).TotalMilliseconds / Events;
        hero.Object.Destroy();
        monster.Object.Destroy();
        return each;
    }

    private static IEnumerable<(string Name, double Value)> Screens(GameDriver game, GameWindow window)
    {
        var daily = DailyQuestsUI.Instance;
        foreach (
            var row in Twice(
                game,
                window,
                "daily_quests",
                () => DailyQuests.Instance.ShowUI(),
                () => daily.Deactivate(),
                () => daily.SM.CurrentState == "Active",
                daily.ui
            )
        )
            yield return row;
        var mail = MailBoxUI.Instance;
        foreach (
            var row in Twice(
                game,
                window,
                "mail_100",
                mail.Open,
                () => mail.SM.SendEvent("Back"),
                () => mail.SM.CurrentState == "Active" && mail.mailList.Children.Count >= Letters,
                mail.ui
            )
        )
            yield return row;
        var log = QuestUI.Instance;
        foreach (
            var row in Twice(
                game,
                window,
                "quest_log_50",
                () => log.Machine.SendEvent("Activate"),
                () => log.Machine.SendEvent("Back"),
                () => log.Machine.CurrentState == "QuestList",
                log.ui
            )
        )
            yield return row;
        var calendar = DailyLoginUI.Instance;
        foreach (
            var row in Twice(
                game,
                window,
                "calendar",
                calendar.Activate,
                calendar.Deactivate,
                calendar.IsActive,
                calendar.ui
            )
        )
            yield return row;
    }

    /// <summary>Opened twice, the second time measured, and closed again for the next screen.</summary>
    private static IEnumerable<(string Name, double Value)> Twice(
        GameDriver game,
        GameWindow window,
        string name,
        Action open,
        Action close,
        Func<bool> isOpen,
        SceneObject shown
    )
    {
        foreach (
            var row in OpenedTwice(
                $"{name}_open",
                () => Open(game, window, open, isOpen, shown),
                () => Close(game, close)
            )
        )
            yield return row;
        Close(game, close);
    }

    private static List<double> Open(
        GameDriver game,
        GameWindow window,
        Action open,
        Func<bool> isOpen,
        SceneObject shown
    )
    {
        UntilWarm(window);
        List<double> frames = [PlayedFrame(game, window, open)];
        // An entrance starts in the frame after the screen opens, and a window's easing is over only after some frames.
        var openedAt = -1;
        while (frames.Count < MostFrames && !(openedAt >= 0 && frames.Count - openedAt > Settling && IsShown(shown)))
        {
            if (openedAt < 0 && isOpen())
                openedAt = frames.Count;
            frames.Add(PlayedFrame(game, window));
        }
        return frames;
    }

    private static bool IsShown(SceneObject shown) =>
        OpacityGroup.AlphaOf(shown) >= 1
        && (!shown.TryGet<UIShowHide>(out var entrance) || entrance.State == UIShowHide.EState.Showing);

    private static void Close(GameDriver game, Action close)
    {
        close();
        game.Wait(1);
        game.UntilMapIsStill().Wait(1);
    }

    /// <summary>The line's quests, taken up as a record would bring them back, until the log holds 50.</summary>
    private static void FillTheQuestLog()
    {
        var manager = QuestManager.Instance;
        var templates = manager.quests.Where(quest => quest.IsRegularQuest).ToList();
        for (var i = 0; manager.ActiveQuests.Count(quest => quest.IsRegularQuest) < Quests && templates.Count > 0; i++)
            manager.ActivateQuest(templates[i % templates.Count].Id);
    }
}
