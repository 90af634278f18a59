namespace Gauntlore.Client.Rewards;

// The entries of a box. An entry has an id of its own, apart from its prize's, by which the server counts its copies.
public sealed partial class GachaBox
{
    public abstract class BoxItemBase
    {
        public string Id = "";

        /// <summary>Orders the entry and picks its glow, whatever the prize's own rarity.</summary>
        public Card.ECardRarity rarity;
        public int quantityInBox = 1;

        public int quantityRemaining { get; set; }

        public abstract string? GetItemId();

        public void ResetId() => Id = Guid.NewGuid().ToString();
    }

    public abstract class BoxItemWithQuantity : BoxItemBase
    {
        /// <summary>Units of the prize that one draw gives.</summary>
        public int packSize = 1;

        protected string Describe(Component? prize) =>
            $"{quantityInBox}x {packSize} {(prize != null ? prize.ToString() : "???")}";
    }

    public sealed class BoxRewardItem : BoxItemBase
    {
        public Reward? reward;

        public override string? GetItemId() => reward != null ? reward.Id : null;

        public override string ToString() =>
            reward != null ? $"{quantityInBox}x {reward.GetReward()} {reward}" : $"{quantityInBox}x ???";
    }

    public sealed class BoxCardItem : BoxItemWithQuantity
    {
        public Card? card;

        public override string? GetItemId() => card != null ? card.Id : null;

        public override string ToString() => Describe(card);
    }

    public sealed class BoxFeederItem : BoxItemWithQuantity
    {
        public FeederCard? feeder;

        public override string? GetItemId() => feeder != null ? feeder.Id : null;

        public override string ToString() => Describe(feeder);
    }

    public sealed class BoxMaterialItem : BoxItemWithQuantity
    {
        public CraftingMaterial? material;

        public override string? GetItemId() => material != null ? material.Id : null;

        public override string ToString() => Describe(material);
    }

    public sealed class BoxWildcardItem : BoxItemWithQuantity
    {
        public Wildcard? wildcard;

        public override string? GetItemId() => wildcard != null ? wildcard.Id : null;

        public override string ToString() => Describe(wildcard);
    }
}
