using System.Text;

namespace Gauntlore.Journeys;

/// <summary>
/// A player who does anything at all: taps, drags, types, backs out, resizes and minimises the window and loses the
/// connection, at random but the same for the same seed, and starts the game again whenever it quits. It fails on a
/// logged error, a kick-out, a screen that nothing leaves, and a profile that the server does not share.
/// </summary>
public sealed partial class Monkey
{
    /// <param name="Digest">Of every step taken: equal for equal runs.</param>
    /// <param name="Screens">The names of the screens reached, out of <see cref="AllScreens"/>.</param>
    public sealed record Outcome(
        int Frames,
        int Steps,
        int Restarts,
        int Drops,
        int Checks,
        int Battles,
        int Kills,
        long Digest,
        IReadOnlySet<string> Screens
    )
    {
        public bool Equals(Outcome? other) =>
            other != null
            && (Frames, Steps, Restarts, Drops, Checks, Battles, Kills, Digest)
                == (
                    other.Frames,
                    other.Steps,
                    other.Restarts,
                    other.Drops,
                    other.Checks,
                    other.Battles,
                    other.Kills,
                    other.Digest
                )
            && Screens.SetEquals(other.Screens);

        public override int GetHashCode() => HashCode.Combine(Frames, Steps, Digest, Screens.Count);
    }

    private const int StepsRemembered = 20;

    /// <summary>Steps after the connection is back in which the game may still be sorting out what failed before.</summary>
    private const int StepsToSettle = 5;

    /// <summary>While it settles, the monkey goes on playing once in so many frames.</summary>
    private const int FramesBetweenSettlingMoves = 120;

    /// <summary>Frames in which a box may come up after what it tells of.</summary>
    private const int FramesForABox = 60;

    /// <summary>Steps on one screen before the monkey tries in earnest to leave it.</summary>
    private const int StepsToStick = 300;

    /// <summary>Frames on screens out of the map's reach, outside battles, before some way back to it must be found.</summary>
    private const int FramesAwayFromTheMap = 20_000;

    /// <summary>A profile is compared with the server's at least this often, whenever the game is at rest.</summary>
    private const int FramesBetweenChecks = 6000;

    private readonly GameDriver game;
    private readonly Random dice;
    private readonly Counter frames;
    private readonly Queue<string> lastSteps = new();
    private readonly HashSet<string> tried = [];
    private long digest = 17;
    private int steps;
    private int restarts;
    private int drops;
    private int checks;
    private int battles;
    private bool wasInBattle;
    private int stepsOffline;
    private bool serverStopped;
    private int reconnectedAt;
    private bool isSentBack;
    private bool wantsCheck;
    private int checkedAt;
    private string screen = "";
    private Action<string>? noted;
    private bool hasReset;
    private int stepsOnScreen;
    private int mapInReachAt;

    private Monkey(GameDriver game, int seed, Counter frames) =>
        (this.game, dice, this.frames) = (game, new Random(seed), frames);

    private bool IsOffline => stepsOffline > 0;

    /// <param name="kills">Whether the server is killed now and then, and a new one started on what it left.</param>
    /// <param name="noted">Hears each step as it is taken.</param>
    /// <exception cref="JourneyException">Names the seed, the frame and the last steps.</exception>
    public static Outcome Play(
        int seed,
        int frames,
        Action<World>? worldStarted = null,
        bool kills = false,
        Action<string>? noted = null
    )
    {
        var counter = new Counter();
        using var game = new GameDriver(
            new()
            {
                Seed = seed,
                Tutorial = PlaysTheTutorial(seed),
                WorldStarted = worldStarted,
                AfterFrame = () => counter.Frames++,
            }
        );
        var monkey = new Monkey(game, seed, counter) { noted = noted };
        game.Wire.Meddles = monkey.WatchAnswers;
        try
        {
            // The veteran is made before play begins, on a server that stays up: a kill in the making would stop the
            // making rather than the game.
            if (!PlaysTheTutorial(seed))
                monkey.BecomeVeteran(seed);
            monkey.killsServer = kills;
            while (counter.Frames < frames)
                monkey.Move();
            monkey.Reconnect();
            monkey.Settle();
            monkey.CheckProfile();
            monkey.CheckAnswered();
            return new(
                counter.Frames,
                monkey.steps,
                monkey.restarts,
                monkey.drops,
                monkey.checks,
                monkey.battles,
                monkey.kills,
                monkey.digest,
                monkey.reached
            );
        }
        catch (Exception failure) when (failure is JourneyException or InvalidOperationException)
        {
            throw new JourneyException(
                $"Seed {seed}, frame {counter.Frames}: {failure.Message}\nThe last steps:\n  "
                    + string.Join("\n  ", monkey.lastSteps)
            );
        }
    }

    private void Move()
    {
        // In a battle, cards are played by dragging them.
        var weights = Moves
            .Select(move => move.Do == Moves[2].Do && CardPlay.HeroToPlay != null ? move.Weight * 4 : move.Weight)
            .ToList();
        var roll = dice.Next(weights.Sum());
        foreach (var (weight, (_, @do)) in weights.Zip(Moves))
            if ((roll -= weight) < 0)
            {
                @do(this);
                break;
            }
        game.Step(dice.Next(1, 20));
        steps++;
        Watch();
    }

    private void Watch()
    {
        if (Device.Current.QuitRequested)
        {
            Note("the game quits and starts again");
            game.Restart(untilLoaded: false);
            restarts++;
            stepsOnScreen = 0;
            return;
        }
        WatchKickOut();
        WatchReset();
        if (Game.HasInstance)
            reached.Add("battle");
        else if (WorldMap.HasInstance && IsAtRest())
            reached.Add("map");
        if (Game.HasInstance && !wasInBattle)
        {
            Note("is in a battle");
            battles++;
        }
        wasInBattle = Game.HasInstance;

        KillIfAnswerWasLost();
        KillAtRandom();
        if (IsOffline && --stepsOffline == 0)
            Reconnect();
        if (frames.Frames - checkedAt > FramesBetweenChecks)
            wantsCheck = true;
        if (wantsCheck && !IsOffline && IsAtRest())
            CheckProfile();
        WatchScreen();
        WatchWayBack();
    }

    /// <summary>Content that cannot be fetched while the server is away sends the player back to the start, as it should.</summary>
    private void WatchKickOut()
    {
        if (Session.State != "KickedOut")
            isSentBack = false;
        else if (isSentBack)
            return;
        else if ((IsOffline || steps - reconnectedAt < StepsToSettle) && SaysContentCannotBeFetched())
        {
            Note("is sent back to the start, as content cannot be fetched");
            isSentBack = true;
        }
        else
            throw game.Failure("The player was kicked out");
    }

    /// <summary>A player who deletes their progress is gone from the server at once, and the game asks nothing more as them.</summary>
    private void WatchReset()
    {
        if (hasReset || !Session.HasInstance || !Session.Instance.IsProgressDeleted)
            return;
        Note("has deleted the progress");
        hasReset = true;
    }

    /// <summary>The box that says so comes up in the frames after the session has given up.</summary>
    private bool SaysContentCannotBeFetched()
    {
        for (var frame = 0; frame < FramesForABox && !game.Shows("SESSION_DOWNLOAD_FAILED"); frame++)
            game.Step();
        return game.Shows("SESSION_DOWNLOAD_FAILED");
    }

    /// <summary>Retries and reboots as a player would, until the game is logged in and has sent everything.</summary>
    private void Settle()
    {
        Note("settles");
        try
        {
            Settling();
        }
        catch (JourneyException failure)
        {
            throw new JourneyException($"{failure.Message}\nStill waiting: {Unsettled()}");
        }
    }

    private void Settling()
    {
        var movedAt = frames.Frames;
        game.Until(
            () =>
            {
                WatchKickOut();
                // What still waits on the player (cards to swipe, a box to answer) is played on now and then.
                if (frames.Frames - movedAt >= FramesBetweenSettlingMoves)
                {
                    SettlingMove();
                    movedAt = frames.Frames;
                }
                if (game.CanTap("FE_RETRY"))
                    game.Tap("FE_RETRY");
                else if (isSentBack && game.CanTap("FE_OK"))
                    game.Tap("FE_OK");
                // A player who is done takes the chosen feeders back, and backs out of a screen that holds a preview.
                if (game.IsLoaded && IsPreviewing() && !MessageBoxManager.Instance.IsShowingMessage())
                {
                    if (game.CanTap("FeedCancel"))
                        TapUnlessCovered("FeedCancel");
                    else
                    {
                        var before = Screen();
                        game.Back();
                        // What Escape does not close stands over the preview (a pack's cards to turn over, opened
                        // from the merge's shop): the player plays on until it has gone.
                        if (Screen() == before)
                            SettlingMove();
                    }
                    game.Wait(1);
                }
                return game.IsLoaded && CommandManager.Instance.IsIdle && !IsPreviewing();
            },
            seconds: 120,
            what: "the game to settle"
        );
    }

    /// <summary>
    /// A tap that something come up meanwhile covers (the shop that the move before opened) is lost, as a player's
    /// would be; the settle goes on from there.
    /// </summary>
    private void TapUnlessCovered(string target)
    {
        try
        {
            game.Tap(target);
        }
        catch (JourneyException covered) when (covered.Message.StartsWith("Cannot reach", StringComparison.Ordinal))
        {
            Note($"finds {target} covered");
        }
    }

    private void SettlingMove()
    {
        if (dice.Next(2) == 0)
            TapControl();
        else
            Drag();
    }

    /// <summary>What a settle that never came was still waiting for.</summary>
    private string Unsettled()
    {
        var requests = HTTPRequestManager.Instance.Requests.Select(queued =>
            $"{queued.request.Url.AbsolutePath} (in flight {queued.inFlight}, given up {queued.GivenUp})"
        );
        return $"session {Session.State}, flow {GameFlow.State}, loaded {game.IsLoaded}, "
            + $"loading screen {AsyncLevelLoader.HasInstance && AsyncLevelLoader.Instance.IsShowing}, "
            + $"connecting {ConnectingUI.HasInstance && ConnectingUI.Instance.IsShowing()}, "
            + $"packets answered {CommandManager.HasInstance && CommandManager.Instance.IsIdle}, "
            + $"requests [{string.Join(", ", requests)}], previewing {IsPreviewing()} "
            + $"(evolution {StateOf(EvolutionUI.HasInstance ? EvolutionUI.Instance : null)}, "
            + $"merge {StateOf(MergeLegendaryUI.HasInstance ? MergeLegendaryUI.Instance : null)})";
    }

    private static string StateOf(Component? screen) =>
        screen != null && screen.Object.TryGet<StateMachine>(out var machine) ? machine.CurrentState : "none";

    private bool IsAtRest() =>
        game.IsLoaded
        && !Game.HasInstance
        && CommandManager.Instance.IsIdle
        && !MessageBoxManager.Instance.IsShowingMessage()
        && !OnboardingManager.IsShowingOnboardingMessage()
        && !IsPreviewing()
        && !IsTurningAWheel();

    /// <summary>The prize of a spin, which the server paid as it answered, is the player's once the wheel stops on it.</summary>
    private static bool IsTurningAWheel() =>
        Scenes.FindAll<GuildWarRewardWheelUI>().Exists(screen => screen.wheel.IsSpinning());

    /// <summary>
    /// A card that shows what the feeders chosen, an evolution or a merge would make of it stands so on the screen
    /// alone: the profile takes it once confirmed, and leaving puts it back.
    /// </summary>
    private static bool IsPreviewing() =>
        (
            CardManagement.HasInstance
            && CardManagement.Instance.upgradeUI is var feeding
            && feeding != null
            && feeding.HasUsedAnyCards()
        )
        || (EvolutionUI.HasInstance && EvolutionUI.Instance.IsActive())
        || (MergeLegendaryUI.HasInstance && MergeLegendaryUI.Instance.IsActive());

    private void CheckProfile()
    {
        Note("compares the profile with the server's");
        try
        {
            game.CheckProfile();
        }
        catch (JourneyException) when (game.CanTap("FE_RETRY"))
        {
            // A request that used up its tries while the line was down says so only now: the player retries, and the
            // profile is compared once the game has settled.
            Note("finds the line lost during the comparison");
            Settle();
            game.CheckProfile();
        }
        (wantsCheck, checkedAt) = (false, frames.Frames);
        checks++;
    }

    /// <summary>
    /// A screen is what can be pressed on it. When that has stayed the same for long, Escape and then each button in
    /// turn must change it.
    /// </summary>
    private void WatchScreen()
    {
        var now = Screen();
        (stepsOnScreen, screen) = (now == screen ? stepsOnScreen + 1 : 0, now);
        if (stepsOnScreen < StepsToStick || IsOffline)
            return;

        Note("tries to leave the screen");
        if (!TriesEveryWayOut(() => Screen() != screen, backs: 1))
        {
            var first = Scenes.FindAll<Button>().Find(button => button.IsInteractable && button.Enabled);
            throw game.Failure(
                $"Nothing leaves the screen of {screen}"
                    + (first != null ? $"\nIts first button: {game.WhyNot(first.Object)}" : "")
            );
        }
        stepsOnScreen = 0;
    }

    /// <summary>
    /// Screens whose buttons lead only to one another, such as the header's settings and shop over a screen that has
    /// hidden its own way back, keep changing what can be pressed: the game is stuck too when, for long and outside a
    /// battle, the map's buildings and side buttons stay out of reach and neither Escape nor any button brings them.
    /// </summary>
    private void WatchWayBack()
    {
        // Looked at now and then: what can be tapped takes a while to find.
        if (steps % 10 != 0)
            return;
        if (Game.HasInstance || (game.IsLoaded && WorldMap.HasInstance && MapIsInReach()))
            mapInReachAt = frames.Frames;
        else if (
            frames.Frames - mapInReachAt >= FramesAwayFromTheMap
            && !IsOffline
            && game.IsLoaded
            && WorldMap.HasInstance
            && !MessageBoxManager.Instance.IsShowingMessage()
        )
        {
            Note("looks for the way back to the map");
            if (!TriesEveryWayOut(MapIsInReach, backs: 4))
                throw game.Failure($"Nothing leads back to the map from {Screen()}");
            mapInReachAt = frames.Frames;
        }
    }

    /// <summary>A building or a button of the map's own can be tapped, whatever else is up, a lesson's words too.</summary>
    private bool MapIsInReach()
    {
        if (FrontEnd.Instance.AreDungeonsOpen)
            return false;
        var map = WorldMap.Instance.Object;
        return Tappable().Exists(thing => thing.Object.IsUnder(map) || thing.Object.Path.Contains("/MapLayer/"));
    }

    /// <summary>Escape, then each button in turn, each followed by Escape, until <paramref name="isOut"/>.</summary>
    private bool TriesEveryWayOut(Func<bool> isOut, int backs)
    {
        bool Backs()
        {
            for (var back = 0; back < backs && !isOut(); back++)
                game.Back().Wait(1);
            return isOut();
        }

        if (Backs())
            return true;
        foreach (var button in Scenes.FindAll<Button>().Where(button => button.IsInteractable).ToList())
        {
            if (button.Enabled && button.Object.IsActiveInTree && game.CanTap(button.Object))
            {
                Note($"taps {button.Object.Path}");
                Click(Canvas.ScreenRectOf(button.Object).Center);
                game.Wait(1);
                if (isOut() || (backs > 1 && Backs()))
                    return true;
            }
        }
        return isOut();
    }

    private string Screen() =>
        $"{Session.State}, {GameFlow.State}: "
        + string.Join(
            ", ",
            Scenes
                .FindAll<Control>()
                .Where(control => control.IsInteractable)
                .Select(control => control.Object.Path)
                .Distinct()
                .Order(StringComparer.Ordinal)
        );

    private void Note(string step)
    {
        var line = $"{frames.Frames}: {step}";
        noted?.Invoke(line);
        lastSteps.Enqueue(line);
        if (lastSteps.Count > StepsRemembered)
            lastSteps.Dequeue();
        foreach (var b in Encoding.UTF8.GetBytes(line))
            digest = unchecked((digest * 31) + b);
    }

    private sealed class Counter
    {
        public int Frames;
    }
}
