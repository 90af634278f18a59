using static Gauntlore.Client.Campaign.DungeonBase;
using static Gauntlore.Journeys.CampaignSteps;

namespace Gauntlore.Journeys;

/// <summary>
/// The campaign played from a new account to the last location's end, as a player would: through the map, the tavern
/// and the team window, dragging in every turn the card that the computer rates best. Heroes are hired and trained
/// whenever gold and fame allow, and stamina that runs short is waited for. It fails on a logged error, a hang, a
/// kick-out, a profile that the server does not share, and a dungeon that is not won within its attempts.
/// </summary>
public sealed class PlayThrough
{
    /// <param name="Health">What was left of the team's health, in percent, when it was won.</param>
    /// <param name="Team">The heroes who went in last, with their levels then.</param>
    public sealed record Dungeon(string Location, string Name, int Attempts, int Turns, int Health, string Team);

    /// <param name="FirstFight">On the game's clock, from the first tap into a dungeon to its results.</param>
    /// <param name="Played">On the game's clock, less the waits for stamina.</param>
    /// <param name="StaminaSpent">On entries, all of it paid for by the bar, its refills on new fame levels and time.</param>
    /// <param name="Gems">Held at the end, of which none were spent.</param>
    public sealed record Outcome(
        List<Dungeon> Dungeons,
        TimeSpan FirstFight,
        TimeSpan Played,
        TimeSpan Waited,
        int StaminaSpent,
        int Gems
    );

    /// <summary>The locations of the campaign proper, in the order in which they open; the endless stair is not one.</summary>
    public static IReadOnlyList<DungeonSequence> Campaign =>
        [
            Locations.Mossgate,
            Locations.TallowFen,
            Locations.Grumbledeep,
            Locations.BellwetherHeights,
            Locations.HushBarrows,
            Locations.CinderCrown,
        ];

    private readonly GameDriver game;
    private readonly int attemptsEach;
    private readonly Action<Dungeon>? finished;
    private readonly List<Dungeon> dungeons = [];
    private TimeSpan firstFight;
    private TimeSpan waited;
    private int staminaSpent;

    /// <summary>A player of the campaign on a game that is already open, for a longer soak that plays more than it.</summary>
    public PlayThrough(GameDriver game, int attemptsEach, Action<Dungeon>? finished = null) =>
        (this.game, this.attemptsEach, this.finished) = (game, attemptsEach, finished);

    /// <summary>Also put away whenever the way to the campaign is cleared, by a player who plays more than it.</summary>
    public Action? AlsoPutAway { get; set; }

    /// <summary>On the game's clock, the waits for stamina so far.</summary>
    public TimeSpan Waits => waited;

    private Player Player => game.Player;
    private DateTimeOffset Now => game.Time.GetUtcNow();

    /// <param name="finished">Told of each dungeon once it has been won.</param>
    /// <exception cref="JourneyException">Names the seed and the dungeon.</exception>
    public static Outcome Play(
        int seed,
        int attemptsEach = 5,
        Action<Dungeon>? finished = null,
        Action<World>? worldStarted = null,
        bool tutorial = false,
        bool watched = true,
        int frameRate = 0
    )
    {
        using var game = new GameDriver(
            new()
            {
                Seed = seed,
                Watched = watched,
                FrameRate = frameRate,
                WorldStarted = worldStarted,
                Tutorial = tutorial,
                AfterFrame = tutorial ? TutorialSteps.ReadAlong : null,
            }
        );
        var start = game.Time.GetUtcNow();
        var play = new PlayThrough(game, attemptsEach, finished);
        play.PlayOut(seed);
        var played = game.Time.GetUtcNow() - start - play.waited;
        return new(play.dungeons, play.firstFight, played, play.waited, play.staminaSpent, game.Player.Gems);
    }

    private void PlayOut(int seed)
    {
        var (location, dungeon, attempts, turns) = ("", "", 0, 0);
        try
        {
            if (game.Options.Tutorial)
                game.FirstFight().MapIntro();
            game.UntilLoaded().UntilMapIsStill();
            while (NextDungeon() is var (sequence, next))
            {
                (location, dungeon) = (sequence.dungeonSequenceName.Localise(), next.dungeonName.Localise());
                (attempts, turns) = (0, 0);
                for (var won = false; !won; )
                {
                    if (++attempts > attemptsEach)
                        throw game.Failure($"Not won in {attemptsEach} attempts, {turns} turns in all");
                    HireAndTrain();
                    var team = Attempt(sequence, next, out won, ref turns, out var health);
                    if (won)
                        dungeons.Add(new(location, dungeon, attempts, turns, health, team));
                }
                finished?.Invoke(dungeons[^1]);
            }
            game.Finish();
        }
        catch (JourneyException failure)
        {
            var where =
                dungeon != ""
                    ? $"{location}, {dungeon}, attempt {Math.Min(attempts, attemptsEach)}"
                    : "before the first dungeon";
            var first = firstFight > TimeSpan.Zero ? $"\nThe first fight took {firstFight.TotalSeconds:F0} s." : "";
            throw new JourneyException($"Seed {seed}, {where}: {failure.Message}\nHeroes: {Heroes()}{first}");
        }
    }

    /// <summary>The first unfinished dungeon of the first open location that has one.</summary>
    private (DungeonSequence, DungeonBase)? NextDungeon()
    {
        var open = DungeonManager.Instance.OpenDungeonSequences;
        foreach (var sequence in Campaign.Where(sequence => open.Exists(place => place.Id == sequence.Id)))
        {
            var dungeon = sequence.dungeons.Find(dungeon => !Player.HasCompletedDungeon(dungeon));
            if (dungeon != null)
                return (sequence, dungeon);
        }
        return Campaign.Any(sequence => sequence.dungeons.Exists(dungeon => !Player.HasCompletedDungeon(dungeon)))
            ? throw game.Failure("No campaign location is open that has a dungeon left to win")
            : null;
    }

    /// <summary>One attempt at a dungeon on a difficulty, with the heroes hired and trained first; true if it was won.</summary>
    public bool Fight(DungeonSequence sequence, DungeonBase dungeon, EDungeonDifficulty difficulty)
    {
        HireAndTrain();
        var turns = 0;
        Attempt(sequence, dungeon, out var won, ref turns, out _, difficulty);
        return won;
    }

    /// <returns>The team that went in.</returns>
    private string Attempt(
        DungeonSequence sequence,
        DungeonBase dungeon,
        out bool won,
        ref int turns,
        out int health,
        EDungeonDifficulty difficulty = EDungeonDifficulty.NORMAL
    )
    {
        var cost = sequence.GetStaminaCost(dungeon, difficulty);
        WaitForStamina(cost);
        staminaSpent += cost;
        Unhindered();
        if (!WorldMap.Instance.Campaign)
            game.Visit("MS_CAMPAIGN");
        game.PanTo(sequence).OpenLocation(sequence);
        // A location whose dungeons are not all won on NORMAL opens there; past that, on the highest tab open.
        if (
            difficulty == EDungeonDifficulty.NORMAL
            && !sequence.dungeons.TrueForAll(Player.HasCompletedDungeon)
            && DungeonFlow.Instance.Difficulty != EDungeonDifficulty.NORMAL
        )
            throw game.Failure($"The location opened on {DungeonFlow.Instance.Difficulty}");
        if (DungeonFlow.Instance.Difficulty != difficulty)
        {
            var screen = FrontEnd.Instance.dungeonsUI;
            var tab = new[] { screen.normalButton, screen.eliteButton, screen.epicButton }[(int)difficulty];
            game.Tap(tab.Object).Until(() => DungeonFlow.Instance.Difficulty == difficulty);
        }
        game.Choose(dungeon);
        var team = Lineup();

        var start = Now;
        game.Enter().FightToTheEnd();
        if (firstFight == TimeSpan.Zero)
            firstFight = Now - start;
        (won, turns) = (DungeonFlow.Instance.Success, turns + DungeonFlow.Instance.CurrentTurn);
        health = DungeonFlow.Instance.PlayerTeam.GetTeamHealthPercent();

        game.BackToMap();
        if (GameFlow.State != "FrontEnd" || Session.State != "LoggedIn")
            throw game.Failure($"Put out of the game: {GameFlow.State}, {Session.State}");
        game.Finish();
        return team;
    }

    /// <summary>Lets the clock run on, as a player who puts the game down for a while, until the entry is paid for.</summary>
    private void WaitForStamina(int cost)
    {
        game.UntilSaved();
        if (Player.Stamina >= cost)
            return;
        var seconds = Player.SecondsToMoreStamina + (Player.staminaPointRefillTime * (cost - Player.Stamina - 1)) + 1;
        game.Skip(TimeSpan.FromSeconds(seconds));
        waited += TimeSpan.FromSeconds(seconds);
    }

    /// <summary>
    /// Hires whoever the tavern offers first, then trains the least trained hero, as long as gold lasts. A tavern that
    /// the tutorial keeps shut is passed by: the story opens it, and its lesson leads to the hire yard itself.
    /// </summary>
    public void HireAndTrain()
    {
        var catalogue = ArchetypeManager.Instance;
        FollowTheHireLesson();
        while (
            !OnboardingManager.IsMapLocationLocked(FrontEnd.MapLocation.Tavern)
            && catalogue.IsFamousEnoughToHire(Player)
            && Player.Gold >= catalogue.NextHireCost(Player)
            && catalogue.GetAvailableArchetypes().Exists(hero => !Player.HasArchetype(hero))
        )
        {
            var heroes = Player.Archetypes.Count;
            ToMainView().Visit("MS_TAVERN");
            // A lesson that begins as the tavern is tapped (Aldric's first swap, once its quest comes) shuts the map to
            // taps, and the tap is lost: the player follows the lesson and taps again.
            for (var lesson = 0; !WorldMap.Instance.Tavern && AlsoPutAway != null && lesson < 2; lesson++)
            {
                AlsoPutAway();
                ToMainView().Visit("MS_TAVERN");
            }
            game.Visit("MS_HEROHIRE").See("TAVERN_HIRE_HERO").Tap("TAVERN_HIRE_HERO");
            game.Until(() => MessageBoxManager.Instance.IsShowingMessage() || Player.Archetypes.Count > heroes);
            if (MessageBoxManager.Instance.IsShowingMessage())
                game.Tap("FE_YES");
            game.Until(() => TavernUI.Instance.SM.CurrentState == "Inactive" && Player.Archetypes.Count > heroes);
            game.UntilSaved().UntilMapIsStill();
        }

        if (NextToTrain() == null)
            return;
        ToMainView().UntilMapIsStill();
        // A lesson that begins by itself on the map (Aldric's first swap) greys the heroes' button while it runs: the
        // player follows it first.
        for (var lesson = 0; !game.CanTap("HUB_HEROES") && AlsoPutAway != null && lesson < 2; lesson++)
        {
            AlsoPutAway();
            ToMainView().UntilMapIsStill();
        }
        game.OpenParty();
        for (var hero = NextToTrain(); hero != null; hero = NextToTrain())
        {
            if (TavernUI.Instance.Archetype != hero)
                game.Tap(game.Find<HeroCollectionItem>(tile => tile.Archetype == hero && tile.Has<Button>()));
            var level = hero.Level;
            game.Tap("TAVERN_TRAIN_HERO").Until(() => hero.Level > level);
        }
        // A hero's new level is told as news over the tavern, which the back key would close in its place.
        game.UntilSaved();
        Unhindered().Back().Until(() => !TavernUI.Instance.ui.IsActive);
        game.UntilMapIsStill();
    }

    /// <summary>
    /// The lesson of the second hero, once it has begun by itself, is followed where it leads: its words are read, it
    /// takes the camera into the tavern and opens the hire yard on the one hero it offers, who is hired; then the
    /// tavern is left.
    /// </summary>
    private void FollowTheHireLesson()
    {
        // The lesson begins on the frame after the map is clear.
        game.Step();
        var lesson = OnboardingManager.GetStep<HireWren>();
        if (lesson == null || lesson.State == "Inactive")
            return;
        var heroes = Player.Archetypes.Count;
        bool Over() => !EngineObject.Exists(lesson);
        game.ReadingUntil(
            () => Over() || (lesson.State == "ShowHeroHire" && game.CanTap("TAVERN_HIRE_HERO")),
            what: "the hire yard that the lesson opens"
        );
        if (!Over())
            game.Tap("TAVERN_HIRE_HERO");
        game.ReadingUntil(
            () => Over() && Player.Archetypes.Count > heroes && OnboardingManager.ActiveConversation == null,
            what: "the hired hero's words"
        );
        if (TavernUI.Instance.ui.IsActive)
            game.Back().Until(() => !TavernUI.Instance.ui.IsActive);
        game.UntilSaved().UntilMapIsStill();
    }

    private Archetype? NextToTrain() =>
        Player
            .Archetypes.Where(hero => hero.Level < Player.ArchetypeLevelCap && Player.Gold >= hero.TrainCost)
            .OrderBy(hero => hero.Level)
            .FirstOrDefault();

    /// <summary>Puts away what the hub opens by itself (news, the calendar, the log of a quest done), as a player passing by would.</summary>
    public GameDriver Unhindered()
    {
        game.ReadTheNews().PutAwayTheCalendar();
        // A special offer shows itself on the map now and then; a player who is after something else closes it.
        if (SpecialOfferController.IsActive)
            game.Back().Until(() => !SpecialOfferController.IsActive);
        // The first feeding keeps the campaign shut while it runs.
        game.FirstFeeding();
        // The tutorial keeps the campaign shut until the first quest's reward is collected.
        if (OnboardingManager.GetStep<CollectQuestRewards>() != null)
            game.CollectTheFirstQuest();
        AlsoPutAway?.Invoke();
        if (!QuestUI.IsInactive)
        {
            game.Back().Until(() => QuestUI.IsInactive);
            // A lesson that waits for the log to shut begins now.
            AlsoPutAway?.Invoke();
        }
        FollowTheHireLesson();
        // A place that has just opened shows itself once its news is read.
        if (FrontEnd.Instance.AreDungeonsOpen)
        {
            game.Back();
            game.UntilMapIsStill();
        }
        return game;
    }

    public GameDriver ToMainView()
    {
        Unhindered().Wait(2);
        game.UntilMapIsStill();
        // The tavern's yard shows itself too, when a place in it has just opened.
        if (WorldMap.Instance.Campaign || WorldMap.Instance.Tavern)
        {
            // Back on the main view, the map tells the news of a building that has opened, flying to it; a tap
            // while it flies is not taken.
            game.Visit("MS_BACK_TO_MAIN").Wait(1);
            Unhindered().UntilMapIsStill();
        }
        return game;
    }

    private string Lineup() =>
        string.Join(
            ", ",
            FrontEnd
                .Instance.teamOrderWindow.TeamItems.Select(slot => slot.Archetype)
                .Present()
                .Select(hero => $"{hero.archetypeName.Localise()} {hero.Level}")
        );

    private string Heroes() =>
        !Session.HasInstance
            ? "none, for the game is closed"
            : $"{string.Join(", ", Player.Archetypes.Select(hero => $"{hero.archetypeName.Localise()} {hero.Level}"))}; "
                + $"{Player.Gold} gold, fame level {Player.FameLevel}";
}
