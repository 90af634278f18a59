namespace Gauntlore.Content.Presentation;

/// <summary>A ruin in the woods at sunset, with owls on its pillars.</summary>
internal static class GladeArena
{
    public static Mood Air => Mood.Dusk with { FogStart = 24, FogEnd = 60 };

    public static void Build(SceneObject root)
    {
        var glade = Glade.Landscape();
        glade.Fire(root, -8.1f, 0.4f, Palette.Fire);
        glade.Fire(root, 8.3f, 1.2f, Palette.Fire);

        // Only the cameras that come down among the figures see these.
        var wings = Zone.Between(-30, -5, 30, 16).Where(p => MathF.Abs(p.X) > 14 + p.Y * 0.6f);
        glade.Scatter(18, wings, d => Props.Pine(d, Color.Hex(0x3f8d48), 7));
        glade.BuildUnder(root);

        Wildlife.Owl(root.Spot("Owl", -7.8f, 3.66f, 3.2f, yaw: 165));
        Wildlife.Owlet(root.Spot("Owlet", -6.6f, 0.5f, -3.5f, yaw: 150));

        var finery = root.Finery();
        Wildlife.Flock(finery.Spot("Butterflies", 0.4f, 1.3f, 6), 3, 1.5f, Color.Hex(0xffe066), 0.45f, 40);
        finery.Motes(Art.Dot, Color.Hex(0xfff2a0), 26).Across(0.2f).Glowing();
        finery.Motes(Art.Shard, Color.Hex(0xe8922c), 12).Across(0.22f).Falling(0.02f).Tumbling();
    }
}
