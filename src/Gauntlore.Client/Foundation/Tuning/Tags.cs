namespace Gauntlore.Client.Foundation;

/// <summary>Names by which targeting filters pick their targets. They are exported, but never patched.</summary>
public sealed class Tags : ConfigComponent<Tags.TagsConfig>
{
    public sealed class TagsConfig : ConfigBase
    {
        [Unmapped]
        public List<string> names = [];
    }

    public List<string> Names = [];

    public override void ApplyConfigPatches() { }

    protected override void OnGetConfig(TagsConfig record) => record.names = [.. Names];
}
