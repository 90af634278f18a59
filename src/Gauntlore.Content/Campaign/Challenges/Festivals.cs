/*
 * Defines the challenges and what the map shows for them. Each challenge ties a dungeon sequence
 * from Locations to a banner and to a building made from a FestivalGrounds model, and BannerPole
 * provides the hidden group at the top of the game mode windows for ChallengesUI to use.
 */
namespace Gauntlore.Content.Campaign;

/// <summary>The challenges, which the server's calendar puts on the map by turns.</summary>
public static class Festivals
{
    /// <summary>Just beyond the fame of the first location, by when there is a second hero to bring.</summary>
    public static Challenges Calendar => Manager<Challenges>(challenges => challenges.fameLevelRequired = 2);

    public static ChallengesUI BannerPole =>
        Piece(
            FrontEndScene.GameModeWindows,
            o =>
                o.Fill()
                    .Add(
                        new ChallengesUI
                        {
                            ui = o.Group("Banner").Size(900, 120).Pin(Align.Top, 0, 120).Popping().Hidden(),
                        }
                    ),
            order: 10
        );

    [Remote("turnip-tourney")]
    public static Challenge TurnipTourney =>
        Template<Challenge>(challenge =>
        {
            challenge.dungeonSequence = Locations.TurnipTourney;
            challenge.uiPrefab = Banner("CHALLENGE_TURNIP_TOURNEY", "beet", Palette.Earth);
            challenge.buildingPrefab = Building("TourneyGround", FestivalGrounds.Tourney());
        });

    /// <summary>
    /// Unlike the tourney, this one also sets alwaysNightTime, whatever light its dungeons have.
    /// </summary>
    [Remote("lantern-wake")]
    public static Challenge LanternWake =>
        Template<Challenge>(challenge =>
        {
            (challenge.dungeonSequence, challenge.alwaysNightTime) = (Locations.LanternWake, true);
            challenge.uiPrefab = Banner("CHALLENGE_LANTERN_WAKE", "lantern-flame", Palette.Spirit);
            challenge.buildingPrefab = Building("WakeGround", FestivalGrounds.Wake());
        });

    private static SceneObject Building(string name, Model model) =>
        Template(
            o =>
            {
                // The scale goes on the model's own object and not on the template's root, so the
                // root's scale stays free for whoever places the building.
                model.ShowUnder(o, "Model", new Material { Outline = 2.8f }).Object.LocalScale = new(1.3f);
            },
            name
        );

    /// <summary>
    /// The template is named after the icon alone, as in "Banner beet", so each challenge needs an
    /// icon of its own.
    /// </summary>
    private static SceneObject Banner(string mottoTag, string icon, Shade shade) =>
        Template(
            o =>
            {
                var ribbon = o.Size(900, 104).Picture(Art.Ribbon(shade.Dimmed(0.3f)));
                // The side margins of 84 keep the motto clear of the medallions, which are 120
                // across and so stand out above and below the ribbon's 104.
                ribbon.Caption(mottoTag).FontSized(42).Fill(84, 10, 84, 10);
                ribbon.Icon(Art.Medallion(icon, shade), 120).Straddle(Align.Left, 10);
                ribbon.Icon(Art.Medallion(icon, shade), 120).Straddle(Align.Right, 10);
            },
            $"Banner {icon}"
        );
}
