/*
 * Builds two templates: a window with a scrolling list, and the row that the list is filled with.
 * Finder hands Place to the window as its row prefab, and Share publishes the window through
 * Tuning.Globals, from where other code can open it.
 */
namespace Gauntlore.Content.Campaign;

/// <summary>The list of places where something can be found.</summary>
public static class FinderWindow
{
    public static GoToRelevantDungeonUI Finder =>
        Template<GoToRelevantDungeonUI>(finder =>
        {
            var window = finder.AsWindow("FINDER_TITLE", 1700, 800);
            window.Close.Calls(finder, nameof(finder.Close));
            // Rows go into the scroll's content, or into the window's body if the scroll has none.
            finder.dungeonList = window.Body.ScrollList().Content is var list && list != null ? list : window.Body;
            finder.dungeonButtonPrefab = Place;
        });

    public static GoToDungeonButton Place =>
        Template<GoToDungeonButton>(row =>
        {
            row.AsListRow(132).Tappable().Calls(row, nameof(row.Go));
            row.Icon(Art.Medallion("treasure-map", Palette.Go), 104);
            row.title = row.Text().Wrapping(false).Grow();
            row.elementsAndStars = row.Row(4, Align.Right).Wide(420);
            // The four icons start without a sprite and take 4 * 52 + 3 * 4 = 220 of the row's
            // 420; the star sockets share what remains.
            row.elementIcons = [.. Enumerable.Range(0, 4).Select(_ => row.elementsAndStars.Icon(sprite: null, 52))];
            row.starIcons = DungeonCards.StarSockets(row.elementsAndStars, 64);
            // Reads the first socket, so StarSockets must return at least one.
            row.stars = row.starIcons[0].Holder.Parent is var stars && stars != null ? stars : row.elementsAndStars;
            row.Icon(Icons.Arrow, 56);
        });

    [Declares]
    private static void Share() => Tuning.Globals.goToRelevantDungeonUIPrefab = Finder.Object;
}
