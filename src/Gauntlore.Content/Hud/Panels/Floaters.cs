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
                        floater
                            .Picture(Art.Rays, "Flare")
                            .Size(300)
                            .At(0, 0)
                            .Tinted(Palette.Danger.Light.WithAlpha(0.7f));
                        Words(floater, 112, Palette.Amber, 0);
                        break;
                    case Game.FloatyTextType.Heal:
                        Words(floater, 100, new(Palette.Good, Palette.Go.Light), 0);
                        break;
                    case Game.FloatyTextType.FlurryMiss:
                        Words(floater, 60, Palette.Silver, 0);
                        break;
                    case Game.FloatyTextType.ShieldDamage:
                        Words(floater, 84, Palette.Water.Pale, -110);
                        break;
                    case Game.FloatyTextType.Gold:
                        Words(floater, 76, Palette.Gold, -110);
                        break;
                    case Game.FloatyTextType.Weakness:
                        Words(floater, 56, Palette.Danger.Pale, -100);
                        break;
                    default:
                        Words(floater, 56, Palette.Ivory, -100);
                        break;
                }
            },
            $"{type} floater"
        );

    private static void Words(SceneObject floater, float size, Shade shade, float y)
    {
        var label = floater.Caption().FontSized(size).Size(640, 140).At(0, y).Tinted(shade.Light);
        (label.OutlineWidth, label.FootTint) = (size * 0.09f, Color.Lerp(Color.White, shade.Dark, 0.45f));
    }
}
