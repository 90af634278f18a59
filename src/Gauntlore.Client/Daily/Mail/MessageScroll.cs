/*
 * Builds a scroll from the prefab in Globals and animates it in and out. The Show that takes a
 * letter makes the text and reward content, then hands it to the Show that takes ready content,
 * which clones the scroll, dresses it by type and calls Open. Close plays the animation backwards,
 * and only at its end does Closed run the caller's action and destroy the scroll. Transitioning
 * spans both animations and keeps Close from cutting into either.
 */
namespace Gauntlore.Client.Daily;

/// <summary>
/// A letter read on a scroll that rises, unrolls to its content's width and rolls up again when closed; the back key
/// closes it too. What closing means (read, collected) is the caller's.
/// </summary>
public sealed class MessageScroll : Component, IBackButtonClosable
{
    /// <summary>
    /// The values index ScrollSprites and BGSprites (Generic 0, Gift 1, Evil 2), so both lists must
    /// keep this order.
    /// </summary>
    public enum EMessageType
    {
        Generic,
        Gift,
        Evil,
    }

    /// <summary>Half the canvas's height: below it the scroll is out of view.</summary>
    private const float BelowView = -768;
    private const float ButtonTime = 0.15f;

    /// <summary>
    /// Runs once the closing animation is over, not when closing begins.
    /// </summary>
    public Action? closeAction;
    public List<Sprite> ScrollSprites = [];
    public List<Sprite> BGSprites = [];
    public Image LeftScroll;
    public Image RightScroll;
    public Image BG;
    public OpacityGroup CG;
    public SceneObject expander;
    public SceneObject content;
    public Button? button;
    public Label buttonText;
    public OpacityGroup buttonCG;
    public float contentMargin = 60;
    public float FadeTime = 0.2f;
    public float ScrollPopUpTime = 0.35f;
    public float ScrollOpenTime = 0.5f;
    /// <summary>
    /// The share of one step that passes before the next begins: at 1 the steps follow one another,
    /// and below 1 they overlap.
    /// </summary>
    public float ShowOverlapAmount = 0.8f;
    public float HideOverlapAmount = 0.8f;
    public SceneObject textContent;
    public SceneObject rewardItem;
    public SceneObject evilContent;

    public bool Transitioning { get; private set; }

    private UIRect Expander => expander.Require<UIRect>();

    /// <summary>
    /// Keeps the fresh clone invisible until Open fades it in.
    /// </summary>
    protected override void OnCreate() => CG.Alpha = 0;

    public static MessageScroll? Show(
        string buttonText,
        MailBoxUI.Message message,
        Action? closeAction,
        EMessageType type
    )
    {
        var template = Template;
        if (template == null)
            return null;
        // Cloned without a parent; the other Show either places it in the scroll or destroys it.
        var content = (type == EMessageType.Evil ? template.evilContent : template.textContent).Clone(null);
        if (content.GetInChildren<Label>() is var label && label != null)
        {
            if (message.isGuildMessage)
            {
                // Another player's words are shown as they wrote them, never read as tags or markup.
                (label.RichText, label.Text) = (false, message.text);
            }
            else
            {
                label.Text = GetMessageString(message.text);
                label.Object.GetOrAdd<TextTag>().Tag = message.text;
            }
        }
        if (message.rewards.Count > 0)
            AddRewards(template, content, message.rewards);
        return Show(buttonText, content, closeAction, type);
    }

    /// <summary>
    /// Takes over the content: with no template or canvas it is destroyed, null is returned and
    /// closeAction is never called.
    /// </summary>
    public static MessageScroll? Show(string buttonText, SceneObject content, Action? closeAction, EMessageType type)
    {
        var (template, root) = (Template, Root);
        if (template == null || root == null)
        {
            content.Destroy();
            return null;
        }
        var scroll = template.Clone(root);
        scroll.closeAction = closeAction;
        // A list too short for the type gives null, and the template's own sprite stays.
        var roller = scroll.ScrollSprites.ElementAtOrDefault((int)type);
        if (roller != null)
            scroll.LeftScroll.Sprite = scroll.RightScroll.Sprite = roller;
        var ground = scroll.BGSprites.ElementAtOrDefault((int)type);
        if (ground != null)
            scroll.BG.Sprite = ground;
        // The text comes in its language already; a tag of the template's would put its own back.
        if (scroll.buttonText.Object.TryGet<TextTag>(out var tag))
            tag.RemoveNow();
        scroll.buttonText.Text = buttonText;
        content.SetParent(scroll.content, keepWorld: false);
        scroll.Open();
        return scroll;
    }

    public static string GetMessageString(string text)
    {
        // This one text is a format that takes the maintenance time and date, in the current
        // culture's short forms. Without Globals it is localised like the rest, its placeholders
        // unfilled.
        if (text == "UI_SERVERS_SCHEDULED_FOR_MAINTENANCE" && Globals.HasInstance)
        {
            var when = Globals.Instance.maintenanceDateTime;
            var culture = System.Globalization.CultureInfo.CurrentCulture;
            return text.LocaliseFormat(when.ToString("t", culture), when.ToString("d", culture) + " UTC");
        }
        return text.Localise();
    }

    public void Open()
    {
        ButtonInputManager.Instance.AddUIToClose(this);
        Transitioning = true;
        Expander.Width = 0;
        // Starts a full height below the edge of view: a scroll 300 high begins at -768 - 300 =
        // -1068.
        expander.LocalPosition = new(0, BelowView - Expander.Height, 0);
        buttonCG.Alpha = 0;
        Tween.Value(Object, 0, 1, FadeTime, alpha => CG.Alpha = alpha).Unscaled();
        Tween
            .MoveTo(expander, Vector3.Zero, ScrollPopUpTime, local: true)
            .After(FadeTime)
            .Eased(Ease.OutCubic)
            .Unscaled();
        // With the default times the unrolling starts at 0.2 + 0.35 × 0.8 = 0.48 seconds, before
        // the rise ends at 0.55.
        var unroll = FadeTime + (ScrollPopUpTime * ShowOverlapAmount);
        Tween
            .Value(Object, 0, 1, ScrollOpenTime, Unroll)
            .After(unroll)
            .Eased(Ease.OutBack)
            .Unscaled()
            .Then(() => Transitioning = false);
        // By default 0.48 + 0.5 × 0.8 = 0.88 seconds. The unrolling ends at 0.98 and clears
        // Transitioning, slightly before the button is fully in at 1.03.
        var appear = unroll + (ScrollOpenTime * ShowOverlapAmount);
        if (button != null)
            Tween.ScaleFrom(button.Object, Vector3.Zero, ButtonTime).After(appear).Eased(Ease.OutBack).Unscaled();
        Tween.Value(Object, 0, 1, ButtonTime, alpha => buttonCG.Alpha = alpha).After(appear).Unscaled();
    }

    public void Close()
    {
        // A close asked for during the opening is dropped, and a second one during the closing
        // cannot run closeAction twice.
        if (Transitioning)
            return;
        Transitioning = true;
        buttonCG.Alpha = 0;
        Tween.Value(Object, 1, 0, ScrollOpenTime, Unroll).Eased(Ease.InBack).Unscaled();
        Tween
            .MoveTo(expander, new(0, BelowView - Expander.Height, 0), ScrollPopUpTime, local: true)
            .After(ScrollOpenTime * HideOverlapAmount)
            .Eased(Ease.InQuad)
            .Unscaled();
        // The fade starts just as the drop ends: by default the drop runs from 0.4 to 0.75 seconds
        // and the fade from 0.75 to 0.95.
        Tween
            .Value(Object, 1, 0, FadeTime, alpha => CG.Alpha = alpha)
            .After(ScrollPopUpTime + (ScrollOpenTime * HideOverlapAmount))
            .Unscaled()
            .Then(Closed);
    }

    /// <summary>
    /// Content 400 wide with margins of 60 opens to 520, and to 260 at half share. The back easings
    /// take the share a little past 1, so the scroll briefly swells beyond its full width. The
    /// width is read at each step, so content that resizes meanwhile is followed.
    /// </summary>
    private void Unroll(float share) =>
        Expander.Width = (content.Require<UIRect>().Width + (2 * contentMargin)) * share;

    private void Closed()
    {
        Transitioning = false;
        // The action comes before the destruction, so it still finds the scroll in place.
        closeAction?.Invoke();
        if (Game.HasInstance || FrontEnd.HasInstance)
            Object.Destroy();
    }

    private static void AddRewards(MessageScroll template, SceneObject content, Dictionary<string, int> rewards)
    {
        // Rewards go into the line layout under the content's last child. Content without one
        // shows its text alone.
        var last = content.Children.LastOrDefault();
        var layout = last != null ? last.GetInChildren<LineLayout>(includeInactive: true) : null;
        if (layout == null)
            return;
        foreach (var (kind, amount) in rewards)
        {
            var item = template.rewardItem.Clone(layout.Object);
            // The kind makes the text's key: 50 gold uses MB_REWARD_GOLD with 50 filled in.
            if (item.GetInChildren<Label>() is var label && label != null)
                label.Text = ("MB_REWARD_" + kind.ToUpperInvariant()).LocaliseFormat(amount);
            // Positions in the shared reward sprites. Another kind gets its label but keeps the
            // picture the item came with.
            var sprite = kind switch
            {
                "gold" => 0,
                "gems" => 1,
                _ => -1,
            };
            var picture =
                sprite >= 0 && Globals.HasInstance ? Globals.Instance.rewardUISprites.ElementAtOrDefault(sprite) : null;
            if (picture != null && item.GetInChildren<Image>() is var image && image != null)
                image.Sprite = picture;
        }
    }

    private static MessageScroll? Template =>
        Globals.HasInstance && EngineObject.Exists(Globals.Instance.messageScrollPrefab)
            ? Globals.Instance.messageScrollPrefab
            : null;

    /// <summary>
    /// The front end's overlay canvas comes first, then the game's main canvas; with neither, no
    /// scroll can be shown.
    /// </summary>
    private static SceneObject? Root =>
        FrontEnd.HasInstance && FrontEnd.Instance.OverlayCanvas != null ? FrontEnd.Instance.OverlayCanvas.Object
        : Game.HasInstance && Game.Instance.MainCanvas != null ? Game.Instance.MainCanvas.Object
        : null;
}
