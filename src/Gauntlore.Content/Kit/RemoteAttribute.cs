namespace Gauntlore.Content.Kit;

/// <summary>
/// Sends a property's thing, or those of a whole class, to a bundle on the media server, with whatever only they use.
/// Reach them on demand: a thing that start-up content links to directly stays beside the program after all.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Property)]
public sealed class RemoteAttribute(string bundle) : Attribute
{
    public string Bundle => bundle;
}
