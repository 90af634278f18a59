/*
 * Shows a location's title with either its locks or its stars; SetLocked swaps the two, so
 * HideStars must come after SetLocked(false), which turns the stars back on.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>The name plate of a campaign location, with its locks or its stars.</summary>
public sealed class CampaignMapLocationLabel : NamePlate
{
    public Label locationTitle;
    public SceneObject leftLock;
    public SceneObject rightLock;
    public SceneObject starsGroup;
    public Label starsAmount;
    public Color completeColor;
    public Color incompleteColor;

    public override void Init(string title, bool unlocked)
    {
        locationTitle.Text = title;
        SetLocked(!unlocked);
    }

    public void SetLocked(bool locked)
    {
        leftLock.SetActive(locked);
        rightLock.SetActive(locked);
        starsGroup.SetActive(!locked);
    }

    /// <summary>
    /// The complete colour starts where num reaches total: 2/3 is incomplete, 3/3 is complete, and
    /// so is 0/0.
    /// </summary>
    public void SetStars(int num, int total) =>
        (starsAmount.Text, starsAmount.Color) = ($"{num}/{total}", num < total ? incompleteColor : completeColor);

    public void HideStars() => starsGroup.SetActive(false);
}
