/*
 * Holds the optional parts of a reward tile and shows, hides or turns them. The tile factories
 * fill it straight after cloning, and RewardCollection asks isReadyToDisplay until streamed icons
 * have arrived.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>What every reward tile has. A template may lack any of it.</summary>
public class RewardUI : Component, IOnDemandDisplayStatus
{
    private const float FlipSeconds = 0.5f;

    public Image? icon;
    public Label? quantity;
    public SceneObject? quantityContainer;
    public Image? stars;
    public Image? BG;
    public Label? Title;
    public OpacityGroup? FrontCanvas;
    public SceneObject? Back;

    /// <summary>
    /// A tile without an icon, or whose icon has no streamer, is ready at once.
    /// </summary>
    public bool isReadyToDisplay =>
        icon == null || !icon.Object.TryGet(out SpriteStreamer? streamer) || streamer.isReadyToDisplay;

    protected override void LateUpdate()
    {
        if (FrontCanvas == null || Back == null)
            return;

        // DeltaAngle wraps the turn into -180 to 180, so 350 degrees counts as -10 and shows the
        // front, while 120 shows the back.
        var showsFront = MathF.Abs(Maths.DeltaAngle(0, Object.EulerAngles.Y)) < 90;
        FrontCanvas.Alpha = showsFront ? 1 : 0;
        Back.SetActive(!showsFront);
    }

    public void SetQuantityActive(bool visible)
    {
        if (quantity != null)
            quantity.Object.SetActive(visible);
        if (quantityContainer != null)
            quantityContainer.SetActive(visible);
    }

    /// <summary>Null hides the count.</summary>
    public void ShowQuantity(string? text)
    {
        SetQuantityActive(text != null);
        if (quantity != null)
            quantity.Text = text ?? "";
    }

    /// <summary>Null hides the badge.</summary>
    public void ShowRarity(Sprite? badge)
    {
        if (stars == null)
            return;

        stars.Sprite = badge;
        stars.Object.SetActive(badge != null);
    }

    /// <summary>
    /// Only a tile with two faces turns; LateUpdate swaps them as the turn passes 90 degrees.
    /// </summary>
    public void RotateTo(float angle)
    {
        if (FrontCanvas != null && Back != null)
            Tween.RotateTo(Object, new(0, angle, 0), FlipSeconds, local: true);
    }
}
