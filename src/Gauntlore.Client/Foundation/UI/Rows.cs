namespace Gauntlore.Client.Foundation;

/// <summary>
/// A list on screen filled from items and a row template. Each fill replaces the rows of the last one, so a screen
/// only says how one item becomes a row. Every row is a fresh copy of the template: no listener, selection mark or
/// text of an earlier fill lives on in it.
/// </summary>
public static class Rows
{
    extension(SceneObject list)
    {
        /// <summary>
        /// One row a item, in the items' order, after the rows that were there have gone. With
        /// <paramref name="tapped"/>, a tap on the row's button is a tap on its item, and the only listener the
        /// button has beside the template's own.
        /// </summary>
        public List<TRow> Fill<TItem, TRow>(
            IEnumerable<TItem> items,
            TRow template,
            Action<TRow, TItem> show,
            Action<TItem>? tapped = null
        )
            where TRow : Component
        {
            list.Empty();
            var rows = new List<TRow>();
            foreach (var item in items)
            {
                var row = template.Clone(list);
                show(row, item);
                if (tapped != null)
                    row.Require<Button>().Clicked.Set(() => tapped(item));
                rows.Add(row);
            }
            return rows;
        }

        /// <summary>
        /// One row a item as <see cref="Fill{TItem, TRow}"/> makes them, for a long list that is filled often: the rows
        /// of the last refill, kept in <paramref name="rows"/>, are shown again for the first items in their order, and
        /// only the rest are fresh copies; rows left over go. <paramref name="show"/> must set all that a row shows,
        /// as a kept row still holds what its last item gave it. Other children of the list are left alone.
        /// </summary>
        public List<TRow> Refill<TItem, TRow>(
            IEnumerable<TItem> items,
            TRow template,
            Action<TRow, TItem> show,
            List<TRow> rows,
            Action<TItem>? tapped = null
        )
            where TRow : Component
        {
            var kept = rows.FindAll(row => EngineObject.Exists(row) && row.Object.Parent == list);
            rows.Clear();
            foreach (var item in items)
            {
                TRow row;
                if (rows.Count < kept.Count)
                {
                    row = kept[rows.Count];
                    row.Object.SetActive(true);
                }
                else
                    row = template.Clone(list);
                show(row, item);
                if (tapped != null)
                    row.Require<Button>().Clicked.Set(() => tapped(item));
                rows.Add(row);
            }
            foreach (var left in kept.Skip(rows.Count))
            {
                left.Object.SetActive(false);
                left.Object.Destroy();
            }
            return rows;
        }

        /// <inheritdoc cref="Fill{TItem, TRow}"/>
        public List<SceneObject> Fill<TItem>(
            IEnumerable<TItem> items,
            SceneObject template,
            Action<SceneObject, TItem> show
        )
        {
            list.Empty();
            var rows = new List<SceneObject>();
            foreach (var item in items)
            {
                var row = template.Clone(list);
                show(row, item);
                rows.Add(row);
            }
            return rows;
        }

        /// <summary>Hides the rows as it destroys them, so that nothing finds them for the rest of the frame.</summary>
        public void Empty()
        {
            foreach (var child in list.Children)
                child.SetActive(false);
            list.DestroyChildren();
        }
    }
}
