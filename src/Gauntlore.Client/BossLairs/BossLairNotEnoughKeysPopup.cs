/*
 * Sells lair keys and remembers, in the static slot and hero of its base class, which drop the
 * purchase is for. The buttons only ask the manager to buy; OnKeyPurchaseComplete has to follow a
 * successful purchase for the hero to be placed. Refresh picks the text, and Update refills its
 * times as they run down.
 */
namespace Gauntlore.Client.BossLairs;

/// <summary>Keys for gems, one or three; a hero whose drop waited on a key lands once it is bought.</summary>
public sealed class BossLairNotEnoughKeysPopup : BossLairPlacementPopup<BossLairNotEnoughKeysPopup>
{
    public const int MULTI_BUY_MULTIPLIER = 3;
    public const string BUTTON_TEXT_KEY = "BL_BUY_NUMBER";
    public const string BODY_TEXT_KEY = "BL_NOT_ENOUGH_KEYS_BODY";
    public const string BODY_TEXT_MAXED_KEY = "BL_NOT_ENOUGH_KEYS_MAXED_BODY";

    public static Archetype? archToPlace
    {
        get => WaitingHero;
        set => WaitingHero = value;
    }

    public Label bodyText;
    public Label singleGemText;
    public Label multipleGemText;
    public Label singleGemValueText;
    public Label multipleGemValueText;
    public Button buyOneButton;
    public Button buyMultipleButton;

    private string rawLocBodyText = "";

    protected override void OnCreate()
    {
        buyOneButton.Clicked.Set(OnBuyOnePressed);
        buyMultipleButton.Clicked.Set(OnBuyMultiplePressed);
    }

    public void OnBuyOnePressed() => Lair.BuyExtraKeys(1);

    public void OnBuyMultiplePressed() => Lair.BuyExtraKeys(MULTI_BUY_MULTIPLIER);

    /// <summary>
    /// Forgets the waiting hero when the window closes, so a later purchase made without a drop
    /// does not place a hero left over from this one.
    /// </summary>
    protected override void OnDisable() => ClearCachedArch();

    public static void OnKeyPurchaseComplete() => BossLairPlacement.Place(slotIdx, archToPlace);

    public override void Refresh()
    {
        var button = BUTTON_TEXT_KEY.Localise();
        singleGemText.Text = SafeFormat(button, "1");
        multipleGemText.Text = SafeFormat(button, $"{MULTI_BUY_MULTIPLIER}");
        rawLocBodyText = (Lair.NumBossLairKeys < Lair.maxKeys ? BODY_TEXT_KEY : BODY_TEXT_MAXED_KEY).Localise();
        singleGemValueText.Text = $"{Lair.gemCostPerKey}";
        multipleGemValueText.Text = $"{MULTI_BUY_MULTIPLIER * Lair.gemCostPerKey}";
        Update();
    }

    protected override void Update()
    {
        var interval = Math.Max(0, Lair.keyGainInterval);
        var next = Math.Max(0, Lair.TimeTillNextKey);
        // Time until the keys are full: the rest of the current wait, plus a whole interval for
        // each further missing key. With 2 of 5 keys, 600 seconds to the next and an interval of
        // 3600, that is 600 + 2 * 3600 = 7800. With all 5 keys the sum turns negative and is
        // raised to 0.
        var full = Math.Max(0, next + (Lair.maxKeys - Lair.NumBossLairKeys - 1) * interval);
        // Looks for "{2" without the closing brace, so a placeholder with a format, such as {2:c},
        // counts too.
        bodyText.Text = rawLocBodyText.Contains("{2", StringComparison.Ordinal)
            ? SafeFormat(rawLocBodyText, $"{Lair.gemCostPerKey}", Span(interval), Span(next), Span(full))
            : SafeFormat(rawLocBodyText, $"{Lair.gemCostPerKey}", Span(interval));
    }

    private static TimeSpan Span(long seconds) => TimeSpan.FromSeconds(seconds);

    private static string SafeFormat(string format, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
}
