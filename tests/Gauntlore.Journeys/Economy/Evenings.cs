using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Journeys;

/// <summary>
/// A new account played for a number of evenings as a player would, through the map: the tutorial first, then every
/// evening the calendar, the quests, some campaign fights on each difficulty reached, the shop, feeding and evolution,
/// the Pit, the catacombs, the bounty board, a guild with its boosters and its war, the boss's lair, and the day's
/// quests. Between evenings the game is put down until the next. A <see cref="Takings"/> counts what each feature
/// earned and spent, and how long it was played and waited for.
/// </summary>
public sealed partial class Evenings
{
    /// <summary>One evening's start to the next's.</summary>
    public static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>When an evening's play begins, on the clock's day (UTC): in the guild wars' hours of battle.</summary>
    public static readonly TimeSpan EveningStarts = TimeSpan.FromHours(19);

    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;

    private readonly GameDriver game;
    private readonly PlayThrough campaign;
    private readonly Takings ledger;
    private readonly int fightsEach;
    private readonly Action<string>? told;

    private Evenings(GameDriver game, Takings ledger, int fightsEach, Action<string>? told)
    {
        (this.game, this.ledger, this.fightsEach, this.told) = (game, ledger, fightsEach, told);
        campaign = new PlayThrough(game, attemptsEach: 1) { AlsoPutAway = FollowTheTutorial };
    }

    private Player Player => game.Player;
    private DateTimeOffset Now => game.Time.GetUtcNow();

    /// <param name="fightsEach">Campaign fights an evening on each difficulty, as long as stamina lasts.</param>
    /// <param name="told">Told a line as each evening ends.</param>
    /// <exception cref="JourneyException">When the game itself fails: a logged error, a hang or a kick-out.</exception>
    public static Takings Play(
        int seed,
        int evenings,
        int fightsEach = 3,
        Action<string>? told = null,
        Action<World>? worldStarted = null,
        bool watched = true,
        int frameRate = 0
    )
    {
        var ledger = new Takings();
        GameDriver? driver = null;
        using var game = new GameDriver(
            new()
            {
                Seed = seed,
                Watched = watched,
                FrameRate = frameRate,
                WorldStarted = worldStarted,
                Tutorial = true,
                AfterFrame = () =>
                {
                    TutorialSteps.ReadAlong();
                    ledger.Sample(driver is { IsLoaded: true } && CommandManager.Instance.IsIdle);
                },
            }
        );
        driver = game;
        new Evenings(game, ledger, fightsEach, told).PlayOut(evenings);
        return ledger;
    }

    private void PlayOut(int evenings)
    {
        ledger.NewDay(0);
        Feature(
            "tutorial",
            () =>
            {
                game.FirstFight().MapIntro();
                game.UntilLoaded().UntilMapIsStill();
                // The tutorial goes on through the first dungeons of the road, as the campaign soak plays them.
                for (var fights = 0; fights < 12 && OnboardingManager.HasInstance && Player.FameLevel < 2; fights++)
                    if (!CampaignFight(EDungeonDifficulty.NORMAL))
                        break;
            }
        );
        var firstDay = new DateTimeOffset(Now.UtcDateTime.Date, TimeSpan.Zero);
        for (var evening = 1; evening <= evenings; evening++)
        {
            PutDownUntil(firstDay + evening * Day + EveningStarts);
            var start = Now;
            ledger.NewDay(evening);
            Evening();
            told?.Invoke(
                $"Evening {evening}: fame level {Player.FameLevel}, {Player.Gold} gold, {Player.Gems} gems, "
                    + $"{Player.Fragments} fragments, {Player.Stamina} stamina, {Player.Archetypes.Count} heroes; "
                    + $"{(Now - start).TotalMinutes:F0} minutes of play"
            );
        }
        game.Finish();
    }

    /// <summary>The game is closed and put down until that time; what comes meanwhile is the night's.</summary>
    private void PutDownUntil(DateTimeOffset time)
    {
        ledger.Charge("between evenings");
        var rest = time - Now;
        if (rest > TimeSpan.Zero)
        {
            game.Skip(rest);
            ledger.Waited(rest);
        }
        game.Restart();
    }

    private void Evening()
    {
        // Putting away what stands over the map dismisses the calendar, which gives today's tile as a tap on it does.
        var tileDue = DailyLogin.HasInstance && !DailyLogin.Instance.CurrentDayAlreadyClaimed();
        Feature("calendar", () => Calendar(tileDue));
        Feature("quests", Quests);
        Feature("bounties", Bounties);
        foreach (var difficulty in Enum.GetValues<EDungeonDifficulty>())
            Feature(
                $"campaign {difficulty.ToString().ToLowerInvariant()}",
                () =>
                {
                    for (var fight = 0; fight < fightsEach; fight++)
                        if (!CampaignFight(difficulty))
                            break;
                }
            );
        Feature("shop", Shop);
        Feature("evolution", Evolve);
        Feature("pit", Pit);
        Feature("catacombs", Catacombs);
        Feature("guild", Guild);
        Feature("war", War);
        Feature("lair", Lair);
        Feature("daily quests", DailyQuests);
        Feature("quests", Quests);
    }

    /// <summary>Plays one feature from the map and back, charging what changes to it; a fault is kept and the game opened again.</summary>
    private void Feature(string name, Action play)
    {
        ledger.Charge(name);
        var line = ledger.Of(name);
        var start = Now;
        var waited = campaign.Waits;
        try
        {
            if (FrontEnd.HasInstance)
                PutAway();
            play();
            campaign.ToMainView();
            // What the feature changed, the server must have changed alike.
            game.CheckProfile();
        }
        catch (Exception failure)
            when (failure is JourneyException or InvalidOperationException or NullReferenceException)
        {
            line.Failures++;
            line.Notes.Add(
                Environment.GetEnvironmentVariable("SOAK_STACKS") != null
                    ? failure.ToString()
                    : failure.Message.Split('\n')[0]
            );
            game.Restart();
        }
        ledger.Waited(campaign.Waits - waited);
        ledger.Played(Now - start - (campaign.Waits - waited));
    }

    /// <summary>Back on the main view of the map, with a screen that something else left open closed.</summary>
    private void PutAway()
    {
        FollowTheTutorial();
        SpinTheWheel();
        CloseLeftovers();
        for (var tries = 0; tries < 8 && AScreenIsOpen && !TheApothecarysLesson; tries++)
        {
            if (ShopUI.HasInstance)
                game.Tap(ShopUI.Instance.backButton).Wait(0.5f);
            else if (CardManagement.HasInstance && CardManagement.Instance.IsOpen)
                game.Tap(CardManagement.Instance.backButton).Wait(0.5f);
            else
                game.Back().Wait(0.5f);
            FollowTheTutorial();
        }
        if (PitSteps.ScreenState is not ("" or "Inactive") || PitSteps.EventState is not ("" or "Inactive"))
            game.CloseThePit();
        campaign.ToMainView();
        // What the news on the map leads to comes once it has been read.
        FollowTheTutorial();
    }

    /// <summary>
    /// A window that a feature leaves over the map once it is done (its milestones, a boss's news) is closed by its
    /// own button, or else by the back key.
    /// </summary>
    private void CloseLeftovers()
    {
        for (var tries = 0; tries < 6 && Leftover() is var window && window != null; tries++)
        {
            var close = window
                .Tree()
                .Where(one => one.IsActiveInTree && one.Has<Button>())
                .FirstOrDefault(one =>
                    one.Name is "Close" or "Back" or "RS_CONTINUE" or "FE_OK" or "Continue" && game.CanTap(one)
                );
            var onward = OnwardButton();
            if (onward != null)
                game.Tap(onward).Wait(0.5f);
            else if (close != null)
                game.Tap(close).Wait(0.5f);
            else
                game.Back().Wait(0.5f);
        }
    }

    private static SceneObject? Leftover()
    {
        var canvas = Scenes
            .Roots()
            .Where(root => root.Name == "Canvas")
            .SelectMany(root => root.Children)
            .FirstOrDefault(one => one.Name == "FrontEndCanvas");
        return canvas == null
            ? null
            : canvas.Children.FirstOrDefault(one =>
                one.IsActiveInTree && one.Name is "PopUp(Clone)" or "Screen(Clone)"
            );
    }

    private static bool AScreenIsOpen =>
        ShopUI.HasInstance
        || (CardManagement.HasInstance && CardManagement.Instance.IsOpen)
        || (EvolutionUI.HasInstance && EvolutionUI.Instance.IsActive());

    /// <summary>Plays on for up to so many seconds until the condition holds; false if it never did.</summary>
    private bool Within(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += 0.25f)
        {
            if (condition())
                return true;
            game.Wait(0.25f);
        }
        return condition();
    }

    /// <summary>
    /// Taps the way on through a feature's results and tracks while it shows, putting away what came up over it by
    /// itself; else waits a moment for it.
    /// </summary>
    private void TapOn()
    {
        var onward = OnwardButton();
        if (onward != null)
            game.Tap(onward).Wait(0.5f);
        else
            game.Wait(0.5f);
    }

    /// <summary>
    /// The results' and tracks' own button on, not a mode's own "Continue" into its next fight: the one a tap reaches,
    /// as a window over another has its own; else the topmost, so that a tap puts away what came over it.
    /// </summary>
    private SceneObject? OnwardButton()
    {
        var onward = Scenes
            .Roots()
            .SelectMany(root => root.Tree())
            .Where(one => one.IsActiveInTree && one.Name == "RS_CONTINUE" && one.Has<Button>())
            .ToList();
        var reached = onward.Find(one => game.CanTap(one));
        return reached != null ? reached : onward.LastOrDefault();
    }

    private SceneObject? ReachableOnward()
    {
        var onward = OnwardButton();
        return onward != null && game.CanTap(onward) ? onward : null;
    }

    private void Visited() => ledger.Visited();

    private void Waiting(TimeSpan time)
    {
        game.Advance(time);
        ledger.Waited(time);
        ledger.Played(-time);
    }
}
