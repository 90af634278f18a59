/*
 * Builds the template of the key shop's window and stores its texts, close button and two priced
 * offers in the fields of MessageBoxBattleKeys, which fills in the counts and prices.
 */
namespace Gauntlore.Content.GuildWars;

/// <summary>The window that sells battle keys: one, or all that are left to buy in the war.</summary>
public static class KeysBox
{
    public static MessageBoxBattleKeys Box =>
        Template<MessageBoxBattleKeys>(box =>
        {
            var window = box.Object.AsWindow("GUILD_WARS_BUY_KEYS_TITLE", 1400, parchment: true);
            window.Frame.At(0, 0);
            window.Body.Require<ColumnLayout>().Spacing = 24;
            box.closeButton = window.Close;
            box.Description = window.Body.Text();
            box.KeysRemaining = window.Body.Text().Inked();
            box.TimeRemaining = window.Body.Text();
            var rows = window.Body.Row(40).Named("Offers");
            var one = rows.PriceButton("GUILD_WARS_KEY_COUNT", Icons.Gems, Palette.Go);
            (box.SingleKeyBuyButton, box.SingleKeyCount, box.SingleKeyBuyAmount) = (
                one.Button.Grow(),
                one.Label,
                one.Price
            );
            var all = rows.PriceButton("GUILD_WARS_KEY_COUNT", Icons.Gems, Palette.Go);
            (box.MaxKeyBuyButton, box.MaxKeyCount, box.MaxKeyBuyAmount) = (all.Button.Grow(), all.Label, all.Price);
            // This is the object that carries MaxKeyBuyButton, so hiding it takes the whole second
            // offer away, and the single key's button, which grows, can have the row.
            box.MaxKeyLayout = all.Button.Object;
        });
}
