/*
 * Lays out the rail with its marks and icon, then adds the TimeLine that uses the portrait
 * template, with the marks and the portraits measured from the same first place so that they line
 * up.
 */
namespace Gauntlore.Content.Hud;

/// <summary>The rail at the top of the battle on which the portraits line up in the order in which they will act.</summary>
public static class TurnOrder
{
    private const float PortraitSize = 108;
    /// <summary>
    /// A multiple of the portrait's size, as is the drift: places are 108 * 1.1 = 118.8 apart.
    /// </summary>
    private const float Pitch = 1.1f;
    private const float Drift = 0.3f;
    private const int Places = 6;

    private static SceneObject Portrait =>
        Template(portrait =>
        {
            portrait.Size(PortraitSize);
            portrait.Picture(Art.Dot, "Highlight").Fill(-36).Tinted(Color.Clear);
            portrait.Picture(Art.Disc(Palette.Plum), "Face");
        });

    public static void Build(SceneObject holder)
    {
        // Six places have five gaps, so the span is 594 and the rail 814 long. The marks run from
        // -277 to 317.
        const float span = PortraitSize * Pitch * (Places - 1);
        holder.Size(span + 220, 84).Pin(Align.Top, 20, 56);
        holder.Picture(Art.Pill(84, Palette.Plum, Palette.Gold), "Rail");
        for (var place = 0; place < Places; place++)
            holder
                .Picture(Art.Circle, "Place")
                .Size(16)
                .At(20 - span / 2 + place * PortraitSize * Pitch, 0)
                .Tinted(Palette.Quiet.WithAlpha(0.3f));
        holder.Icon(Art.Medallion("sands-of-time", Palette.Amber), 100).Straddle(Align.Left, 6);

        // A group without size serves as the origin of the portraits: it lies at the first mark,
        // lowered by half the drift, 16.2.
        var portraits = holder.Group("Portraits").Size(0).At(20 - span / 2, -PortraitSize * Drift / 2);
        BattleScene.Game.TimeLineUI = portraits.Add(
            new TimeLine
            {
                TimeLineIconPrefab = Portrait,
                ItemScale = 1,
                HorizontalSpread = Pitch,
                VerticalSpread = Drift,
                MoveSpeed = 7,
                ActionFlashSpeed = 9,
                CreateEnemyIconsAtTheirLocation = true,
            }
        );
    }
}
