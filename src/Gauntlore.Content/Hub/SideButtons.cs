using System.Runtime.CompilerServices;

namespace Gauntlore.Content.Hub;

/// <summary>The round buttons along the edges of the map.</summary>
public static class SideButtons
{
    private const float Step = 236;
    private const float Margin = 20;
    private const float Inset = 8;
    private const float Width = 224;

    /// <summary>How far in from the screen's side the buttons down the sides reach, their name plates with them.</summary>
    public const float Reach = Inset + Width;

    /// <summary>A side button as its feature declares it, from its own folder, and hands its parts to the hub.</summary>
    public sealed record Parts(SceneObject Root, Button Button, Image Icon, Label Name)
    {
        public Label Alert() => Button.Alert().With(badge => badge.Holder.Straddle(Align.TopRight, 22, 22));

        /// <summary>Hands the button and its parts to the game's side button <typeparamref name="T"/>.</summary>
        public SceneObject DrivenBy<T>(
            SceneObject? badge = null,
            Label? text = null,
            Label? count = null,
            Image? picture = null
        )
            where T : SideButton
        {
            Hub.sideButtons.Add(
                Root.Add(
                    new SideButtonParts
                    {
                        kind = typeof(T).FullName!,
                        badge = badge,
                        text = text,
                        count = count,
                        picture = picture,
                    }
                )
            );
            return Root;
        }
    }

    public static SceneObject Highlight =>
        Effect(o =>
        {
            o.Particles(Art.Ring, Palette.Amber).Stream(1.4f).Across(330, 0).Life(1.1f, 0).Growing(0.5f);
            o.Particles(Art.Twinkle, Palette.Amber).Stream(10).FromCircle(90).Across(40).Speed(50).Life(0.8f);
        });

    // Where each button stands among the others on the map's layer.
    private static readonly ConditionalWeakTable<SceneObject, StrongBox<int>> Orders = new();

    public static FrontEnd Hub => FrontEndScene.Hub;

    [Declares]
    private static void BackToTheMap()
    {
        var back = Make("MS_BACK_TO_MAIN", "left", Palette.Plum, order: 4);
        Hub.backToMainButton = back.Root.Pin(Align.BottomLeft, Margin, Margin).Sliding(0, -1.3f);
        back.Button.Named("BackToMain").Calls(Hub, nameof(Hub.BackToMainMap));
        // The castle or the tavern that it leads away from already reads "Back to town": the arrow stands alone, as
        // the back arrows of the other screens do.
        back.Name.Object.Parent!.Hidden();
        Hub.SideButtonHighlightPrefab = Highlight;
        Finally(StandInOrder);
    }

    /// <summary>The features declare their buttons in any order; on the layer they stand in the order each asked for.</summary>
    private static void StandInOrder()
    {
        var buttons = FrontEndScene.MapLayer.Children.Where(child => Orders.TryGetValue(child, out _));
        foreach (var button in buttons.OrderBy(button => Orders.GetValue(button, _ => new(0)).Value).ToList())
            button.MoveToLastSibling();
    }

    /// <summary>
    /// A button of the row along the bottom right, <paramref name="place"/> 0 the leftmost of four;
    /// <paramref name="order"/> is its place among all the side buttons.
    /// </summary>
    public static Parts Bottom(int place, string tag, string icon, Shade shade, int order) =>
        Make(tag, icon, shade, order)
            .With(root => root.Pin(Align.BottomRight, Margin + (3 - place) * Step, Margin).Sliding(0, -1.3f));

    /// <summary>
    /// A button down the left or right edge, <paramref name="place"/> steps from the top; one without a
    /// <paramref name="tag"/> has its name set by the game, as a time left.
    /// </summary>
    public static Parts Side(
        Align corner,
        float place,
        string? tag,
        string icon,
        Shade shade,
        int order,
        bool slides = true
    )
    {
        var parts = Make(tag, icon, shade, order).With(root => root.Pin(corner, Inset, 236 + place * Step));
        return slides ? parts.With(root => root.Sliding(corner == Align.TopLeft ? -1.3f : 1.3f, 0)) : parts;
    }

    private static Parts With(this Parts parts, Action<SceneObject> place)
    {
        place(parts.Root);
        return parts;
    }

    private static Parts Make(string? tag, string icon, Shade shade, int order)
    {
        var root = FrontEndScene.MapLayer.Group($"SideButton {icon}").Size(Width, 212);
        Orders.Add(root, new(order));
        var button = root.RoundButton(icon, 172, shade).Pin(Align.Top);
        var plate = button.Picture(Art.Pill(56, Palette.Plum), "Plate").Size(Width, 56).Straddle(Align.Bottom, 0, -6);
        var name = plate.Text(tag).Wrapping(false).FontSized(36).Fill(14, 2, 14, 4);
        return new(root, button, button.Object.Children[0].Require<Image>(), name);
    }
}
