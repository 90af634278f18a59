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
        /// may hang from another object, where the piece's own children are counted.
        /// </summary>
        public T Hinted(string? tag = null, SceneObject? plateOn = null)
        {
            var holder = ObjectOf(piece);
            var plate = (plateOn != null ? plateOn : holder)
                .Surface(Art.Pill(64, Palette.Plum), "Hint")
                .Size(120, 72)
                .Straddle(Align.Bottom, 0, -48)
                .AsRow(0, padding: new(28, 0))
                .Fitted(width: true, height: false)
                .Hidden();
            var words = plate.Note(tag).Wrapping(false).FontSized(36).Inked(Palette.Cream).Named("Words");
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
