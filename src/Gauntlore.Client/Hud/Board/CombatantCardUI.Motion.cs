/*
 * Settle steers a card towards a resting place built from the camera shake, a lift while it is
 * inspected, or a spot out of view while it is held back. CurrentState decides whether the
 * position is eased, whereas scale and tilt are updated in any state. Once the card and its front
 * have arrived, AnnouncePerk gets its chance to report a new perk.
 */
namespace Gauntlore.Client.Hud;

// How a card moves in its slot.
public sealed partial class CombatantCardUI
{
    private const float SettlingRate = 10;
    private const float InspectedLift = 30;
    private const float InspectedScale = 1.1f;
    private const float PerkNoticeHeight = 120;

    // The sway of the cards while the camera shakes.
    public float ShakeSpeed = 50;
    public float ShakeMagnitude = 100;
    public float ShakeRotation = 10;

    private static void AnnouncePerk(CardButton widget)
    {
        var perk = widget.Card != null ? widget.Card.PerkActivator : null;
        if (perk == null || !perk.PerkedUp || !perk.NeedsToInformOfPerk)
            return;

        // Cleared before the notice goes out, since Settle calls this again for as long as the
        // card rests.
        perk.NeedsToInformOfPerk = false;
        SoundManager.Play(SoundManager.ESound.PERK_ACTIVATED);
        widget.ShowPerked();
        CombatantLog.InstantiateFloater(
            null,
            widget.Object.Position + Vector3.Up * PerkNoticeHeight,
            Game.FloatyTextType.Generic,
            "EFFECT_PERK_ACTIVATE".Localise(),
            rise: 0,
            fadeInTime: 0.3f,
            showTime: 0.7f,
            fadeOutTime: 0.3f,
            ui: true
        );
    }

    private void Settle(CardSlot slot, CardButton widget, int index)
    {
        var (card, shake, step) = (widget.Object, GameCamera.GetCameraShake(), Clock.DeltaTime * SettlingRate);
        var isInspected = InfoBoxUI.Instance != null && InfoBoxUI.Instance.InfoCard == widget.Card;
        // Without shake this is zero. With a magnitude of 100 and a shake of 0.2, a card strays at
        // most 0.5 * 100 * 0.2 = 10 units on either axis.
        var rest = new Vector3(Sway(card, 0, 10), Sway(card, 66, 101), 0) * (ShakeMagnitude * shake);
        if (isInspected)
            rest.Y += InspectedLift;

        var isHeldBack = !Turns.ShouldShowCard(index);
        // Replaces the sway and the lift as well, so a held-back card stays out of view even while
        // inspected.
        if (isHeldBack)
            rest = new(0, CardOffscreenPos, 0);
        if (slot.EmptyImage != null)
            slot.EmptyImage.SetActive(isHeldBack && CurrentState != State.Hidden);

        if (CurrentState == State.Showing)
        {
            var place = card.LocalPosition;
            card.LocalPosition = new(
                Maths.Lerp(place.X, rest.X, step * 2),
                Maths.Lerp(place.Y, rest.Y, step * slot.SpeedModifier),
                Maths.Lerp(place.Z, rest.Z, step)
            );
            // Both tests use squared lengths, so they mean less than one unit. The goal itself
            // moves during a shake, which can put off the perk notice.
            var isAtRest =
                Vector3.DistanceSquared(card.LocalPosition, rest) < 1 && widget.Front.LocalPosition.LengthSquared() < 1;
            if (isAtRest && !isHeldBack)
                AnnouncePerk(widget);
            widget.Front.LocalPosition = Maths.Lerp(widget.Front.LocalPosition, Vector3.Zero, step);
        }

        card.LocalScale = Maths.Lerp(card.LocalScale, new(isInspected ? InspectedScale : 1), step);
        card.LocalEulerAngles = new(0, 0, shake * ShakeRotation * Sway(card, 36, 191));
    }

    /// <summary>Between -0.5 and 0.5. The offsets pick a path of its own through the noise for each axis.</summary>
    private float Sway(SceneObject card, float xOffset, float yOffset)
    {
        // The card's own position is part of the sample point, so cards in different places sway
        // differently.
        var point = (card.Position.XY + new Vector2(Clock.Time + xOffset, Clock.Time + yOffset)) * ShakeSpeed;
        return Maths.Noise(point.X, point.Y) - 0.5f;
    }
}
