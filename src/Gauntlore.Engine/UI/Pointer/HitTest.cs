namespace Gauntlore.Engine.UI;

internal sealed class HitTest
{
    private readonly List<SceneObject> hits = [];

    /// <summary>The hits at a screen point, front first. The list is only good until the next call.</summary>
    public List<SceneObject> At(Vector2 point)
    {
        hits.Clear();
        foreach (var canvas in World.Get<UISystem>().Layers())
            Visit(canvas.Object, DrawState.Above(canvas), point);
        hits.Reverse();
        return hits;
    }

    private void Visit(SceneObject obj, DrawState state, Vector2 point)
    {
        if (!state.Clip.Contains(point))
            return;

        state.Join(obj);
        if (state.BlocksPointer && Blocks(obj) && Canvas.Covers(obj, point))
            hits.Add(obj);

        state.Mask(obj);
        for (var i = 0; i < obj.Children.Count; i++)
        {
            if (DrawState.Enters(obj.Children[i]))
                Visit(obj.Children[i], state, point);
        }
    }

    /// <summary>A control or scroll view with no image of its own is hit all over its rectangle.</summary>
    private static bool Blocks(SceneObject obj) =>
        obj.Enabled<Graphic>() is { BlocksPointer: true }
        || (!obj.Has<Image>() && (obj.Enabled<Control>() != null || obj.Enabled<ScrollView>() != null));
}
