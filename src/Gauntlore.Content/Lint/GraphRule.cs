namespace Gauntlore.Content.Lint;

/// <summary>A transition to a state that is not there would hang a flow or an animation without a word.</summary>
public sealed class GraphRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        foreach (var (held, graph) in content.ValuesOf<StateGraph>())
        foreach (var problem in graph.Problems())
            yield return $"{held.Location}: {problem}";

        foreach (var (held, layer) in content.ValuesOf<GraphLayer>())
        {
            var named = layer.Edges.SelectMany(edge =>
                edge.From == Graph.Any ? [edge.To] : new[] { edge.From, edge.To }
            );
            foreach (var unknown in named.Except(layer.States.Select(state => state.Name)))
                yield return $"{held.Location}: an edge names the unknown state \"{unknown}\"";
        }
    }
}
