using static Gauntlore.Content.Kit.Placing;

namespace Gauntlore.Content.Kit;

/// <summary>A plate that names what the pointer rests on: for buttons that are only an icon, and for loot.</summary>
public static class Hints
{
    extension<T>(T piece)
        where T : EngineObject
    {
        /// <summary>
        /// Names the piece under it while the pointer rests there; no tag shows a name that the game sets. The plate
        /// may hang from another object, where the piece's own children are counted. A sentence rather than a name
        /// gets a plate of its own <paramref name="width"/> above the piece, where it wraps.
        /// </summary>
        public T Hinted(string? tag = null, SceneObject? plateOn = null, float? width = null)
        {
            var holder = ObjectOf(piece);
            var plate = (plateOn != null ? plateOn : holder).Surface(Art.Pill(64, Palette.Plum), "Hint").Hidden();
            Label words;
            if (width is { } wide)
            {
                plate.Size(wide, 150).Straddle(Align.Top, 0, -110);
                words = plate.Note(tag).FontSized(36).Inked(Palette.Cream).Fill(36, 12, 36, 12).Named("Words");
            }
            else
            {
                plate
                    .Size(120, 72)
                    .Straddle(Align.Bottom, 0, -48)
                    .AsRow(0, padding: new(28, 0))
                    .Fitted(width: true, height: false);
                words = plate.Note(tag).Wrapping(false).FontSized(36).Inked(Palette.Cream).Named("Words");
            }
            holder.Add(
                new HoverHint
                {
                    hint = ObjectOf(plate),
                    hintText = words,
                    Tag = tag ?? "",
                }
            );
            return piece;
        }
    }
}
