/*
 * Hangs one layer over the battle, with two fury notices at the left and the boss's banner at the
 * top centre. The code here only builds and places the parts: BossFuryUI and
 * BossLairBattlegroundHeader receive them through their fields. Notices and banner start hidden,
 * so nothing shows until they are switched on.
 */
namespace Gauntlore.Content.BossLairs;

/// <summary>Over the boss's fight: its name on a banner of its element with the event's aura, and its fury.</summary>
public static class LairBattleHud
{
    public static SceneObject Layer =>
        Piece(
            BattleScene.OverlayLayer,
            layer =>
            {
                layer.Fill().Named("BossLairHud");
                Fury(layer);
                Banner(layer);
            },
            order: -20
        );

    /// <summary>Where the crescendo's counters stand in the fights between players, which never meet the boss.</summary>
    private static void Fury(SceneObject layer)
    {
        // The upper notice ends at 290 + 68 = 358, which leaves 12 before the countdown at 370.
        // Both can show at once.
        var bonus = Notice("Fury bonus", 290, Palette.Crimson).Hidden();
        var countdown = Notice("Fury countdown", 370, Palette.Plum).Hidden();
        layer.Add(
            new BossFuryUI
            {
                CurrentBonusContainer = bonus,
                Text = bonus.Text().FontSized(38).Fill(20, 6, 20, 6),
                TurnsContainer = countdown,
                TurnsText = countdown.Note().FontSized(34).Fill(20, 6, 20, 6),
            }
        );

        SceneObject Notice(string name, float y, Shade shade) =>
            layer.Picture(Art.Pill(68, shade), name).Size(400, 68).Pin(Align.TopLeft, 30, y).Object;
    }

    private static void Banner(SceneObject layer)
    {
        // The cloth takes the top 96 of the 170 and the aura's line runs from 100 to 156, so the
        // two do not touch.
        var banner = layer.Group("BossBanner").Size(1100, 170).Pin(Align.Top, 0, 150).Hidden();
        var cloth = banner.Picture(Art.Ribbon(Palette.Silver), "Cloth").Size(900, 96).Pin(Align.Top, 0, 0);
        var name = cloth.Object.Title().FontSized(56).Fill(90, 8, 90, 14);
        var aura = banner.Caption().FontSized(36).Size(1100, 56).Pin(Align.Top, 0, 100);
        layer.Add(
            new BossLairBattlegroundHeader
            {
                banner = banner,
                _bannerBackgroundImage = cloth,
                _bossNameText = name,
                _battlegroundText = aura,
            }
        );
    }
}
