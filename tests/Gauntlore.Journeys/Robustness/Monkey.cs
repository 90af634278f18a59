using System.Text;

namespace Gauntlore.Journeys;

/// <summary>
/// A player who does anything at all: taps, drags, types, backs out, resizes and minimises the window and loses the
/// connection, at random but the same for the same seed, and starts the game again whenever it quits. It fails on a
/// logged error, a kick-out, a screen that nothing leaves, and a profile that the server does not share.
/// </summary>
public sealed class Monkey
{
    /// <param name="Digest">Of every step taken: equal for equal runs.</param>
    public sealed record Outcome(int Frames, int Steps, int Restarts, int Drops, int Checks, int Battles, long Digest);

    private const int StepsRemembered = 20;

    /// <summary>Steps after the connection is back in which the game may still be sorting out what failed before.</summary>
    private const int StepsToSettle = 5;

    /// <summary>Steps on one screen before the monkey tries in earnest to leave it.</summary>
    private const int StepsToStick = 300;

    /// <summary>A profile is compared with the server's at least this often, whenever the game is at rest.</summary>
    private const int FramesBetweenChecks = 6000;

    private static readonly Vector2[] Sizes =
    [
        new(1280, 720),
        new(1920, 1080),
        new(960, 540),
        new(1024, 768),
        new(800, 600),
        new(1600, 1200),
    ];

    private static readonly (int Weight, Action<Monkey> Do)[] Moves =
    [
        (40, monkey => monkey.TapControl()),
        (12, monkey => monkey.TapAnywhere()),
        (12, monkey => monkey.Drag()),
        (4, monkey => monkey.TypeLetters()),
        (5, monkey => monkey.Escape()),
        (2, monkey => monkey.Resize()),
        (2, monkey => monkey.Minimise()),
        (1, monkey => monkey.DropConnection()),
        (8, monkey => monkey.Idle()),
        (2, monkey => monkey.HeadForBattle()),
    ];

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
    private int stepsOnScreen;

    private Monkey(GameDriver game, int seed, Counter frames) =>
        (this.game, dice, this.frames) = (game, new Random(seed), frames);

    private bool IsOffline => stepsOffline > 0;

    /// <exception cref="JourneyException">Names the seed, the frame and the last steps.</exception>
    public static Outcome Play(int seed, int frames, Action<World>? worldStarted = null)
    {
        var counter = new Counter();
        using var game = new GameDriver(
            new()
            {
                Seed = seed,
                WorldStarted = worldStarted,
                AfterFrame = () => counter.Frames++,
            }
        );
        var monkey = new Monkey(game, seed, counter);
        try
        {
            while (counter.Frames < frames)
                monkey.Move();
            monkey.Reconnect();
            monkey.Settle();
            monkey.CheckProfile();
            return new(
                counter.Frames,
                monkey.steps,
                monkey.restarts,
                monkey.drops,
                monkey.checks,
                monkey.battles,
                monkey.digest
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
        if (Game.HasInstance && !wasInBattle)
        {
            Note("is in a battle");
            battles++;
        }
        wasInBattle = Game.HasInstance;

        if (IsOffline && --stepsOffline == 0)
            Reconnect();
        if (frames.Frames - checkedAt > FramesBetweenChecks)
            wantsCheck = true;
        if (wantsCheck && !IsOffline && IsAtRest())
            CheckProfile();
        WatchScreen();
    }

    /// <summary>Content that cannot be fetched while the server is away sends the player back to the start, as it should.</summary>
    private void WatchKickOut()
    {
        if (Session.State != "KickedOut")
            isSentBack = false;
        else if (isSentBack)
            return;
        else if ((IsOffline || steps - reconnectedAt < StepsToSettle) && game.Shows("SESSION_DOWNLOAD_FAILED"))
        {
            Note("is sent back to the start, as content cannot be fetched");
            isSentBack = true;
        }
        else
            throw game.Failure("The player was kicked out");
    }

    private void TapControl()
    {
        var things = Tappable();
        if (things.Count == 0)
        {
            TapAnywhere();
            return;
        }

        // A player goes for buttons, and for what they have not tried yet; the rest is scrollbars, sliders and fields.
        var weights = things.ConvertAll(thing =>
            (thing.Object.Has<Button>() || !thing.Object.Has<Control>() ? 4 : 1)
            * (tried.Contains(Key(thing.Object)) ? 1 : 4)
        );
        var roll = dice.Next(weights.Sum());
        var chosen = 0;
        while ((roll -= weights[chosen]) >= 0)
            chosen++;
        var (target, point) = things[chosen];
        tried.Add(Key(target));
        Note($"taps {target.Path}");
        Click(point);
    }

    /// <summary>Controls and the things of the scene that take a tap, where the pointer would reach them now.</summary>
    private List<(SceneObject Object, Vector2 Point)> Tappable()
    {
        List<(SceneObject, Vector2)> things = [];
        foreach (var control in Scenes.FindAll<Control>())
            if (control.Enabled && control.IsInteractable && game.CanTap(control.Object))
                things.Add((control.Object, Canvas.ScreenRectOf(control.Object).Center));
        var camera = Camera.Main;
        if (camera != null)
            foreach (var collider in Scenes.FindAll<BoxCollider>())
                if (
                    collider.Enabled
                    && camera.WorldToScreen(collider.Bounds.Center) is { Z: > 0 } seen
                    && game.CanTap(collider.Object)
                )
                    things.Add((collider.Object, seen.XY));
        return things;
    }

    /// <summary>The same thing in another copy of a screen.</summary>
    private static string Key(SceneObject thing) => thing.Path.Replace("(Clone)", "");

    private void TapAnywhere()
    {
        var point = AnyPoint();
        Note($"taps {point}");
        Click(point);
    }

    private void Drag()
    {
        var from = dice.Next(3) switch
        {
            0 => AnyPoint(),
            1 => ControlPoint() ?? AnyPoint(),
            _ => CardPoint() ?? ControlPoint() ?? AnyPoint(),
        };
        var to = dice.Next(2) == 0 ? AnyPoint() : PanelPoint() ?? AnyPoint();
        Note($"drags from {from} to {to}");
        var events = Events;
        events.Move(from);
        events.Press();
        game.Step();
        var frames = dice.Next(2, 12);
        for (var frame = 1; frame <= frames; frame++)
        {
            events.Move(Vector2.Lerp(from, to, frame / (float)frames));
            game.Step();
        }
        events.Release();
        game.Step();
    }

    private void TypeLetters()
    {
        var fields = Scenes.FindAll<TextField>();
        if (!fields.Exists(field => field.IsFocused))
        {
            var open = fields.FindAll(field => game.CanTap(field.Object));
            if (open.Count == 0)
                return;
            Click(Canvas.ScreenRectOf(open[dice.Next(open.Count)].Object).Center);
        }

        var letters = new string([.. Enumerable.Range(0, dice.Next(1, 9)).Select(_ => (char)('a' + dice.Next(26)))]);
        var focused = Scenes.FindAll<TextField>().Find(field => field.IsFocused);
        Note($"types \"{letters}\" into {(focused != null ? focused.Object.Path : "nothing")}");
        game.Type(letters);
    }

    private void Escape()
    {
        Note("presses Escape");
        game.Back();
    }

    private void Resize()
    {
        var size = Sizes[dice.Next(Sizes.Length)];
        Note($"resizes the window to {size.X}x{size.Y}");
        Device.Current.ScreenSize = size;
    }

    private void Minimise()
    {
        var away = TimeSpan.FromSeconds(dice.Next(1, 600));
        Note($"minimises the window for {away.TotalSeconds} s");
        game.World.SetPaused(true);
        game.Skip(away).World.SetPaused(false);
    }

    private void DropConnection()
    {
        if (IsOffline)
            return;

        stepsOffline = dice.Next(3, 60);
        serverStopped = dice.Next(2) == 0;
        drops++;
        if (serverStopped)
        {
            Note($"stops the server for {stepsOffline} steps");
            game.Server.Dispose();
        }
        else
        {
            Note($"cuts the line for {stepsOffline} steps");
            game.Wire.Drops = _ => true;
        }
    }

    private void Reconnect()
    {
        if (serverStopped)
            game.RestartServer();
        (game.Wire.Drops, serverStopped, stepsOffline, wantsCheck, reconnectedAt) = (null, false, 0, true, steps);
        Note("restores the connection");
    }

    /// <summary>Retries and reboots as a player would, until the game is logged in and has sent everything.</summary>
    private void Settle()
    {
        Note("settles");
        game.Until(
            () =>
            {
                WatchKickOut();
                if (game.CanTap("FE_RETRY"))
                    game.Tap("FE_RETRY");
                else if (isSentBack && game.CanTap("FE_OK"))
                    game.Tap("FE_OK");
                return game.IsLoaded && CommandManager.Instance.IsIdle;
            },
            seconds: 120
        );
    }

    /// <summary>The way to a battle is long for a monkey, so now and then it takes the main road from the map.</summary>
    private void HeadForBattle()
    {
        var mossgate = Locations.Mossgate;
        var dungeon = mossgate.dungeons[0];
        if (
            IsOffline
            || !IsAtRest()
            || !WorldMap.HasInstance
            || WorldMap.Instance.Tavern
            || FrontEnd.Instance.AreDungeonsOpen
            || game.Player.Stamina < dungeon.staminaCost
            || !game.CanTap(WorldMap.Instance.Campaign ? mossgate.dungeonSequenceName : "MS_CAMPAIGN")
        )
            return;

        Note("heads for a battle");
        game.OpenLocation(mossgate).Choose(dungeon).Enter();
    }

    private void Idle()
    {
        var seconds = dice.Next(1, 10);
        Note($"waits {seconds} s");
        game.Wait(seconds);
    }

    private void Click(Vector2 point)
    {
        var events = Events;
        events.Move(point);
        events.Press();
        game.Step();
        events.Release();
        game.Step();
    }

    private Vector2 AnyPoint()
    {
        var size = Device.Current.ScreenSize;
        return new(MathF.Floor(dice.NextSingle() * size.X), MathF.Floor(dice.NextSingle() * size.Y));
    }

    private Vector2? ControlPoint()
    {
        var controls = Scenes.FindAll<Control>().Where(control => control.IsInteractable).ToList();
        return controls.Count > 0 ? Canvas.ScreenRectOf(controls[dice.Next(controls.Count)].Object).Center : null;
    }

    /// <summary>A card in the hand of the hero whose turn it is.</summary>
    private Vector2? CardPoint()
    {
        var hero = CardPlay.HeroToPlay;
        var cards =
            hero != null && hero.CardUI != null
                ? hero.CardUI.CardSlots.Select(slot => slot.CardUI).Where(card => card != null).ToList()
                : [];
        return cards.Count > 0 ? Canvas.ScreenRectOf(cards[dice.Next(cards.Count)]!.Object).Center : null;
    }

    private Vector2? PanelPoint()
    {
        var panels = Scenes.FindAll<CombatantUI>();
        return panels.Count > 0 ? Canvas.ScreenRectOf(panels[dice.Next(panels.Count)].Object).Center : null;
    }

    private bool IsAtRest() =>
        game.IsLoaded
        && !Game.HasInstance
        && CommandManager.Instance.IsIdle
        && !MessageBoxManager.Instance.IsShowingMessage();

    private void CheckProfile()
    {
        Note("compares the profile with the server's");
        game.CheckProfile();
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
        game.Back().Wait(1);
        foreach (var button in Scenes.FindAll<Button>().Where(button => button.IsInteractable).ToList())
        {
            if (Screen() != screen)
                break;
            if (button.Enabled && button.Object.IsActiveInTree && game.CanTap(button.Object))
            {
                Note($"taps {button.Object.Path}");
                Click(Canvas.ScreenRectOf(button.Object).Center);
                game.Wait(1);
            }
        }
        if (Screen() == screen)
            throw game.Failure($"Nothing leaves the screen of {screen}");
        stepsOnScreen = 0;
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
        lastSteps.Enqueue(line);
        if (lastSteps.Count > StepsRemembered)
            lastSteps.Dequeue();
        foreach (var b in Encoding.UTF8.GetBytes(line))
            digest = unchecked((digest * 31) + b);
    }

    private static InputQueue Events => World.Get<InputQueue>();

    private sealed class Counter
    {
        public int Frames;
    }
}
