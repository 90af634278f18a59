using System.Text.Json.Nodes;

namespace Gauntlore.Content.Baking;

public static class ServerRecord
{
    /// <summary>
    /// A config record as the server reads it. It also says what it is called, which config component it lies under,
    /// and, by the id of the first one on its object, which others it lies beside.
    /// </summary>
    public static JsonObject Of(IConfigResource resource)
    {
        var node = ((Component)resource).Object;
        var record = GameJson.ToNode(resource.GetConfig()).AsObject();
        record.TryAdd("name", node.Name);
        record.TryAdd("owner", node.Parent == null ? null : node.Parent.GetInParent<IConfigResource>()?.Id);
        record.TryAdd("carrier", node.Require<IConfigResource>().Id);
        return record;
    }
}
