/*
 * Shows the battle's state on the canvas: a pointer over whoever has the turn, and panels that
 * come and go with the mode, the onboarding and the stage of the fight. Update calls UpdateHud on
 * every frame in which somebody is on the board, and UpdateHud ends with the brag panel.
 * UpdateTurnPointer runs apart from that, after the camera, because WorldPosToUI depends on where
 * the camera stands. CreateEnemies calls ShowBattleProgress to renew the room count. Panels are
 * switched through Show, which passes over a missing one.
 */
namespace Gauntlore.Client.Battle;

// A battle scene may do without any part of the HUD.
public sealed partial class Game
{
    public enum FloatyTextType
    {
        Generic,
        Gold,
        Damage,
        Heal,
        Weakness,
        ShieldDamage,
        FlurryMiss,
    }

    /// <summary>
    /// The pit timer stays hidden until fewer seconds than this are left; at exactly 300 it is
    /// still hidden.
    /// </summary>
    private const int PitWarningSeconds = 300;
    /// <summary>
    /// WorldPosToUI also refuses points in front of the camera that are nearer than this.
    /// </summary>
    private const float NearestVisibleDepth = 0.5f;
    /// <summary>
    /// The pointer's rate of approach: each frame closes DeltaTime times this of the gap that is
    /// left.
    /// </summary>
    private const float PointerEase = 10;

    public Canvas? MainCanvas;
    public SceneObject? GameUILayer;
    public SceneObject? CardUILayer;
    public SceneObject? OverlayUILayer;
    public SceneObject? OnboardingUILayer;

    /// <summary>The template of a combatant's panel.</summary>
    public SceneObject? CharacterHUD;

    /// <summary>The template of a hero's hand.</summary>
    public SceneObject? PlayerCardUI;

    /// <summary>One template for each <see cref="FloatyTextType"/>.</summary>
    public List<SceneObject> FloatyTextPrefabs = [];
    public SceneObject TargetingLinePrefab;

    /// <summary>The marker under a whole side, for each <see cref="Card.ECardType"/>.</summary>
    public List<SceneObject?> TargetGroupPrefabs = [];
    public bool ClearGroupTargetWhenIndividualTargeted;

    public CardUI? CardUI;
    public TimeLine? TimeLineUI;
    public InfoPanel? InfoPanel;
    public BattleIntroUI? IntroUI;
    public LimitBreakAnnounceUI? LimitBreakAnnounce;
    public DungeonCompletionUI? completionUI;
    public SceneObject? LetterBox;
    public OpacityGroup? TurnPointer;
    public SceneObject? tapToExit;
    public SceneObject? QuitButton;
    public SceneObject? DebugButtons;

    public SceneObject? BattleProgressUI;
    public Label? BattleProgressText;
    public Label? CurrentTurnText;
    public Image? TurnsFill;
    public Image? TurnsFillOutline;

    public SceneObject? BattleCrescendoUI;
    public SceneObject? BattleCrescendoTurns;
    public SceneObject? WinStreakUI;
    public SceneObject? PitTimerUI;
    public SceneObject? bragObjectiveContainer;
    public Label? bragObjectiveText;
    public SceneObject? bragFailedContainer;
    public SceneObject? bossLairBattlegroundContainer;

    /// <summary>Where a point of the world lies on the canvas, measured from its middle. False if it is behind the camera.</summary>
    public bool WorldPosToUI(Vector3 worldPos, out Vector3 uiPos)
    {
        uiPos = Vector3.Zero;
        if (MainCamera == null || MainCanvas == null)
            return false;

        var seen = MainCamera.WorldToViewport(worldPos);
        if (seen.Z < NearestVisibleDepth)
            return false;

        // The viewport runs from 0 to 1, so taking off a half puts the origin in the middle. On a
        // canvas of 1920 by 1080, a point seen at (0.75, 0.5) comes out at (480, 0).
        uiPos = new Vector3((seen.AsVector2() - new Vector2(0.5f)) * MainCanvas.Object.Rect!.Size, 0);
        return true;
    }

    public void ShowTargetingForCombatant(Combatant combatant, bool forever, Card? previewCard) =>
        combatant.IndicateWhoYouAreTargeting(forever, previewCard);

    public void ClearTargetingForCombatant(Combatant combatant) => combatant.ClearTargeting();

    /// <summary>Floats the pointer over whoever has the turn. The camera calls it once it has moved.</summary>
    public void UpdateTurnPointer()
    {
        if (TurnPointer == null)
            return;

        var pointer = TurnPointer.Object;
        var bob = new Vector3(0, MathF.Cos(Clock.Time * 5) * 10, 0);
        // At 60 frames a second this is about 0.17. The clamp matters from 0.1 seconds a frame
        // upwards: without it the pointer would overshoot its goal.
        var step = Maths.Clamp01(Clock.DeltaTime * PointerEase);
        var (found, hide) = (false, false);
        foreach (var combatant in Combatants)
        {
            if (combatant.Performer == null || !HasTheTurn(combatant))
                continue;

            found = true;
            var anchor = combatant.Performer.GetAttachment(AttachmentPoint.TextRoot);
            // A pointer that has all but faded jumps straight to its new owner; a visible one
            // glides there. Without the jump it would fade in while still sliding over from the
            // last owner.
            if (anchor != null && WorldPosToUI(anchor.Position, out var point))
                pointer.LocalPosition = Vector3.Lerp(
                    pointer.LocalPosition,
                    point + bob,
                    TurnPointer.Alpha > 0.05f ? step : 1
                );
            else
                hide = true;
        }
        // A holder of the turn who can't be placed on the canvas hides the pointer at once, while
        // a turn that ends lets it fade. As the cut leaves Alpha at 0, the pointer jumps into
        // place when the holder comes back into view.
        TurnPointer.Alpha = hide ? 0 : Maths.Lerp(TurnPointer.Alpha, found ? 1 : 0, step);
    }

    private static void Show(SceneObject? panel, bool shown)
    {
        if (panel != null)
            panel.SetActive(shown);
    }

    /// <summary>
    /// The action debugger's selection replaces only the test for readiness. A combatant with a
    /// card in play, performing but not yet in the card's own action, has the turn either way.
    /// </summary>
    private bool HasTheTurn(Combatant combatant) =>
        (
            ActionDebugger.IsActive
                ? ActionDebugger.Instance.SelectedCombatant == combatant
                : IsCombatantReadyToPlayCard(combatant)
        )
        || (IsCombatantPerformingAction(combatant) && !combatant.PerformingCardAction && combatant.CardInPlay != null);

    private void KeepClearOfNotch()
    {
        var margin = new Vector2(Session.iPhoneXSpacer, 0);
        foreach (var layer in new[] { OverlayUILayer, OnboardingUILayer }.Present())
            layer.Rect!.SetOffsets(margin, -margin);
        // The layers above get fixed offsets, but this shifts the button from where it stands, so
        // each further call would move it again. Start calls the method once.
        if (Settings.HasInstance)
            Settings.Instance.pauseButton.Object.Rect!.AnchoredPosition -= margin;
    }

    private void ShowBattleProgress()
    {
        if (BattleProgressText == null)
            return;

        // Rooms are counted from 0 and shown from 1: room 0 reads as battle 1.
        BattleProgressText.Text = "HUD_BATTLE".LocaliseFormat(Run.CurrentRoomNumber + 1, Run.NumRoomsText);
        Show(BattleProgressUI, OnboardingManager.HasCompleted("ShowBattleProgress"));
    }

    /// <summary>
    /// Works out each panel afresh from the current state, so nothing has to be restored when an
    /// info box closes or the results appear. A panel switched by hand elsewhere keeps that state
    /// only until the next call.
    /// </summary>
    private void UpdateHud()
    {
        var mode = Run.Mode;
        var isReading = InfoBoxUI.Instance != null;
        var isFighting = GameManager.IsPlayingRound && !isReading;
        var hasCrescendo =
            BattleCrescendoManager.HasInstance && BattleCrescendoManager.Instance.IsValidGameMode(mode.Mode);

        // The run's and the turn's count and the pause go with the fight: the results have the screen to themselves.
        Show(
            BattleProgressUI,
            mode.ShowsRoomProgress
                && !isReading
                && !DungeonCompletionUI.AnyShown
                && OnboardingManager.HasCompleted("ShowBattleProgress")
        );
        if (Settings.HasInstance)
            Show(Settings.Instance.pauseButton.Object, !DungeonCompletionUI.AnyShown);
        Show(BattleCrescendoUI, hasCrescendo && isFighting);
        Show(BattleCrescendoTurns, hasCrescendo && isFighting);
        Show(PitTimerUI, mode.SecondsLeft < PitWarningSeconds);
        Show(WinStreakUI, mode.ShowsWinStreak && isFighting);
        Show(SpeedButton, isFighting && OnboardingManager.HasCompleted("CanAutoBattle"));
        Show(
            bossLairBattlegroundContainer,
            mode.HasBoss && !isFighting && !GameManager.IsShowingCompletion && !Run.PlayerTeam.IsDead()
        );
        UpdateBragUI();
    }

    private void UpdateBragUI()
    {
        var shown = Run.Mode.HasBragObjective && !GameManager.IsShowingCompletion;
        // Switched before the early return, so that the container also goes away once the results
        // are showing.
        Show(bragObjectiveContainer, shown);
        var brag = Run.Mode.BragObjective;
        if (!shown || brag == null)
            return;

        if (bragObjectiveText != null)
            bragObjectiveText.Text = brag.Description;
        Show(bragFailedContainer, BragManager.IsBragFailed(brag.Id));
    }
}
