/*
 * Reports where an animator's graph, its clips and its object do not fit together. Check applies
 * Problems to the animators in the content. Problems looks for layers without states, then tests
 * the clips' tracks through ProblemOf, then the events of each clip. An animator without a graph
 * yields nothing.
 */
namespace Gauntlore.Content.Lint;

/// <summary>An animator passes in silence over whatever its clips name and its objects lack.</summary>
public sealed class AnimatorRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content) => content.ProblemsOf<Animator>(Problems, ".Graph");

    public static IEnumerable<string> Problems(Animator animator)
    {
        if (animator.Graph == null)
            yield break;

        var layers = animator.Graph.Layers;
        foreach (var layer in layers.Where(layer => layer.States.Count == 0))
            yield return $"the layer \"{layer.Name}\" has no state";

        var clips = layers
            .SelectMany(layer => layer.States)
            .SelectMany(state => state.Clips)
            .Select(choice => choice.Clip)
            .Distinct()
            .ToList();
        // Tracks alike in these four would give the same message, so one of them stands for the
        // rest.
        foreach (
            var track in clips.SelectMany(clip => clip.Tracks).DistinctBy(t => (t.Path, t.Kind, t.Component, t.Member))
        )
            if (ProblemOf(track, animator.Object) is { } problem)
                yield return problem;

        foreach (var clip in clips)
        foreach (var sent in clip.Events)
        {
            // Both ends are allowed: in a clip of 1 s, an event at 0 or at 1 passes.
            if (sent.Time < 0 || sent.Time > clip.Length)
                yield return $"\"{clip.Name}\" sends {sent.Message} outside its length";
            // Only components on the animator's own object count, not those on its children.
            if (!animator.Object.Components.Any(component => Messages.CanReceive(component.GetType(), sent.Message)))
                yield return $"nothing beside the animator receives {sent.Message}";
        }
    }

    /// <summary>
    /// Gives the first problem found, or null. The target has to be resolved before its rectangle
    /// or components can be looked at.
    /// </summary>
    private static string? ProblemOf(ClipTrack track, SceneObject root)
    {
        var target = ClipTrack.Resolve(root, track.Path);
        if (target == null)
            return $"a clip moves \"{track.Path}\", which is not below the animator";
        if (track.Kind == TrackKind.AnchoredPosition && target.Rect == null)
            return $"a clip slides \"{track.Path}\", which has no rectangle";
        if (track.Kind != TrackKind.Member)
            return null;

        var component = AnimatedMember.ComponentOn(target, track.Component);
        return component == null || AnimatedMember.Of(component.GetType(), track.Member) == null
            ? $"a clip sets {track.Component}.{track.Member}, which \"{target.Name}\" does not have"
            : null;
    }
}
