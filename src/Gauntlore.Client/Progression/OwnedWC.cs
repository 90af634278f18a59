namespace Gauntlore.Client.Progression;

/// <summary>A wildcard to craft, as the workshop offers it: its tile, and how many of its kind the player holds.</summary>
public sealed class OwnedWC : Component
{
    public SceneObject wildcardPosition;
    public Label ownedCardsText;

    public int numOwnedCards { get; set; }

    public Wildcard? card { get; set; }

    /// <summary>Builds the cell from the count and the wildcard its maker has just set; a negative count shows nothing.</summary>
    public void Setup()
    {
        if (numOwnedCards < 0 || card == null)
            return;

        var tile = Globals.Instance.wildcardRewardUIPrefab.Clone(wildcardPosition);
        tile.SetActive(true);
        tile.Require<WildcardButton>().Card = card;
        if (tile.TryGet<RewardUI>(out var reward))
            reward.SetQuantityActive(false);
        ownedCardsText.Text = "CRAFTING_WC_OWNED".LocaliseFormat(LocalisationManager.FormatCount(numOwnedCards));
    }

    /// <summary>What was built stays; the cell forgets what it was built from.</summary>
    protected override void Start() => (numOwnedCards, card) = (-1, null);
}
