/*
 * Builds the windows that tell the player of progress and hands them, with a medallion for each
 * kind, to one ProgressEvents manager. Each window is a template that begins with Window, which
 * adds the state machine, the frame and the sound and returns the body as a column. Content is
 * stacked there in the order of the calls, so moving a statement moves what the player sees. Plain
 * builds on Window for news made of an icon and a line, and Continue adds the button that closes
 * the window. NewClass and NewHeroes get no such button, as they end with the player's own choice
 * or an OK.
 */
namespace Gauntlore.Content.Daily;

/// <summary>The news of the player's progress, each kind in a window of its own over whatever the player is doing.</summary>
public static class ProgressPopUps
{
    private const float Width = 1300;

    /// <summary>After the hub's managers, which it never calls, and before the first screen.</summary>
    public static ProgressEvents News =>
        Manager<ProgressEvents>(news =>
        {
            // The medallions and the windows below stand in the same order, seven of each, so an
            // entry added, dropped or moved in one list needs the same change in the other.
            news.eventSprites =
            [
                Art.Medallion("laurel-crown", Palette.Go),
                Art.Medallion("scroll-unfurled", Palette.Other),
                Art.Medallion("treasure-map", Palette.Earth),
                Art.Medallion("upgrade", Palette.Water),
                Art.Medallion("swords-emblem", Palette.Fire),
                Art.Medallion("team-upgrade", Palette.Spirit),
                Art.Medallion("beer-stein", Palette.Air),
            ];
            news.ui =
            [
                Lazily(FameLevel.Object),
                Lazily(Mission.Object),
                Lazily(Location.Object),
                Lazily(HeroLevel.Object),
                Lazily(NewClass.Object),
                Lazily(NewHeroes.Object),
                Lazily(HireHero.Object),
            ];
        });

    public static ProgressEventUI FameLevel => Template<ProgressEventUI>(popUp => Plain(popUp, "PE_FAME_TITLE"));

    public static ProgressEventUI Mission =>
        Template<ProgressEventUI>(popUp =>
        {
            var body = Plain(popUp, "PE_MISSION_TITLE");
            var reward = body.Amount(Icons.Stamina, 88);
            (popUp.reward, popUp.keys) = (reward.Root, reward.Label);
        });

    /// <summary>
    /// The name goes in through Plain's callback because Plain adds the mentor's box and the button
    /// before it returns, and a heading added to the returned body would come after them.
    /// </summary>
    public static ProgressEventLocationUI Location =>
        Template<ProgressEventLocationUI>(popUp =>
            Plain(
                popUp,
                "PE_LOCATION_TITLE",
                // The place's name stands under the news, in the map's gold.
                body => popUp.placeName = body.Heading().Named("Place")
            )
        );

    public static ProgressEventHeroLevelUpUI HeroLevel =>
        Template<ProgressEventHeroLevelUpUI>(popUp =>
        {
            var body = Window(popUp, "PE_HERO_LEVEL_TITLE");
            popUp.HeroLayout = body.Row().High(HeroTiles.Height);
            popUp.HeroPrefab = HeroTiles.Tile;
            popUp.mainLabel = body.Text().FontSized(56);
            // The note starts hidden, and its object is kept so that it can be switched on for a
            // hero who can rise no further.
            popUp.maxedOut = body.Note("LEVEL_CAPPED").Object.Hidden();
            Continue(popUp, body);
        });

    public static ProgressEventHireHero HireHero =>
        Template<ProgressEventHireHero>(popUp =>
        {
            var body = Window(popUp, "PE_HIRE_TITLE");
            popUp.heroBanner = body.Picture(Art.Ribbon(Palette.Other), "Banner").Size(760, 120);
            popUp.heroName = popUp.heroBanner.Caption().FontSized(52).Fill(90, 0, 90, 16);
            popUp.HeroLayout = body.Row().High(HeroTiles.Height);
            popUp.HeroPrefab = HeroTiles.Tile;
            Continue(popUp, body);
        });

    public static NewClassEventUI NewClass =>
        Template<NewClassEventUI>(popUp =>
        {
            // With the close button hidden and no Continue, the two choices are the only buttons
            // the window offers.
            var body = Window(popUp, "PE_CLASS_TITLE", closable: false);
            popUp.text = body.Text().Wrapping();
            var choices = body.Row(60);
            // Each pass adds to both lists, so that buttons[i] and images[i] belong to the same
            // choice. The pictures stay empty here, as the template doesn't know the classes on
            // offer.
            for (var i = 0; i < 2; i++)
            {
                var choice = choices.Group("Choice").Size(300).AsButton(null, Palette.Other);
                popUp.buttons.Add(choice);
                popUp.images.Add(choice.Icon(sprite: null, 240));
            }
        });

    public static NewArchetypesEventUI NewHeroes =>
        Template<NewArchetypesEventUI>(popUp =>
        {
            var body = Window(popUp, "PE_NEW_HEROES_TITLE", closable: false);
            popUp.bodyText = body.Text().Wrapping();
            popUp.IconList = body.Row(40).High(340);
            popUp.IconPrefab = HeroIcon;
            // OK starts hidden and the close button is hidden too, so the window can't be left by
            // either until OK is shown.
            popUp.OKButton = body.Button("FE_OK", Palette.Go).Hidden();
        });

    /// <summary>
    /// The plate's 260 and the name's 60 leave a gap of 10 in the tile's height of 330, and the row
    /// of 340 holds the whole tile. A change to one of these sizes must keep that sum.
    /// </summary>
    private static SceneObject HeroIcon =>
        Template(icon =>
        {
            // The plate that takes the tap holds the hero's picture; the name stands under it.
            var pick = icon.Size(260, 330).Group("Pick").Top(260);
            pick.Add(new Image { Sprite = Art.Button(Palette.Other) });
            pick.Tappable();
            pick.Icon(sprite: null, 220);
            icon.Caption().FontSized(40).Bottom(60);
        });

    /// <summary>An icon over one line of news, and the button that closes it.</summary>
    private static SceneObject Plain(ProgressEventUI popUp, string titleTag, Action<SceneObject>? underTheNews = null)
    {
        var body = Window(popUp, titleTag);
        popUp.icon = body.Icon(sprite: null, 220);
        popUp.mainLabel = body.Text().FontSized(52).Wrapping();
        // Called between the news and the mentor's box, which fixes the place of whatever the
        // callback adds.
        underTheNews?.Invoke(body);
        // The text is a child of this box, so hiding the box hides both, and showing it is enough
        // to bring both back.
        popUp.mentorBox = body.Parchment().AsColumn(padding: new(32)).Hidden();
        popUp.mentorText = popUp.mentorBox.Text();
        Continue(popUp, body);
        return body;
    }

    /// <summary>
    /// A caller that passes false for closable must give the player another way out, as the close
    /// button is then hidden and calls nothing.
    /// </summary>
    private static SceneObject Window(ProgressPopUp popUp, string titleTag, bool closable = true)
    {
        popUp.Object.Add(new StateMachine { FSM = StateGraph.Screen(popUp.Object.Name) });
        var window = popUp.AsWindow(titleTag, Width);
        window.Root.Require<EaseIn>().sound = Sfx.Chest;
        if (closable)
            window.Close.Calls(popUp, nameof(popUp.Close));
        else
            window.Close.Hidden();
        return window.Body.AsColumn(28, Align.Center);
    }

    /// <summary>
    /// Calls the same Close as the window's close button, so that both ways out end alike.
    /// </summary>
    private static void Continue(ProgressPopUp popUp, SceneObject body) =>
        body.Button("RS_CONTINUE", Palette.Go).Wide(640).Calls(popUp, nameof(popUp.Close));
}
