namespace Gauntlore.Journeys;

public static class InventoryJourneys
{
    /// <summary>
    /// Twelve of a material: the amount window opens at twelve, the slider takes it down to five and the total with
    /// it; five are sold, the list comes back with seven, and the server paid what the window said.
    /// </summary>
    [Journey]
    public static void FiveOfTwelveMaterialsSellForWhatTheWindowShowed(GameDriver game)
    {
        var material = ConfigResourceManager
            .Instance.GetResources<CraftingMaterial>()
            .First(kind => kind.goldSalePrice > 0);
        game.Given(call => call.Profile.craftingMaterials[material.Id] = 12).UntilLoaded();
        var player = Session.Instance.Player;
        var gold = player.Gold;

        game.Tap("HUB_INVENTORY").Until(() => Inventory.CurrentState() == "Active").Wait(1).Shot("inventory");
        game.Tap("INVENTORY_FILTER_EVO").Wait(0.5f);
        if (material.materialType != CraftingMaterial.MaterialType.EvolutionMaterial)
            game.Tap("INVENTORY_FILTER_ALL").Wait(0.5f);
        var cell = Inventory
            .itemList.GetAllInChildren<InventoryItemUI>()
            .First(item => item.craftingMaterial != null && item.craftingMaterial.Id == material.Id);
        game.Tap(cell).See(material.materialName).Tap("SellItem").Until(() => Inventory.CurrentState() == "Sell");
        // The amount starts at one: the whole stack goes only when the slider is moved to it.
        Assert.Equal((12, 1), (Inventory.maxToSell, Inventory.numToSell));
        Assert.Equal(
            (1f, 12f, 1f),
            (Inventory.sellItemSlider.Min, Inventory.sellItemSlider.Max, Inventory.sellItemSlider.Value)
        );
        Assert.Equal($"{material.goldSalePrice:N0}", Inventory.sellItemTotalPrice.Text);

        game.Drag(Inventory.sellItemSlider.Handle!, AlongSlider(Inventory.sellItemSlider, 4 / 11f)).Wait(1);
        Assert.Equal(5, Inventory.numToSell);
        Assert.Equal($"{5 * material.goldSalePrice:N0}", Inventory.sellItemTotalPrice.Text);
        game.Shot("inventory-sell");
        game.Tap("ConfirmSell").Until(() => Inventory.CurrentState() == "Active").Wait(1);
        Assert.Equal(7, player.GetCraftingMaterial(material));
        Assert.Equal(gold + 5 * material.goldSalePrice, player.Gold);
        // Raid keys sell only while some are held; the other keys never do.
        game.Tap("INVENTORY_FILTER_KEYS").Wait(0.5f);
        var raid = Inventory
            .itemList.GetAllInChildren<InventoryItemUI>()
            .Single(item => item.keyType == (int)RewardType.RaidKey);
        var keys = player.RaidKeys;
        player.RaidKeys = 0;
        game.Tap(raid).Wait(0.5f);
        Assert.False(Inventory.sellButton.Object.IsActiveInTree);
        player.RaidKeys = 1;
        game.Wait(0.5f);
        Assert.True(Inventory.sellButton.Object.IsActiveInTree);
        var dungeon = Inventory
            .itemList.GetAllInChildren<InventoryItemUI>()
            .Single(item => item.keyType == (int)RewardType.DungeonKey);
        game.Tap(dungeon).Wait(0.5f);
        Assert.False(Inventory.sellButton.Object.IsActiveInTree);
        player.RaidKeys = keys;
        game.Back().Until(() => Inventory.CurrentState() == "Inactive");

        game.Restart();
        Assert.Equal(7, Session.Instance.Player.GetCraftingMaterial(material));
    }

    private static InventoryUI Inventory => InventoryUI.Instance;

    private static Vector2 AlongSlider(Slider slider, float fraction)
    {
        var track = slider.Handle!.Parent!;
        var rect = track.Require<UIRect>();
        var left = track.Position.X - rect.Size.X / 2;
        return Canvas.WorldToScreen(new(left + rect.Size.X * fraction, track.Position.Y, 0));
    }
}
