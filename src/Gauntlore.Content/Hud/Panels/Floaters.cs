namespace Gauntlore.Content.Hud;

/// <summary>The looks of the texts that float over combatants. Each kind keeps to a place of its own, so that a hit's texts do not pile up.</summary>
public static class Floaters
{
    public static List<SceneObject> All => [.. Enum.GetValues<Game.FloatyTextType>().Select(Of)];

    private static SceneObject Of(Game.FloatyTextType type) =>
        Template(
            floater =>
            {
                floater.Size(640, 140).Add(new OpacityGroup { BlocksPointer = false });
                switch (type)
                {
                    case Game.FloatyTextType.Damage:
                        floater.Picture(Art.Rays, "Flare").Size(300).At(0, 0).Tinted(Hurt.Light.WithAlpha(0.55f));
                        Words(floater, 112, Hurt, 0, "-");
                        break;
                    case Game.FloatyTextType.Heal:
                        Words(floater, 100, new(Palette.Good, Palette.Go.Dark), 0, "+");
                        break;
                    case Game.FloatyTextType.FlurryMiss:
                        Words(floater, 60, Palette.Silver, 0);
                        break;
                    case Game.FloatyTextType.ShieldDamage:
                        Words(floater, 84, Palette.Water, -110, "-");
                        break;
                    case Game.FloatyTextType.Gold:
                        Words(floater, 76, Palette.Gold, -110, "+");
                        break;
                    case Game.FloatyTextType.Weakness:
                        // A call-out must read over sunlit sand as well as over a dark forest.
                        var callOut = Words(floater, 72, Palette.Amber, -100);
                        (callOut.OutlineWidth, callOut.ShadowDrop, callOut.FootTint) = (9, 5, Palette.Danger.Light);
                        break;
                    default:
                        Words(floater, 56, Palette.Ivory, -100);
                        break;
                }
            },
            $"{type} floater"
        );

    /// <summary>The red of health lost, apart from the orange of fire.</summary>
    private static readonly Shade Hurt = new(0xff5a48, 0x9c1010);

    private static FloaterWords Words(SceneObject floater, float size, Shade shade, float y, string sign = "")
    {
        var label = floater.Caption<FloaterWords>();
        label.FontSized(size).Size(640, 140).At(0, y).Tinted(shade.Light);
        (label.Sign, label.OutlineWidth) = (sign, size * 0.09f);
        label.FootTint = Color.Lerp(Color.White, shade.Dark, 0.45f);
        return label;
    }
}
