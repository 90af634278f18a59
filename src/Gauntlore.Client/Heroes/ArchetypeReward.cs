/*
 * Adds the offer's configured hero to the local player, and hands AddArchetype a callback that
 * gives the hero the same welcome as a hired one.
 */
namespace Gauntlore.Client.Heroes;

/// <summary>A hero that comes with a special offer.</summary>
public sealed class ArchetypeReward : ConfigComponent<ArchetypeReward.ArchetypeRewardConfig>
{
    public sealed class ArchetypeRewardConfig : ConfigBase
    {
        public string archetype = "";
    }

    public Archetype archetype;

    public void GiveReward() =>
        Session.Instance.Player.AddArchetype(
            archetype,
            deserializing: false,
            "add_archetype",
            () => NewHero.Welcome(archetype)
        );
}
