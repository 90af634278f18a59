/*
 * Draws one calendar tile as past, current or future. DailyLoginUI puts any known reward into
 * rewardContainer and calls the matching one of the three Set...Reward methods, which set date,
 * claimed mark, background, gift box and effects through the smaller ones. The tile stores no
 * status, so a new day needs another of these calls.
 */
namespace Gauntlore.Client.Daily;

public enum DailyLoginItemStatus
{
    Past,
    Current,
    Future,
}

/// <summary>One day of the calendar: what it gave, today's gift to tap, or a day still to come.</summary>
public sealed class DailyLoginItem : Component
{
    public Color pastColor = Color.White;
    public Color currentColor = Color.White;
    public Color futureColor = Color.White;
    public Image? bg;
    public SceneObject rewardContainer;
    public Label? dateText;
    public Image? claimedImage;
    public float scaleGiftBox = 1;
    public float scaleReward = 1;
    public SceneObject? effects;

    public void SetPastReward()
    {
        Show(claimedImage, true);
        Show(dateText, false);
        SetBG(DailyLoginItemStatus.Past);
        EnableGiftBoxImage(false);
        DeactivateEffects();
    }

    /// <summary>
    /// Takes the day as printed, counted from one. With hide true the gift box stands in for a
    /// reward not yet known.
    /// </summary>
    public void SetCurrentReward(int day, bool hide)
    {
        SetDate(day);
        SetBG(DailyLoginItemStatus.Current);
        EnableGiftBoxImage(hide);
        // Reuses a pulse already present, so repeated calls do not stack several.
        Object.GetOrAdd<UIPulse>();
        ActivateEffects();
    }

    public void SetFutureReward(int day, bool hide)
    {
        SetDate(day);
        SetBG(DailyLoginItemStatus.Future);
        EnableGiftBoxImage(hide);
        DeactivateEffects();
    }

    public void SetDate(int day)
    {
        if (dateText != null)
            dateText.Text = $"{day}";
        Show(dateText, true);
        Show(claimedImage, false);
    }

    public void SetBG(DailyLoginItemStatus status)
    {
        if (bg != null)
            bg.Color = status switch
            {
                DailyLoginItemStatus.Past => pastColor,
                DailyLoginItemStatus.Current => currentColor,
                _ => futureColor,
            };
    }

    /// <summary>A gift box for a day whose reward is a surprise; the reward itself, larger, where it is known.</summary>
    public void EnableGiftBoxImage(bool enable)
    {
        // Switches just the container's own image, so a reward placed inside as a child stays
        // visible, though the scale below applies to it too.
        if (rewardContainer.TryGet<Image>(out var box))
            box.Enabled = enable;
        var scale = enable ? scaleGiftBox : scaleReward;
        rewardContainer.LocalScale = new(scale, scale, 1);
    }

    public void ActivateEffects()
    {
        if (effects != null && !effects.IsActive)
            effects.SetActive(true);
    }

    public void DeactivateEffects()
    {
        if (effects != null && effects.IsActive)
            effects.SetActive(false);
    }

    /// <summary>
    /// Accepts null because these parts are optional on the prefab.
    /// </summary>
    private static void Show(Component? part, bool visible)
    {
        if (part != null)
            part.Object.SetActive(visible);
    }
}
