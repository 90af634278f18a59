/*
 * Shows one inventory cell, whose content is chosen by assigning one of four properties:
 * craftingMaterial, Wildcard, keyType or Fragments. Each setter clears the selection, stores the
 * value, and then picks which of the two icons is visible and writes the amount from the player's
 * holdings. The amount is read only at that moment, so a changed holding shows after the property
 * is assigned again. Setting one kind does not reset the others' stored values.
 */
namespace Gauntlore.Client.Collection;

/// <summary>One cell of the inventory: a material, a wildcard, a kind of key or the fragments, with how many are held.</summary>
public sealed class InventoryItemUI : Component
{
    private const float SelectSeconds = 0.2f;

    public Button button;
    public Image BG;
    public Sprite? SelectedBG;
    public Sprite? UnselectedBG;
    public float SelectedScale = 1.1f;
    public Image MaterialIcon;
    public Image CrytsalOrRuneIcon;
    public Label Amount;
    public Image rarityIcon;

    private static Player Owner => Session.Instance.Player;

    /// <summary>
    /// Swaps the background at once, while the button takes 0.2 seconds to grow to SelectedScale or
    /// shrink back to 1.
    /// </summary>
    public bool Selected
    {
        set
        {
            BG.Sprite = value ? SelectedBG : UnselectedBG;
            var scale = value ? SelectedScale : 1;
            Tween.ScaleTo(button.Object, new(scale, scale, 1), SelectSeconds).Eased(Ease.OutQuad);
        }
    }

    public CraftingMaterial? craftingMaterial
    {
        get;
        set
        {
            Selected = false;
            field = value;
            // Null is stored and the highlight removed, but the icons and amount keep what they
            // showed before.
            if (value == null)
                return;

            rarityIcon.Object.SetActive(false);
            // Evolution materials and all other materials use different images, so one is switched
            // on and the other off; the picture then goes to the visible one through its
            // SpriteStreamer.
            var evolution = value.materialType == CraftingMaterial.MaterialType.EvolutionMaterial;
            MaterialIcon.Object.SetActive(evolution);
            CrytsalOrRuneIcon.Object.SetActive(!evolution);
            var shown = evolution ? MaterialIcon : CrytsalOrRuneIcon;
            shown.Object.GetOrAdd<SpriteStreamer>().Sprite = value.onDemandUISprite;
            Amount.Text = $"x{Owner.GetCraftingMaterial(value)}";
        }
    }

    public Wildcard? Wildcard
    {
        get;
        set
        {
            Selected = false;
            field = value;
            if (value == null)
                return;

            var globals = Globals.Instance;
            rarityIcon.Object.SetActive(true);
            // A rarity without an entry in the list gives no sprite instead of an exception.
            rarityIcon.Sprite = globals.cardRewardRarityIcons.ElementAtOrDefault((int)value.rarity);
            MaterialIcon.Object.SetActive(true);
            MaterialIcon.Sprite = globals.wildcardSmallIcon;
            CrytsalOrRuneIcon.Object.SetActive(false);
            Amount.Text = $"x{Owner.Wildcards.Count(held => held.Id == value.Id)}";
        }
    }

    /// <summary>
    /// The number serves both as a RewardType and as an index into rewardUISprites.
    /// </summary>
    public int keyType
    {
        get;
        set
        {
            Selected = false;
            field = value;
            // Emptied before the range check, so a number outside the sprite list leaves no old
            // count behind.
            Amount.Text = "";
            rarityIcon.Object.SetActive(false);
            var sprites = Globals.Instance.rewardUISprites;
            if (value < 0 || value >= sprites.Count)
                return;

            var raid = value == (int)RewardType.RaidKey;
            MaterialIcon.Object.SetActive(!raid);
            CrytsalOrRuneIcon.Object.SetActive(raid);
            (raid ? CrytsalOrRuneIcon : MaterialIcon).Sprite = sprites[raid ? (int)RewardType.RaidKey : value];
            // Each key kind is counted in its own place. Pit keys read as x0 while no Pit exists,
            // and other reward types show no amount.
            Amount.Text = (RewardType)value switch
            {
                RewardType.DungeonKey => $"x{Owner.Stamina}",
                RewardType.RaidKey => $"x{Owner.RaidKeys}",
                RewardType.PitKey => $"x{(Pit.HasInstance ? Pit.Instance.Stamina : 0)}",
                _ => "",
            };
        }
    }

    /// <summary>
    /// Setting false only stores the value and removes the highlight.
    /// </summary>
    public bool Fragments
    {
        get;
        set
        {
            Selected = false;
            field = value;
            if (!value)
                return;

            rarityIcon.Object.SetActive(false);
            MaterialIcon.Object.SetActive(true);
            MaterialIcon.Sprite = Globals.Instance.rewardUISprites.ElementAtOrDefault((int)RewardType.Fragments);
            CrytsalOrRuneIcon.Object.SetActive(false);
            Amount.Text = $"x{Owner.Fragments}";
        }
    }
}
