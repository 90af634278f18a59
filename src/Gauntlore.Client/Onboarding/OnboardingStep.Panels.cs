/*
 * Turns a step's message and conversation lists into panels on OnboardingManager.Layer, and marks
 * objects the player should notice. CreateNextMessageUI clones a message's panel into
 * UIElementInstance and OnboardingMessageUIInstance, which DestroyUIElement clears together.
 * CurrentMessage and CurrentConversation hold the next index, so after CreateNextMessageUI the
 * message on screen is at CurrentMessage - 1. Once a panel is up, ApplyUIActivation decides from
 * Update and LateUpdate whether it shows. Conversations come from the manager's pool and are kept
 * outside those two fields, so that check does not touch them.
 */
namespace Gauntlore.Client.Onboarding;

// The step's words and its ways of pointing: narrator messages, conversations, greyed buttons, pulses and the ring.
public abstract partial class OnboardingStep
{
    private const float DimmerAlpha = 0.75f;

    public bool HasNextMessage() => Messages.Count > 0 && CurrentMessage < Messages.Count;

    public bool HasNextConversation() => Converstations.Count > 0 && CurrentConversation < Converstations.Count;

    public bool IsShowingOnboardingMessage() => UIElementInstance != null;

    /// <summary>
    /// The index moves on before the panel is built: from 0 it asks for message 0 while
    /// CurrentMessage already reads 1. A call that returns null has still used up its message.
    /// </summary>
    public OnboardingMessageUI? CreateNextMessageUI(Action? ok = null) => CreateMessageUI(CurrentMessage++, ok);

    public ConversationUI? CreateNextConversation(Action? finished = null, Action<int>? advance = null) =>
        CreateConversationUI(CurrentConversation++, finished, advance);

    /// <summary>
    /// Returns null when there is no layer, message or panel template, and ok is then not called.
    /// </summary>
    public OnboardingMessageUI? CreateMessageUI(int index, Action? ok = null)
    {
        // The old panel goes before the checks, so a failed call leaves no message of this step on
        // screen.
        DestroyUIElement();
        var layer = OnboardingManager.Layer;
        if (layer == null)
        {
            Log.Error("Unable to find canvas to create onbording ui...");
            return null;
        }
        if (index < 0 || index >= Messages.Count || Messages[index].panel == null)
        {
            Log.Error($"Trying to create next message ({index}) but there isnt one...");
            return null;
        }

        var message = Messages[index];
        UIElementInstance = message.panel!.Object.Clone(layer);
        var letterBox = LetterBox.HasInstance ? LetterBox.Instance : null;
        if (letterBox != null)
        {
            if (message.LetterBox)
                letterBox.TurnOn(instant: false);
            else
                letterBox.TurnOff(instant: false);
        }

        var panel = UIElementInstance.Require<OnboardingMessageUI>();
        OnboardingMessageUIInstance = panel;
        // Starts empty so that it holds just the extras cloned below, the ones SetExtraUIElements
        // switches.
        panel.ExtraUIElementInstances = [];
        OnboardingManager.ActiveMessage = panel;

        // When the previous message had the same narrator, the icon begins in the Showing state.
        // Index 0 has no predecessor and never counts as the same. The state is set ahead of
        // Initialise.
        var sameNarrator = index >= 1 && Messages[index - 1].Narrator == message.Narrator;
        foreach (var showHide in UIElementInstance.GetAllInChildren<UIShowHide>())
        {
            if (sameNarrator && panel.NarratorIcon != null && showHide.Object == panel.NarratorIcon.Object)
                showHide.InitialState = UIShowHide.EState.Showing;
            showHide.Initialise();
            showHide.Show();
        }
        // The letterbox was only told to move above, so the panel hides until it arrives;
        // ApplyUIActivation then turns it on.
        if (letterBox != null && CurrentMessage > 0 && !LetterBoxReady(message, letterBox))
            UIElementInstance.SetActive(false);

        foreach (var extra in message.ExtraUIElements)
            panel.ExtraUIElementInstances.Add(extra.Clone(UIElementInstance));

        // Without an OK button the tap area goes too, and the cleared reference skips the click
        // wiring below. Something other than this panel must then move the step on.
        if (!message.OkButton && panel.OkButton != null)
        {
            if (!message.UseDimmer && panel.OkButton.Object.TryGet<Image>(out var image))
                image.Remove();
            if (panel.TapAnywhere != null)
                panel.TapAnywhere.DestroyNow();
            panel.TapAnywhere = null;
            panel.OkButton.Object.SetActive(false);
            panel.OkButton.Remove();
            panel.OkButton = null;
        }
        if (panel.Dimmer != null)
            panel.Dimmer.Color = panel.Dimmer.Color with { A = message.UseDimmer ? DimmerAlpha : 0 };

        panel.MessageBody.Text = message.BodyText.Localise();
        Dress(panel, message.Narrator);
        if (message.OverrideWidth > 0 && panel.MessageBody.Object.TryGet<LayoutSize>(out var size))
            size.PreferredWidth = message.OverrideWidth;
        if (message.OverridePos != Vector2.Zero && panel.Container != null)
            panel.Container.Require<UIRect>().AnchoredPosition = message.OverridePos;

        if (panel.OkButton != null)
        {
            // A chained click passes the same ok along: if message 0 chains and message 1 does
            // not, the click on 0 shows 1 and the click on 1 runs ok. An unchained click leaves
            // the panel up, so ok has to replace or destroy it.
            panel.OkButton.Clicked.Add(() =>
            {
                if (message.ChainNextMessage)
                    CreateNextMessageUI(ok);
                else
                    ok?.Invoke();
            });
        }
        return panel;
    }

    /// <summary>
    /// Uses the narrator's enum value as an index into the manager's tables, which may be shorter
    /// than the enum: a missing name becomes empty, a missing colour white and a missing icon null,
    /// while a missing banner leaves the panel's own as it was. Reordering ENarrator would shift
    /// them all.
    /// </summary>
    private static void Dress(OnboardingMessageUI panel, ENarrator narrator)
    {
        if (!OnboardingManager.HasInstance)
            return;
        var manager = OnboardingManager.Instance;
        var who = (int)narrator;
        panel.NarratorName.Text = manager.NarratorName.ElementAtOrDefault(who)?.Localise() ?? "";
        panel.NarratorName.Color = who < manager.NarratorTextColor.Count ? manager.NarratorTextColor[who] : Color.White;
        if (panel.NarratorIcon != null)
            panel.NarratorIcon.Sprite = manager.NarratorIconSmall.ElementAtOrDefault(who);
        var banner = manager.NarratorBanner.ElementAtOrDefault(who);
        if (panel.NarratorBanner != null && banner != null)
        {
            panel.NarratorBanner.Sprite = banner;
            panel.NarratorBanner.Object.SetActive(true);
        }
    }

    private bool LetterBoxReady(OnboardingMessage message, LetterBox letterBox) =>
        message.LetterBox ? letterBox.IsFullyOn() : letterBox.IsFullyOff();

    /// <summary>Shows the panel unless the shop is open, its place is out of view or the letterbox is on its way.</summary>
    private void ApplyUIActivation()
    {
        if (UIElementInstance == null)
            return;
        // The letterbox is judged by the message on screen: with CurrentMessage at 2 that is
        // Messages[1]. At 0, or for a UI element that is not a message panel, the letterbox is
        // ignored.
        var shown =
            (!ShopUI.HasInstance || AllowUIDuringShop())
            && !PanelIsOutOfPlace
            && !(
                LetterBox.HasInstance
                && OnboardingMessageUIInstance != null
                && CurrentMessage > 0
                && CurrentMessage - 1 < Messages.Count
                && !LetterBoxReady(Messages[CurrentMessage - 1], LetterBox.Instance)
            );
        if (UIElementInstance.IsActive != shown)
            UIElementInstance.SetActive(shown);
    }

    /// <summary>
    /// Returns null without logging and without calling finished when the layer, manager, template
    /// or index is missing.
    /// </summary>
    public ConversationUI? CreateConversationUI(int index, Action? finished = null, Action<int>? advance = null)
    {
        var layer = OnboardingManager.Layer;
        if (
            layer == null
            || !OnboardingManager.HasInstance
            || OnboardingManager.Instance.conversationTemplate == null
            || index < 0
            || index >= Converstations.Count
        )
            return null;

        var copy = OnboardingManager.GetPooledUI(OnboardingManager.Instance.conversationTemplate, layer);
        if (!copy.TryGet<ConversationUI>(out var conversation))
        {
            copy.Destroy();
            return null;
        }

        OnboardingManager.ActiveConversation = conversation;
        var list = Converstations[index];
        conversation.Init(
            list.Items,
            list.ExplicitClose,
            () =>
            {
                // The copy is returned and the active reference cleared before finished runs,
                // because finished may open the next conversation. That one could reuse this same
                // copy, and clearing afterwards would wipe its reference.
                OnboardingManager.ReturnPooledUI(copy);
                if (OnboardingManager.ActiveConversation == conversation)
                    OnboardingManager.ActiveConversation = null;
                finished?.Invoke();
            },
            advance
        );
        return conversation;
    }

    /// <summary>
    /// Can be called with nothing up, as Finish, OnDestroy and each new message may do.
    /// </summary>
    public void DestroyUIElement()
    {
        if (UIElementInstance != null)
            UIElementInstance.Destroy();
        UIElementInstance = null;
        // Another step's words may be up: they stay the tutorial's message.
        if (OnboardingMessageUIInstance != null && OnboardingManager.ActiveMessage == OnboardingMessageUIInstance)
            OnboardingManager.ActiveMessage = null;
        OnboardingMessageUIInstance = null;
    }

    public void ShowExtraUIElements() => SetExtraUIElements(true);

    public void HideExtraUIElements() => SetExtraUIElements(false);

    private void SetExtraUIElements(bool active)
    {
        if (OnboardingMessageUIInstance == null)
            return;
        foreach (var extra in OnboardingMessageUIInstance.ExtraUIElementInstances)
        {
            // An extra may have been destroyed by itself while the panel stayed up.
            if (extra != null)
                extra.SetActive(active);
        }
    }

    /// <summary>Greys a button out and takes it out of use.</summary>
    public static void DisableButton(SceneObject button)
    {
        // The grey component is added once and kept; EnableButton sets it back to 0 rather than
        // removing it.
        if (!button.TryGet<UIDesaturate>(out var grey))
            grey = button.Add<UIDesaturate>();
        grey.SetDesaturation(1);
        // Inactive children are searched too, so a button that is hidden now comes up already
        // disabled.
        var control = button.GetInChildren<Button>(includeInactive: true);
        if (control != null)
            control.Interactable = false;
    }

    public static void EnableButton(SceneObject button)
    {
        if (button.TryGet<UIDesaturate>(out var grey))
            grey.SetDesaturation(0);
        var control = button.GetInChildren<Button>(includeInactive: true);
        if (control != null)
            control.Interactable = true;
    }

    /// <summary>
    /// The shop and quest side buttons get the front end's own highlight, and maxScale is ignored
    /// for them. Elsewhere a maxScale of 0 keeps the pulse's own value. RemovePulse repeats the
    /// same test, so the two must change together.
    /// </summary>
    public static void AddPulse(SceneObject target, float maxScale = 0)
    {
        if (FrontEnd.HasInstance && (target == ShopSideButton.Root || target == QuestsSideButton.Root))
        {
            FrontEnd.Instance.CreateSideButtonHightlight(target);
            OnboardingManager.Marking(target);
            return;
        }
        if (!target.TryGet<UIPulse>(out var pulse))
            pulse = target.Add<UIPulse>();
        if (maxScale > 0)
            pulse.MaxScale = maxScale;
        OnboardingManager.Marking(target, marked => marked.Has<UIPulse>());
    }

    public static void RemovePulse(SceneObject target)
    {
        OnboardingManager.Unmarking(target);
        if (FrontEnd.HasInstance && (target == ShopSideButton.Root || target == QuestsSideButton.Root))
        {
            FrontEnd.DestroySideButtonHightlight(target);
            return;
        }
        if (target.TryGet<UIPulse>(out var pulse))
            pulse.Remove();
    }

    /// <summary>Draws the ring onto the object, shrinking from far out onto it.</summary>
    public void HighlightUIItem(SceneObject target, float seconds)
    {
        var layer = OnboardingManager.Layer;
        if (layer == null || !OnboardingManager.HasInstance || OnboardingManager.Instance.highlightTemplate == null)
            return;

        // A step has one ring at a time; a new target replaces the old.
        DestroyHighlight();
        // The ring is cloned under the target to take its centre, then moved to the layer with its
        // world placement kept. That placement is taken once, so the ring does not follow a target
        // that moves later.
        Highlighter = OnboardingManager.Instance.highlightTemplate.Clone(target);
        var rect = Highlighter.Require<UIRect>();
        rect.AnchoredPosition = Vector2.Zero;
        Highlighter.LocalScale = new Vector3(12);
        Highlighter.SetParent(layer, keepWorld: true);
        OnboardingManager.Marking(Highlighter);
        Tween.Value(Object, new Vector3(12), new Vector3(1.5f), seconds, UpdateHighlightScale).Eased(Ease.OutCubic);
    }

    /// <summary>
    /// Called by the tween with values from 12 down to 1.5; the ring may be destroyed before the
    /// tween ends, hence the check.
    /// </summary>
    public void UpdateHighlightScale(Vector3 scale)
    {
        if (Highlighter != null)
            Highlighter.LocalScale = scale;
    }

    public void DestroyHighlight()
    {
        if (Highlighter != null)
            Highlighter.Destroy();
        Highlighter = null;
    }
}
