/*
 * Ties a bounty to its own config type, which adds no fields.
 */
namespace Gauntlore.Client.Modes;

[Pending]
public sealed class Bounty : ConfigComponent<Bounty.BountyConfig>
{
    public sealed class BountyConfig : ConfigBase;
}
