namespace Gauntlore.Content.Hub;

/// <summary>What floats over the map's locations.</summary>
public static class MapLabels
{
    private const float PlateGap = 56;

    public static SceneObject NamePlate =>
        Template(o =>
        {
            var plate = Plate(o);
            Lock(plate);
            Title(plate);
        });

    public static CampaignMapLocationLabel CampaignPlate =>
        Template<CampaignMapLocationLabel>(label =>
        {
            var plate = Plate(label.Object);
            (label.leftLock, label.locationTitle, label.rightLock) = (Lock(plate), Title(plate), Lock(plate));

            var stars = label
                .Picture(Art.Pill(56, Palette.Plum.Dimmed(0.7f)), "Stars")
                .Size(190, 56)
                .At(0, -60)
                .Behind();
            stars.Icon(Icons.Star, 52).Pin(Align.Left, 6);
            (label.starsGroup, label.starsAmount) = (stars.Object, stars.Caption().FontSized(34).Fill(56, 2, 16, 0));
            (label.completeColor, label.incompleteColor) = (Palette.Amber.Light, Palette.Cream);
        });

    public static SceneObject Alert =>
        Template(o =>
        {
            o.Size(84).Add<MapPin>();
            o.Badge(Align.Center, 84, Palette.Crimson).Literal("!").Holder.At(0, 0);
            var bob = Clip.Loop("Bob", 1.1f).Slide("Badge", (0, 0, 0, 0), (0.55f, 0, 18, 0), (1.1f, 0, 0, 0));
            o.Add(new Animator { Graph = Graph.Playing(bob) });
        });

    private static SceneObject Plate(SceneObject root)
    {
        // Clear of the buttons down the sides of the map, which a narrow screen brings over the outer plates, with a
        // gap wide enough for the plate's shadow and the lift of a building that is pointed at.
        var pin = root.Size(400, 80).Add(new MapPin { usualDistance = 66, sideRoom = SideButtons.Reach + PlateGap });
        root.Add(new UIDesaturate { DesaturatedTint = new(0.9f, 0.9f, 0.95f, 1) });
        var plate = root.Surface(Art.Pill(80, Palette.Plum), "Plate").Size(400, 80);
        pin.body = plate.Object;
        return plate.AsRow(8, padding: new(30, 0)).Fitted(width: true, height: false).Object;
    }

    private static SceneObject Lock(SceneObject plate) => plate.Icon(Icons.Lock, 46).Named("Lock").Hidden().Object;

    private static Label Title(SceneObject plate) => plate.Caption("MS_CAMPAIGN").Named("Title").FontSized(40);
}
