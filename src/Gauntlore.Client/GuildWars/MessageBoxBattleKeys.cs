/*
 * Each frame, Update works out the remaining allowance and rewrites the labels and click handlers
 * to match, so the two offers keep up with purchases made meanwhile. A tap goes through Buy, which
 * passes the count to the controller and closes the box. On destruction, the box gives up its
 * place in the controller's BattleKeysPopupInstance.
 */
namespace Gauntlore.Client.GuildWars;

/// <summary>
/// Battle keys for gems: one, or all that may still be bought in this war, with what is left to buy and how long the
/// war lasts. It follows the war's limits every frame while it is open.
/// </summary>
public sealed class MessageBoxBattleKeys : Component
{
    public Label Description;
    public Label KeysRemaining;
    public Label TimeRemaining;
    public Button SingleKeyBuyButton;
    public Label SingleKeyCount;
    public Label SingleKeyBuyAmount;
    public Button MaxKeyBuyButton;
    public Label MaxKeyCount;
    public Label MaxKeyBuyAmount;
    public SceneObject MaxKeyLayout;
    public Button? closeButton;

    private static GuildWarController War => GuildWarController.Instance;

    protected override void OnCreate()
    {
        if (closeButton != null)
            closeButton.Clicked.Set(Close);
    }

    protected override void Update()
    {
        if (!GuildWarController.HasInstance || War.ActiveGuildWarEvent == null)
            return;
        var limit = War.ActiveGuildWarEvent.maximumPurchasableBattleKeys;
        // With a limit of 10 and 7 bought, 3 are left; at 5 gems a key the larger offer costs 15.
        var left = limit - Session.Instance.Player.BattleKeysPurchasedDuringCurrentWar;
        Description.Text = "GUILD_WARS_BUY_MORE_KEYS_DESC".LocaliseFormat(limit);
        KeysRemaining.Text = "GUILD_WARS_REMAINING_KEYS".LocaliseFormat(left);
        TimeRemaining.Text = TimeLeft.In("GUILD_WARS_REMAINING_WAR_DURATION", Math.Max(0, War.SecondsToEndOfWar));
        SingleKeyBuyAmount.Text = $"{War.battleKeyGemsCost}";
        SingleKeyCount.Text = "GUILD_WARS_KEY_COUNT".LocaliseFormat(1);
        SingleKeyBuyButton.Clicked.Set(() => Buy(1));
        // With one key left both offers would be the same purchase, so the larger is hidden and
        // left unfilled.
        MaxKeyLayout.SetActive(left != 1);
        if (left == 1)
            return;
        MaxKeyBuyAmount.Text = $"{War.battleKeyGemsCost * left}";
        MaxKeyCount.Text = "GUILD_WARS_KEY_COUNT".LocaliseFormat(left);
        // The handler captures this frame's count, so a tap buys the number on the label.
        MaxKeyBuyButton.Clicked.Set(() => Buy(left));
    }

    private void Buy(int count)
    {
        War.PurchaseBattleKeys(count);
        Close();
    }

    public void Close() => Object.Destroy();

    protected override void OnDestroy()
    {
        // Only its own reference is cleared, so a box opened since keeps its place.
        if (GuildWarController.HasInstance && War.BattleKeysPopupInstance == Object)
            War.BattleKeysPopupInstance = null;
    }
}
