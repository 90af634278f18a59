/*
 * Sells the selected inventory cell's content. Sell first records the available amount, the
 * starting amount and the unit price, then either asks a question or opens the amount screen,
 * where SetSellAmount adjusts numToSell. A second Sell in the Selling state carries out the sale.
 * Both ways end in SellUnits, which picks the player's method for the kind selected.
 */
namespace Gauntlore.Client.Collection;

// Selling for gold: one item after a question, or several at once with the slider.
public sealed partial class InventoryUI
{
    /// <summary>
    /// Raid keys are the only keys that can be sold, and only while at least one is held; fragments
    /// and other keys are refused.
    /// </summary>
    public bool CanSellSelectedItem() =>
        selectedItem != null
        && (IsMaterial || IsWildcard || (selectedItem.keyType == (int)RewardType.RaidKey && Owner.RaidKeys > 0));

    public void Sell()
    {
        if (selectedItem == null || !CanSellSelectedItem())
            return;

        // On the amount screen the same action confirms the sale. The trigger and the list refresh
        // are in the callback, so they wait until the sale calls it.
        if (CurrentState() == Selling)
        {
            SellUnits(
                numToSell,
                () =>
                {
                    Send(Selling);
                    RefreshItemList();
                }
            );
            return;
        }

        // The amount starts at one unit: a whole stack goes only when the player asks for it.
        var (most, name, price) = SaleOf(selectedItem);
        (maxToSell, numToSell, unitPrice) = (most, Math.Min(1, most), price);
        // A choice of amount only makes sense above one unit; otherwise a yes or no question is
        // enough.
        if (maxToSell > 1)
            OpenAmountScreen(name);
        else
            MessageBoxManager.Instance.Enqueue(
                "INVENTORY_SELL_ARE_YOU_SURE".LocaliseFormat(name),
                false,
                [
                    new MessageBox.ButtonDataAction("FE_OK".Localise(), _ => SellUnits(numToSell, RefreshItemList)),
                    new MessageBox.ButtonDataAction(
                        "FE_CANCEL".Localise(),
                        _ => { },
                        MessageBox.ButtonData.ButtonType.Cancel
                    ),
                ]
            );
    }

    /// <summary>A count typed or dragged past the range is held within it.</summary>
    public void SetSellAmount(float amount)
    {
        // The fraction is cut off before clamping. With 5 to sell, 7.9 becomes 7 and then 5, and 0
        // becomes 1; with nothing to sell, both bounds are 0.
        numToSell = Math.Clamp((int)amount, maxToSell > 0 ? 1 : 0, Math.Max(maxToSell, 0));
        sellItemAmount.Text = $"{numToSell}";
        sellItemTotalPrice.Text = LocalisationManager.FormatCount(unitPrice * numToSell);
    }

    /// <summary>
    /// Tests material first, then wildcard, and takes anything else as raid keys, which
    /// CanSellSelectedItem has ensured before Sell calls this.
    /// </summary>
    private (int Most, string Name, int Price) SaleOf(InventoryItemUI cell)
    {
        var (material, wildcard) = (cell.craftingMaterial, cell.Wildcard);
        if (material != null)
            return (Owner.GetCraftingMaterial(material), material.materialName.Localise(), material.goldSalePrice);
        if (wildcard != null)
            return (
                Owner.Wildcards.Count(held => held.rarity == wildcard.rarity),
                wildcard.title.Localise(),
                wildcard.saleGoldAmount
            );
        return (Owner.RaidKeys, "INVENTORY_RAID_KEY".Localise(), Globals.Instance.raidKeySalePrice);
    }

    private void SellUnits(int count, Action then)
    {
        var (material, wildcard) = (SelectedMaterial, SelectedWildcard);
        if (material != null)
            Owner.SellCraftingMaterials(material, count, then);
        else if (wildcard != null)
            Owner.SellWildcards(wildcard, count, then);
        else
            Owner.SellRaidKeys(count, then);
    }

    private void OpenAmountScreen(string name)
    {
        Send(Selling);
        sellItemSlider.Min = 1;
        sellItemSlider.Max = maxToSell;
        // Set without raising the slider's change event; the SetSellAmount call at the end fills
        // in the amount and total instead.
        sellItemSlider.SetSilently(numToSell);
        sellItemTitle.Text = name;
        // Cannot be null here, because Sell returns early without a selected item.
        var cell = selectedItem!;
        var wildcard = cell.Wildcard;
        sellItemTitle.Object.SetActive(wildcard == null);
        sellItemIcon.Object.SetActive(wildcard == null);
        wildcardButtonContainer.SetActive(wildcard != null);
        var material = cell.craftingMaterial;
        if (material != null)
            sellItemIcon.Object.GetOrAdd<SpriteStreamer>().Sprite = material.onDemandUISprite;
        else if (wildcard != null)
        {
            if (wildcardButtonContainer.GetInChildren<Image>() is var picture && picture != null)
                picture.Sprite = Globals.Instance.wildcardSmallIcon;
        }
        else
        {
            // An earlier material may have left a streamer on this icon, so its picture is cleared
            // before the raid key's sprite is set directly.
            if (sellItemIcon.Object.TryGet<SpriteStreamer>(out var streamer))
                streamer.Sprite = null;
            sellItemIcon.Sprite = Globals.Instance.rewardUISprites.ElementAtOrDefault((int)RewardType.RaidKey);
        }
        sellItemMax.Text = $"{maxToSell}";
        SetSellAmount(numToSell);
    }
}
