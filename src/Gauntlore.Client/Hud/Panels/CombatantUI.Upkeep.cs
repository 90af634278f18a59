/*
 * Redraws the panel each frame from the live state of its combatant and the turn engine.
 * LateUpdate first settles opacity and place, then, on a watched device, the perk effect and
 * timer, and last the parts that need a combatant. It shares ActionText and shouldShowPerkedEffect
 * with SetCardInPlay, which writes them when the card changes.
 */
namespace Gauntlore.Client.Hud;

public sealed partial class CombatantUI
{
    private const float LeastBodyWidth = 240;
    private const float BodyWidthForHeight = 0.7f;

    /// <summary>
    /// The count last written to Speed. It is compared only with counts of 1 and up, so -1 forces
    /// the first one to be written.
    /// </summary>
    private int shownNotchesLeft = -1;

    protected override void LateUpdate()
    {
        var isVisible = WantsToShow();
        // Closes about a sixth of the gap per frame at 60 frames a second, in unscaled time so
        // that it also fades while the game's clock is slowed.
        MasterCanvas.Alpha = Maths.Lerp(MasterCanvas.Alpha, isVisible ? 1 : 0, Clock.UnscaledDeltaTime * 10);
        // FollowBody stands first so that the panel is moved during the intro too. Both cases cut
        // to transparent without a fade, and clearing isVisible turns the perk effect off as well.
        if (!FollowBody() || (GameCamera.IsActive && GameCamera.IsDoingIntro()))
            (MasterCanvas.Alpha, isVisible) = (0, false);
        // Where the panel stands is where a card is dropped; what it shows is only seen.
        if (!Device.Current.IsWatched)
            return;

        ShowPerk(isVisible);
        ShowTimer();
        if (Combatant == null)
            return;

        ShowLimitBreak(Combatant);
        ShowShield(Combatant.CurrentShield);
        ShowCharge(Combatant);
    }

    /// <summary>
    /// A missing combatant, performer or letter box does not keep the panel hidden.
    /// </summary>
    private bool WantsToShow() =>
        IsPlayingRound
        && InfoBoxUI.Instance == null
        && !(Combatant != null && Combatant.Performer != null && Combatant.Performer.IsRunning())
        && (!LetterBox.HasInstance || LetterBox.Instance.IsFullyOff());

    /// <returns>False when the body is behind the camera.</returns>
    private bool FollowBody()
    {
        var body = Combatant != null ? Combatant.Performer : null;
        // With nothing to follow, the panel stays where it last stood and may still show.
        if (body == null || !Game.HasInstance || Game.Instance.MainCamera == null)
            return true;
        if (!Game.Instance.WorldPosToUI(body.Object.Position, out var feet))
            return false;

        var textRoot = body.GetAttachment(AttachmentPoint.TextRoot);
        if (textRoot != null && Game.Instance.WorldPosToUI(textRoot.Position, out var head))
        {
            // The root is placed at the feet, so the head is given relative to them: feet at (100,
            // 50) and head at (110, 350) give (10, 300).
            StrengthsAndWeaknessesFader.Object.LocalPosition = head - feet;
            CoverBody(head.Y - feet.Y);
        }
        Object.LocalPosition = feet;
        return true;
    }

    private void CoverBody(float height)
    {
        // A height of 300 gives the least width, 240, since 300 * 0.7 is only 210; a height of 400
        // gives 280. A height of zero or less leaves the size as it was.
        if (Object.Rect != null && height > 0)
            Object.Rect.Size = new(Math.Max(LeastBodyWidth, height * BodyWidthForHeight), height);
    }

    /// <summary>
    /// Checking isStopped makes Play and ShutDown run on a change, not on every frame. While
    /// hidden, neither runs, and the effect catches up once the panel shows.
    /// </summary>
    private void ShowPerk(bool isVisible)
    {
        perkedEffect.Object.SetActive(isVisible);
        if (isVisible && shouldShowPerkedEffect && perkedEffect.isStopped)
            perkedEffect.Play();
        else if (isVisible && !shouldShowPerkedEffect && !perkedEffect.isStopped)
            perkedEffect.ShutDown();
    }

    private void ShowTimer()
    {
        var turns = Game.TurnEngine;
        if (turns == null)
            return;

        // A remaining charge of -0.25 fills both images to a quarter. At zero or above, SpeedIcon
        // is full instead.
        var progress = -turns.RemainingNotchCharge;
        SpeedIcon.FillAmount = progress > 0 ? progress : 1;
        if (TurnProgress != null)
            TurnProgress.FillAmount = progress;
    }

    private void ShowLimitBreak(Combatant combatant)
    {
        if (LimitBreakBarFill == null)
            return;

        var charge = combatant.GetLimitBreakCharge(out var charging, out _, out _);
        // Eases while charging or full; otherwise the bar takes the charge at once, so a drop is
        // not drawn out.
        LimitBreakBarFill.FillAmount =
            charging || charge >= 1 ? Maths.Lerp(LimitBreakBarFill.FillAmount, charge, Clock.DeltaTime * 10) : charge;
    }

    private void ShowShield(Shield? shield)
    {
        // The check on TotalHealth prevents a division by zero. A shield with 30 of 40 left gives
        // 0.75.
        var share = shield != null && shield.TotalHealth >= 1 ? (float)shield.CurrentHealth / shield.TotalHealth : 0;
        HealthBarShieldedFill.FillAmount = Maths.Lerp(
            HealthBarShieldedFill.FillAmount,
            Maths.Clamp01(share),
            Clock.DeltaTime * 5
        );
        ShieldIcon.Object.SetActive(shield != null);
        // The icon goes as soon as the shield does, but the fill is not switched off here, so it
        // can drain to zero in view.
        if (shield != null)
            HealthBarShieldedFill.Object.SetActive(true);
    }

    private void ShowCharge(Combatant combatant)
    {
        combatant.GetChargeNotches(out var total, out var charged);
        // Lights the one entry for this length: a total of 4 lights Notches[2]. A total below 2 or
        // past the end of the array lights none.
        for (var i = 0; i < Notches.Length; i++)
            Notches[i].Alpha = i == total - 2 ? 1 : 0;
        if (Speed == null)
            return;

        var isWaitingToRise = combatant.Health != null && combatant.Health.Resurrecting;
        if (isWaitingToRise)
            ActionText.Text = "HUD_WAITING_TO_RESURRECT".Localise();

        // With a total of 5 and 2 charged, Speed reads "3". At zero it reads "!" for a card in
        // play and "?" otherwise, also while waiting to resurrect. An unchanged count reuses the
        // label's text instead of building a new string.
        var left = isWaitingToRise ? 0 : total - charged;
        var text =
            left >= 1 ? (left == shownNotchesLeft ? Speed.Text : left.ToString())
            : combatant.CardInPlay != null && !isWaitingToRise ? "!"
            : "?";
        // "!" pulses between 1 and 1.4. Any other new text jumps towards 1.6 and shrinks back to
        // 1, which works only because Speed.Text still holds the old text here.
        var scale =
            text == "!"
                ? Maths.Lerp(1, 1.4f, MathF.Sin(5 * Clock.Time) * 0.5f + 0.5f)
                : Maths.Lerp(text != Speed.Text ? 1.6f : Speed.Object.LocalScale.X, 1, Clock.DeltaTime * 20);
        (Speed.Object.LocalScale, Speed.Text, shownNotchesLeft) = (new(scale), text, left);
    }
}
