/*
 * A component that exposes three read-only texts, each a constant.
 */
namespace Gauntlore.Client.GuildWars;

[Pending]
public class Brag : Component
{
    public string Id => "";
    public string Description => "";

    public string BattleLogText => "";
}
