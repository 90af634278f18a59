using Gauntlore.Server.Heroes;

namespace Gauntlore.Journeys;

public static class HeroSteps
{
    /// <summary>The player's own copy of a hero, by the name of its template.</summary>
    public static Archetype Hero(this GameDriver game, string name) =>
        game.Player.Archetypes.Single(hero => hero.Id == Template(name).Id);

    public static Archetype Template(string name) =>
        ArchetypeManager.Instance.archetypes.Single(hero => hero.Name == name);

    /// <summary>Restarts the game with these heroes beside the first one.</summary>
    public static GameDriver Recruit(this GameDriver game, params string[] names)
    {
        var ids = names.Select(name => Template(name).Id).ToList();
        return game.Given(call => ids.ForEach(id => OwnedHeroes.Add(call, id)));
    }

    /// <summary>Restarts the game with all of a hero's abilities at one level.</summary>
    public static GameDriver Teach(this GameDriver game, string name, int level = 0)
    {
        var hero = Template(name);
        var (id, levels) = (hero.Id, hero.abilities.ToDictionary(ability => ability.Id, _ => level));
        return game.Given(call => call.Rows<OwnedHero>()[id].abilityLevels = levels);
    }

    /// <summary>From the main view of the map to the tavern's list of heroes for hire.</summary>
    public static GameDriver OpenTavern(this GameDriver game)
    {
        game.Visit("MS_TAVERN").Visit("MS_HEROHIRE").See("TAVERN_HIRE_HERO");
        return game;
    }

    /// <summary>From the map to the player's own heroes, where they are trained.</summary>
    public static GameDriver OpenParty(this GameDriver game)
    {
        game.Tap("HUB_HEROES").See("TAVERN_TRAIN_HERO");
        return game;
    }

    /// <summary>Opens the team window as a game mode's screen does.</summary>
    public static TeamOrderWindow OpenTeam(this GameDriver game, EGameMode mode, int slots)
    {
        var window = FrontEnd.Instance.teamOrderWindow;
        var row = new SceneObject("TeamRow", FrontEnd.Instance.gameModeWindows).Add<UIRect>();
        (row.SizeDelta, row.AnchoredPosition) = (new(1200, 660), new(0, 200));
        window.Show(mode, slots, game.Player.Archetypes, null, row);
        game.Wait(1);
        return window;
    }

    public static HeroCollectionItem Tile(this TeamOrderWindow window, string name) =>
        window.CollectionItems[window.Archetypes.FindIndex(hero => hero.Id == Template(name).Id)];

    /// <summary>Presses a tile of the drawer and pulls it straight up.</summary>
    public static Driver Lift(this Driver game, HeroCollectionItem tile) =>
        game.Press(tile).DragTo(Canvas.WorldToScreen(tile.Object.Position + new Vector3(0, 300, 0)));

    /// <summary>The middle of a slot's picture, whether or not a hero is shown there.</summary>
    public static Target Spot(this TeamOrderWindow window, int slot) =>
        Canvas.WorldToScreen(window.TeamItems[slot].EmptyItems.Position);

    /// <summary>The slots as they are shown, such as "Wren - Hald".</summary>
    public static string Lineup(this TeamOrderWindow window) =>
        string.Join(
            ' ',
            window.TeamItems.Select(slot => slot.Archetype != null ? slot.Archetype.archetypeName.Localise() : "-")
        );
}
