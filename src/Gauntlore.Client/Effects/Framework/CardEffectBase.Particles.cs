/*
 * Shows an effect through two kinds of particles: status particles on the bearer's body and a
 * named particle effect on a card's widget. OnCreate swaps in the loaded on-demand prefab, OnApply
 * clones it into StatusEffect, and Update then hides or shows that clone while a limit break is
 * being performed. OnFinished shuts both kinds down, and must do so while the effect still lies
 * under its card, because the widget is found through the parents.
 */
namespace Gauntlore.Client.Effects;

public abstract partial class CardEffectBase
{
    /// <summary>The status particles that now show on the bearer.</summary>
    public ParticleSystemAutoDestroy? StatusEffect { get; private set; }

    public bool HasStatusEffectPrefab() => onDemandStatusEffectPrefab is { IsNull: false };

    public void ShutdownParticles()
    {
        if (StatusEffect != null)
            StatusEffect.ShutDown();
    }

    private void TakeLoadedStatusParticles()
    {
        // The authored prefab stays in place when there is no loader, nothing is wanted on demand,
        // or the wanted object is not among the loaded ones.
        var loader = AsyncLevelLoader.Current;
        if (
            loader != null
            && onDemandStatusEffectPrefab is { IsNull: false } wanted
            && loader.OnDemandReferences.GetValueOrDefault(wanted.GUID) is OnDemandGameObject loaded
        )
            statusEffectPrefab = loaded.GetReference();
    }

    private void CreateStatusParticles(Performer body)
    {
        if (statusEffectPrefab == null)
            return;

        var particles = statusEffectPrefab.Clone();
        StatusEffect = particles.GetOrAdd<ParticleSystemAutoDestroy>();

        var anchor = body.GetAttachment(StatusEffectAttachment);
        if (anchor == null)
            anchor = body.Slot;
        // StatusEffect is already set here, so particles without an anchor can still be hidden and
        // shut down.
        if (anchor == null)
            return;

        // Detached particles copy the anchor's pose once and hang on the slot, so they do not
        // follow the anchor when it moves.
        if (!StatusEffectAttached)
        {
            particles.Position = anchor.Position;
            particles.Rotation = anchor.Rotation;
            particles.SetParent(body.Slot);
            return;
        }

        particles.SetParent(anchor, keepWorld: false);
        particles.LocalPosition = Vector3.Zero;
        particles.LocalRotation = Quaternion.Identity;
        // The arena centre serves only to place the particles; they end up under the bearer's
        // slot.
        if (StatusEffectAttachment == AttachmentPoint.ArenaCentre)
            particles.SetParent(body.Slot);
        if (!particles.Has<IgnoreScale>())
            particles.Add<ParticleSystemScale>().AddInfluencer(body.Object);
    }

    /// <summary>A limit break has the stage to itself: only its own effects and the other side's shields stay.</summary>
    private void HideDuringOthersLimitBreaks(SceneObject particles)
    {
        var game = Game.Current;
        var breaker = game != null ? game.GetCombatantPerformingLimitBreak() : null;
        // The particles show when nobody is breaking, or when they come from the very limit break
        // card that the breaker is playing.
        if (breaker == null || (breaker == Owner && Card != null && Card.LimitBreak))
        {
            particles.SetActive(true);
            return;
        }

        // An opposing shield is left as it is, neither hidden nor switched on again.
        var isOpposingShield = this is Shield && (Owner == null || Owner.Faction != breaker.Faction);
        if (isOpposingShield || !particles.IsActive)
            return;

        // Or they would play again when the particles come back.
        foreach (var sound in particles.GetAllInChildren<SoundSource>())
            sound.Remove();
        particles.SetActive(false);
    }

    /// <summary>The particles that show this effect on a card's widget, if any do.</summary>
    private string? CardParticles()
    {
        var targeting = Get<CardTargeting>();
        if (targeting != null && targeting.HasDeckEffectorParticles)
            return targeting.DeckEffectorParticles;
        // The targeting's own particles win over the pair that a speed warp falls back on.
        return this is CardSpeedWarp warp ? (warp.SpeedUp ? "Haste" : "Slow") : null;
    }

    private void ShutdownCardParticles()
    {
        if (!Has<CardTargeting>() || CardParticles() is not { } particles)
            return;

        var card = GetInParent<Card>();
        if (card != null && card.CardButton != null)
            card.CardButton.ShutdownParticleEffect(particles, false);
    }
}
