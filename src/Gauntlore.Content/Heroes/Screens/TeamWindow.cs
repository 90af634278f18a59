using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Content.Heroes;

/// <summary>
/// The team window, which lies over the screens of all game modes. A screen that opens it keeps its own controls out of
/// the bottom <see cref="DrawerHeight"/> units, and hands over a rectangle of <see cref="RowSize"/> or more for the slots.
/// </summary>
public static class TeamWindow
{
    public const float DrawerHeight = 520;

    private const float WheelWidth = 440;
    private const float FooterHeight = 108;

    public static readonly Vector2 RowSize = new(820, 660);

    /// <summary>The part of a mode's screen where its team is chosen: below the header, where the window's drawers fit around it.</summary>
    public static SceneObject View(SceneObject ui, string name) =>
        ui.Group(name).Size(1960, 800).Pin(Align.Top, 0, 200).Hidden();

    /// <summary>The column of a team view's buttons, at its right.</summary>
    public static SceneObject Controls(SceneObject view, float height, Align place, float x = 0, float y = 0) =>
        view.Panel().Named("Controls").Size(560, height).Pin(place, x, y).AsColumn(22, Align.Center, new(32));

    /// <summary>The panel on a mode's screen that holds the team's slots, as large as the window's row and placed so.</summary>
    public static (SceneObject Panel, UIRect Slots) Party(SceneObject parent, Align place, float x, float y)
    {
        var party = parent.Panel().Named("Party").Size(RowSize.X + 40, RowSize.Y + 20).Pin(place, x, y);
        return (party, party.Group("Slots").Fill(20, 20, 20, 0).Require<UIRect>());
    }

    public static TeamOrderWindow Window =>
        Piece<TeamOrderWindow>(
            FrontEndScene.GameModeWindows,
            window =>
            {
                FrontEndScene.Hub.teamOrderWindow = window.Fill().Hidden();
                window.Object.Add<OpacityGroup>();
                (window.tileTemplate, window.slotTemplate) = (HeroTiles.Tile, HeroTiles.Slot);
                AddSlots(window);
                AddDrawer(window);
                AddWheel(window);
                AddToggle(window);
            },
            order: 100,
            name: "TeamWindow"
        );

    private static void AddSlots(TeamOrderWindow window)
    {
        var area = window.Group("Team").Size(RowSize.X, RowSize.Y).At(0, 0).Clipped();
        var scroll = area.Group("Scroll").Fill(0, 0, 0, FooterHeight);
        window.TeamList = scroll.Row(56, padding: new(32, 32, 24, 0)).Named("Slots").Fitted(width: true).At(0, 0);
        window.TeamScroll = scroll.Add(new ScrollView { Content = window.TeamList, Vertical = false });

        var footer = area.Group("Footer").Size(RowSize.X, FooterHeight).Pin(Align.Bottom);
        window.InfoText = footer.Text().FontSized(42).Fill(16, 0, 16, 0);
        window.InfoPanel = window.InfoText.Object;
        window.EditTeamButton = footer.Button("TEAM_EDIT").Size(460, 88).At(0, 4);
        (window.MaskRect, window.TeamRect) = (area.Require<UIRect>(), window.TeamList.Require<UIRect>());
        window.FooterRect = footer.Require<UIRect>();
    }

    private static void AddDrawer(TeamOrderWindow window)
    {
        var drawer = window.Group("Drawer").Bottom(DrawerHeight);
        drawer.Panel().Named("DropArea").Fill(24, 0, WheelWidth + 48, -60);
        var scroll = drawer.ScrollRow(44).Fill(44, 20, WheelWidth + 68, 14);
        window.CollectionList = scroll.Content is var list && list != null ? list.Named("Collection") : drawer;
        window.CollectionPanel = SlidingDown(drawer);
    }

    /// <summary>Each element beats the next one, clockwise.</summary>
    private static void AddWheel(TeamOrderWindow window)
    {
        const float Radius = 138;
        var wheel = window.Group("ElementWheel").Size(WheelWidth, DrawerHeight).Pin(Align.BottomRight, 24);
        wheel.Panel().Fill(0, 0, 0, -60);
        wheel.Note("TEAM_ELEMENT_WHEEL").FontSized(34).Bottom(90, 14, 24);
        var element = ECardElement.Fire;
        for (var degrees = 0; degrees < 360; degrees += 72)
        {
            Place(wheel.Icon(Icons.Of(element), 104), degrees);
            Place(wheel.Icon(Art.Icon("right"), 46), degrees + 36).Object.LocalEulerAngles = new(0, 0, -degrees - 36);
            element = Combatant.GetElementBeatenBy(element);
        }
        window.elementWheel = SlidingDown(wheel);

        static Image Place(Image icon, float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            return icon.At(sin * Radius, cos * Radius + 34);
        }
    }

    private static void AddToggle(TeamOrderWindow window)
    {
        var toggle = window.Button(null).Named("ShowHeroes").Size(520, 96).Pin(Align.BottomLeft, 48, DrawerHeight + 16);
        window.toggleShowCollectionButton = toggle.Calls(window, nameof(window.ToggleShowCollection));
        window.collectionButtonText = toggle.Label;
        toggle.Label.Object.Add(new TextTag("FE_SHOW_HEROES"));
        window.collectionButtonUpArrow = toggle.Icon("up", 56).Object;
        window.collectionButtonDownArrow = toggle.Icon("down", 56).Object;
    }

    private static UIShowHide SlidingDown(SceneObject part) =>
        part.Add(new UIShowHide { usePosition = true, HiddenPosNormalized = new(0, -1.1f, 0) });
}
