namespace Gauntlore.Journeys;

/// <summary>The monkey's moves, each one a player's: with the pointer, the keys, the window or the line.</summary>
public sealed partial class Monkey
{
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
        (3, monkey => monkey.HeadForBattle()),
        (1, monkey => monkey.HeadForMerge()),
        (4, monkey => monkey.HeadForPlace()),
        (1, monkey => monkey.Sleep()),
    ];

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
            if (control.Enabled && control.IsInteractable && game.CanTap(control.Object) && !StartsOver(control))
            {
                things.Add((control.Object, Canvas.ScreenRectOf(control.Object).Center));
                Reach(control.Object);
            }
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

    /// <summary>Starting over would leave the veteran's screens for the tutorial's first fight.</summary>
    private static bool StartsOver(Control control) => control.Object.Name == "ResetProgress";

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

    /// <summary>The way to a battle is long for a monkey, so now and then it takes the main road from the map.</summary>
    private void HeadForBattle()
    {
        var mossgate = Locations.Mossgate;
        var dungeon = mossgate.dungeons[0];
        // Backing out of the campaign's view zooms back to the town: the player waits for the map to stand still.
        if (BackToTheMap().Count > 0)
            game.UntilMapIsStill();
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
        OnTheWay(() => ToBattle(mossgate, dungeon));
    }

    /// <summary>
    /// Follows a road of taps. What comes up on the way (a box of the server gone, a screen that a read opens, a lesson
    /// of the tutorial that holds the news back while it speaks) may stand over its next step; then the monkey plays on
    /// from there.
    /// </summary>
    private void OnTheWay(Action road)
    {
        try
        {
            road();
        }
        catch (JourneyException blocked)
            when (MessageBoxManager.Instance.IsShowingMessage()
                || OnboardingManager.IsShowingOnboardingMessage()
                || blocked.Message.StartsWith("Cannot reach", StringComparison.Ordinal)
            )
        {
            Note(
                MessageBoxManager.Instance.IsShowingMessage() ? "finds a box in the way"
                : OnboardingManager.IsShowingOnboardingMessage() ? "finds a lesson in the way"
                : "finds the way blocked"
            );
        }
    }

    private void ToBattle(DungeonSequence mossgate, DungeonBase dungeon)
    {
        game.OpenLocation(mossgate);
        var screen = FrontEnd.Instance.dungeonsUI;
        // The chosen dungeon is shown in the team's view too, as a node of its own: the one on the list is tapped.
        if (!(TeamOrderWindow.Opened != null && screen.Dungeon != null && screen.Dungeon.Id == dungeon.Id))
        {
            var node = Scenes
                .FindAll<CampaignNodeUI>()
                .Find(node => node.Dungeon == dungeon && game.CanTap(node.Object));
            if (node == null)
                return;
            game.Tap(node.Object);
        }
        // The tutorial may hold the team back; then the monkey plays on from where it stands.
        game.Wait(1);
        if (!game.CanTap("DC_BATTLE"))
            return;

        // The heroes wait in a drawer that a player may have to pull out first; with many, some stay out of sight.
        var team = FrontEnd.Instance.teamOrderWindow;
        if (
            !team.HasCompleteTeam()
            && !team.CollectionItems.Exists(tile => game.CanTap(tile.Object))
            && game.CanTap(team.toggleShowCollectionButton)
        )
            game.Tap(team.toggleShowCollectionButton).Wait(1);
        foreach (var tile in team.CollectionItems.TakeWhile(_ => !team.HasCompleteTeam()))
            if (!team.IsInTeam(tile.Archetype!) && game.CanTap(tile.Object))
                game.Tap(tile.Object);
        if (team.HasCompleteTeam() && game.CanTap("DC_BATTLE"))
            game.Tap("DC_BATTLE");
    }

    /// <summary>
    /// Random taps seldom find the one building among all that a screen offers, so now and then the monkey goes back to
    /// the map and taps a building or a button of the map's own, one not tapped before where there is one.
    /// </summary>
    private void HeadForPlace()
    {
        if (IsOffline || !WorldMap.HasInstance)
            return;
        var places = BackToTheMap();
        if (places.Count == 0)
            return;

        var fresh = places.FindAll(place => !tried.Contains(Key(place.Object)));
        var (target, point) = (fresh.Count > 0 ? fresh : places)[dice.Next((fresh.Count > 0 ? fresh : places).Count)];
        tried.Add(Key(target));
        Note($"heads for {target.Path}");
        Click(point);
    }

    /// <summary>A player who is after another place first backs out of where they are, to the bare map.</summary>
    /// <returns>What can be tapped there, none when the map is not reached.</returns>
    private List<(SceneObject Object, Vector2 Point)> BackToTheMap()
    {
        if (IsOffline || !WorldMap.HasInstance)
            return [];
        var places = MapPlaces();
        for (var back = 0; back < 4 && places.Count == 0 && game.IsLoaded && !Game.HasInstance; back++)
        {
            Note("presses Escape on the way out");
            game.Back().Wait(1);
            places = MapPlaces();
        }
        return places;
    }

    /// <summary>The legendary's merge lies deep in the decks: the collection, the card, its merge.</summary>
    private void HeadForMerge()
    {
        if (BackToTheMap().Count == 0 || !game.CanTap("HUB_DECKS"))
            return;
        Note("heads for the merge");
        OnTheWay(ToMerge);
    }

    private void ToMerge()
    {
        var decks = CardManagement.Instance;
        game.Tap("HUB_DECKS").Until(() => decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => decks.SM.CurrentState == "Collection").Wait(1);
        var legendary = decks
            .collectionScreenCollectionList.GetAllInChildren<CardButton>()
            .Find(shown => shown.Card != null && shown.Card.IsLegendary && game.CanTap(shown.Object));
        if (legendary == null)
            return;
        game.Tap(legendary).Until(() => decks.SM.CurrentState == "CardDetails").Wait(1);
        if (game.CanTap("Merge"))
            game.Tap("Merge");
    }

    /// <summary>The buildings and the map's own buttons, while nothing stands over the map.</summary>
    private List<(SceneObject Object, Vector2 Point)> MapPlaces()
    {
        if (!IsAtRest() || !WorldMap.HasInstance || FrontEnd.Instance.AreDungeonsOpen)
            return [];
        var map = WorldMap.Instance.Object;
        var things = Tappable();
        return things.Exists(thing => thing.Object.IsUnder(map))
            ? things.FindAll(thing => thing.Object.IsUnder(map) || thing.Object.Path.Contains("/MapLayer/"))
            : [];
    }

    /// <summary>The player puts the game away for hours, and comes back to a new day, a war begun or ended.</summary>
    private void Sleep()
    {
        var away = TimeSpan.FromMinutes(dice.Next(60, 12 * 60));
        Note($"puts the game away for {away.TotalHours:F1} hours");
        game.World.SetPaused(true);
        game.Skip(away).World.SetPaused(false);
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

    private static InputQueue Events => World.Get<InputQueue>();
}
