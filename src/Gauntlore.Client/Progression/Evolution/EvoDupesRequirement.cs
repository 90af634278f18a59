namespace Gauntlore.Client.Progression;

[Pending]
public sealed class EvoDupesRequirement : Singleton<EvoDupesRequirement>
{
    public sealed class DupesRequirement
    {
        public int statIncrease;
    }

    public DupesRequirement? getDupes(Card.ECardRarity rarity, string category) => null;
}
