/*
 * Clones lines from templates under ItemsRect and tracks them in InfoItems. Adding, hiding or
 * removing a line only sets Dirty, and the next LateUpdate fits the panel once, however many
 * changes the frame brought. Callers keep the line they get back and pass it to SetItemVisible or
 * RemoveItem.
 */
namespace Gauntlore.Client.Hud;

/// <summary>A few lines of text on the battle screen, on a background that fits them and goes when they do.</summary>
public sealed class InfoPanel : Component
{
    public UIRect BackgroundRect;
    public UIRect ItemsRect;
    public InfoItemTargeting? TargetingInfoPrefab;
    public InfoItemSimple? TargetingAdditionalInfoPrefab;
    public InfoItemSimple? PlayerTurnInfoPrefab;

    private readonly List<InfoItemBase> InfoItems = [];
    /// <summary>
    /// Starts set, so the first LateUpdate hides the background of a panel without lines.
    /// </summary>
    private bool Dirty = true;

    protected override void LateUpdate()
    {
        if (!Dirty)
            return;

        Dirty = false;
        // Must run before ItemsRect.Height is read below, or the background would take the height
        // from before the change.
        Layout.Rebuild(ItemsRect.Object);
        BackgroundRect.Object.SetActive(InfoItems.Exists(item => item.Object.IsActive));
        BackgroundRect.Height = ItemsRect.Height;
    }

    public InfoItemSimple? AddPlayerTurnInfo(Combatant combatant) =>
        CreateInfoItem(
            PlayerTurnInfoPrefab,
            line =>
                line.Text.Text =
                    $"<color=#00ff00ff>{combatant.Title.Localise().ToUpperInvariant()}:</color> "
                    + $"<color=#00ffffff>{"Time to make your move!".Localise()}</color>"
        );

    public InfoItemTargeting? AddTargetingInfo(
        string attackerText,
        string defenderText,
        string weaknesses,
        string resistances
    ) =>
        CreateInfoItem(
            TargetingInfoPrefab,
            line =>
            {
                (line.AttackerText.Text, line.DefenderText.Text) = (attackerText, defenderText);
                // The defender's text is always entry 0, and empty texts are dropped so that no
                // turn shows a blank: "" and one resistance give two entries.
                line.DefenderTexts = [defenderText, .. new[] { weaknesses, resistances }.Where(text => text != "")];
            }
        );

    public InfoItemSimple? AddAdditionalTargetingInfo(string text) =>
        CreateInfoItem(TargetingAdditionalInfoPrefab, line => line.Text.Text = text);

    public void SetItemVisible(InfoItemBase item, bool visible)
    {
        Dirty = true;
        item.Object.SetActive(visible);
    }

    public void RemoveItem(InfoItemBase item)
    {
        // Also sets Dirty, so the background shrinks after the line is gone.
        SetItemVisible(item, false);
        InfoItems.Remove(item);
        item.Object.Destroy();
    }

    private T? CreateInfoItem<T>(T? template, Action<T> fill)
        where T : InfoItemBase
    {
        Dirty = true;
        // Without a template no line is made, and the caller gets null.
        if (template == null)
            return null;

        var line = template.Clone(ItemsRect.Object, fill);
        InfoItems.Add(line);
        return line;
    }
}
