/*
 * Lists the stops of the campaign, each with its dungeons, its place on the map, a way to build
 * its landmark and the path that leads there. Trail turns three points on the ground into each
 * path. The scenery of the wilds reads the same list to keep trees off the sites and paths, so a
 * stop moved here moves its clearing too.
 */
namespace Gauntlore.Content.Hub;

/// <summary>The campaign's road over the northern island.</summary>
public static class CampaignStops
{
    /// <param name="Trail">The points of the path that leads to it, from the stop before.</param>
    public sealed record Stop(DungeonSequence Sequence, Vector3 Site, Func<Model> Landmark, Vector3[] Trail);

    /// <summary>
    /// Each read builds a new array and works out the curves again, so keep the result when looping
    /// often. Landmarks are passed as functions, and no model is built until one is called.
    /// </summary>
    public static Stop[] All =>
        [
            new(Locations.Mossgate, Sites.Mossgate, Landmarks.Mossgate, Trail(0, 22.8f, -0.5f, 27, -4.6f, 26.6f)),
            new(
                Locations.TallowFen,
                Sites.TallowFen,
                Landmarks.TallowFen,
                Trail(-12.4f, 26.6f, -16.5f, 26, -17.6f, 29.8f)
            ),
            new(
                Locations.Grumbledeep,
                Sites.Grumbledeep,
                Landmarks.Grumbledeep,
                Trail(-15.4f, 34, -12, 35, -14.2f, 39.6f)
            ),
            new(
                Locations.BellwetherHeights,
                Sites.Bellwether,
                Landmarks.Bellwether,
                Trail(-6.8f, 40.4f, -4.5f, 36, 0, 39.4f)
            ),
            new(
                Locations.HushBarrows,
                Sites.HushBarrows,
                Landmarks.HushBarrows,
                Trail(5.4f, 39.6f, 9.5f, 37.5f, 7.4f, 30.6f)
            ),
            new(
                Locations.CinderCrown,
                Sites.CinderCrown,
                Landmarks.CinderCrown,
                Trail(14.8f, 28, 21, 28, 19.4f, 34.4f)
            ),
            new(
                Locations.WindingStair,
                Sites.WindingStair,
                Landmarks.WindingStair,
                Trail(-23.4f, 35.4f, -27.5f, 36.5f, -27.4f, 42.6f)
            ),
        ];

    /// <summary>
    /// Takes x and z only, as the paths lie at height 0. The second trail, for instance, leaves
    /// (-12.4, 26.6), bends by (-16.5, 26) and ends at (-17.6, 29.8).
    /// </summary>
    private static Vector3[] Trail(float fromX, float fromZ, float viaX, float viaZ, float toX, float toZ) =>
        Model.Curve(new(fromX, 0, fromZ), new(viaX, 0, viaZ), new(toX, 0, toZ), 4);
}
