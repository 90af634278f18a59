/*
 * Builds the battle's two explanatory displays. Box is a template that BattlePanels hands to the
 * global settings as the info box prefab, while BuildRemarks fills a piece of the HUD layer and
 * sets the scene's InfoPanel as it does so. Line, Remark and Aim are the rows that these two refer
 * to as prefabs, so the displays themselves start without any.
 */
namespace Gauntlore.Content.Hud;

/// <summary>What the battle explains in words: a tapped card or combatant, and whose move it is.</summary>
public static class InfoBoxes
{
    private const float Width = 860;

    public static InfoBoxUI Box =>
        Template<InfoBoxUI>(box =>
        {
            box.Object.Add<UIRect>().Stretch();
            var frame = box.Panel()
                .Named("Box")
                .Size(Width, 400)
                .At(0, 0)
                .AsColumn(14, padding: new(36, 36, 28, 32))
                .Fitted();
            frame.Add<OpacityGroup>();
            // The whole frame and the pager button below call the same method, so a press on
            // either turns the page.
            frame.Add(new Button { Glows = false, Lifts = false }).Calls(box, nameof(InfoBoxUI.NextScreen));
            box.pageSound = Sfx.Page;
            box.boxContainer = frame.EasingIn(0.9f);

            box.titleBanner = frame.Picture(Art.Ribbon(Palette.Crimson), "Banner").High(88);
            // The side margins of 96 keep a long title off the element icon, which starts at 20
            // and is 72 wide, so ends at 92.
            box.title = box.titleBanner.Caption().FontSized(44).Fill(96, 0, 96, 0);
            box.elementIcon = box.titleBanner.Icon(Icons.Fire, 72).Pin(Align.Left, 20);
            box.healthItems = frame.Column(6).Named("Health");
            box.infoItems = frame.Column(10).Named("Effects");
            box.statusEffectItems = frame.Column(10).Named("Statuses");

            var pager = frame.Button(null, Palette.Other).Size(168, 76).Straddle(Align.BottomRight, 110, -8);
            box.moreInfo = pager.Named("NextPage").Calls(box, nameof(InfoBoxUI.NextScreen)).Object;
            box.moreInfoText = pager.Label.FontSized(38);
            box.InfoBoxStatusItemPrefab = Line;
            // A card is explained high over the field, clear of every health bar at the fighters' feet.
            (box.CardInfoPosY, box.CombatantInfoOffsetPosY, box.PositionInfoWithCombatant) = (210, 10, true);
        });

    /// <summary>
    /// Unlike the other rows, this one has no component with fields for its parts, so the icon and
    /// the text can be told apart only as its children.
    /// </summary>
    private static SceneObject Line =>
        Template(line =>
        {
            line.AsRow(16, Align.Left);
            line.Icon(Icons.Health, 60);
            line.Text().FontSized(40).Grow();
        });

    /// <summary>
    /// Used for two prefab fields of the InfoPanel. Both reads give the same template, so a change
    /// here shows in both kinds of remark.
    /// </summary>
    private static InfoItemSimple Remark =>
        Template<InfoItemSimple>(line =>
            line.Text = line.High(52).Text().Wrapping(false).FontSized(36).Aligned(Align.Center)
        );

    private static InfoItemTargeting Aim =>
        Template<InfoItemTargeting>(line =>
        {
            // The row lays its children out as they are added, so the attacker, the arrow and the
            // defender must be made in this order.
            line.High(52).AsRow(12);
            line.AttackerText = line.Text().Wrapping(false).FontSized(36);
            line.Icon(Icons.Arrow, 40);
            line.DefenderText = line.Text().Wrapping(false).FontSized(36);
        });

    public static void BuildRemarks(SceneObject holder)
    {
        holder.Size(760, 72).Pin(Align.Top, 0, 196);
        // The background is a sibling of the lines, not their parent, so it does not stretch with
        // them by itself; the InfoPanel is given both rectangles.
        var background = holder.Picture(Art.Pill(64, Palette.Plum), "Background").Size(760, 72).Pin(Align.Top);
        var lines = holder.Column(0, padding: new(20, 6)).Size(760, 72).Pin(Align.Top).Fitted();
        BattleScene.Game.InfoPanel = holder.Add(
            new InfoPanel
            {
                BackgroundRect = background.Require<UIRect>(),
                ItemsRect = lines.Require<UIRect>(),
                PlayerTurnInfoPrefab = Remark,
                TargetingAdditionalInfoPrefab = Remark,
                TargetingInfoPrefab = Aim,
            }
        );
    }
}
