namespace Gauntlore.Client.Hud;

// Named particle effects that play over the card.
public sealed partial class CardButton
{
    public CardParticleDictionary Particles = [];
    public SceneObject? ParticlePos;
    public SceneObject? PerkHighlight;

    private readonly List<CardParticleItem> ParticlesFastList = [];

    /// <summary>Another card has picked this one, so the hand should be shown. The hand board clears it.</summary>
    public bool WantsToShowDeckEffect { get; set; }

    /// <summary>The icons carry the perk's effect, and rebuilding them would put it out.</summary>
    public bool LockedPerkIcons { get; set; }

    private CombatantCardUI? Board => Card != null && Card.Owner != null ? Card.Owner.CardUI : null;

    /// <param name="persistent">Leaves a running effect of that name alone and makes no second one.</param>
    /// <param name="useSlotScale">Whether the effect also scales with the hand slot that holds the card.</param>
    public SceneObject? CreateParticleEffect(string name, bool persistent, bool useSlotScale)
    {
        if (name == "Tap")
            SoundManager.PlayClip(PickUpSound);
        if (!Particles.TryGetValue(name, out var entry))
        {
            Log.Error("Uknown card particle type: " + name);
            return null;
        }
        if (persistent && entry.Instance != null)
            return null;
        if (entry.ParticlePrefab == null)
        {
            Log.Error($"Card particle {name} has no prefab set");
            return null;
        }

        WantsToShowDeckEffect |= name is "Targeted" or "TargetedFriendly";
        var effect = entry.Instance = entry.ParticlePrefab.Clone(ParticlePos != null ? ParticlePos : Object);
        ScaleWithCard(effect, useSlotScale);
        return effect;
    }

    /// <summary>An effect that stays where it began and outlives the widget.</summary>
    public SceneObject? CreateDetatchedParticleEffect(string name, bool persistent)
    {
        var effect = CreateParticleEffect(name, persistent, useSlotScale: true);
        if (effect == null)
            return null;

        if (Game.HasInstance && Game.Instance.MainCanvas != null)
            effect.SetParent(Game.Instance.MainCanvas.Object);
        Particles[name].Instance = null;
        return effect;
    }

    public void ShutdownParticleEffect(string name, bool immediate)
    {
        var effect = GetParticleEffectInstance(name);
        if (effect == null)
            return;

        if (immediate)
            effect.Destroy();
        else
            effect.GetOrAdd<ParticleSystemAutoDestroy>().ShutDown();
        Particles[name].Instance = null;
    }

    public SceneObject? GetParticleEffectInstance(string name) =>
        Particles.TryGetValue(name, out var entry) && entry.Instance != null ? entry.Instance : null;

    public bool HasParticleEffect(string name) => GetParticleEffectInstance(name) != null;

    public void Target() => CreateParticleEffect("Targeted", persistent: true, useSlotScale: true);

    public void ShowPerked()
    {
        foreach (var effect in StatusIcons.GetAllInChildren<ParticleSystemAutoDestroy>(includeInactive: true))
        {
            effect.Object.SetActive(true);
            ScaleWithCard(effect.Object, useSlotScale: true);
        }
        LockedPerkIcons = true;
    }

    public void HidePerked()
    {
        foreach (var effect in StatusIcons.GetAllInChildren<ParticleSystemAutoDestroy>(includeInactive: true))
            effect.Object.SetActive(false);
        LockedPerkIcons = false;
    }

    /// <summary>Nothing to do yet: the hand board announces the perk once the card has come to rest.</summary>
    public void OnCardPerkedUp() { }

    public void DestroyPerkHighlight()
    {
        if (PerkHighlight != null)
            PerkHighlight.Destroy();
    }

    private bool KeepEffectWhile(string name, bool wanted)
    {
        if (wanted)
            CreateParticleEffect(name, persistent: true, useSlotScale: true);
        else
            ShutdownParticleEffect(name, immediate: false);
        return wanted;
    }

    private void ShowEffectsLyingOn(Card card)
    {
        foreach (var effect in card.GetActiveEffects())
        {
            if (effect.TryGet(out CardTargeting? targeting) && targeting.HasDeckEffectorParticles)
                CreateParticleEffect(targeting.DeckEffectorParticles!, persistent: true, useSlotScale: true);
        }
    }

    private void HideEffectsWhileDragged(Card card)
    {
        var isDragged = Board != null && Board.DraggedCard == card;
        foreach (var entry in ParticlesFastList)
        {
            if (entry.Instance != null)
                entry.Instance.SetActive(!isDragged || entry.CanShowWhileDragging);
        }
    }

    private void ScaleWithCard(SceneObject effect, bool useSlotScale)
    {
        var scaler = effect.GetOrAdd<ParticleSystemScale>();
        scaler.TwoDee = true;
        scaler.AddInfluencer(Object);
        if (useSlotScale && Board != null && Board.FindSlot(Card) is { } slot && slot.SlotContainer != null)
            scaler.AddInfluencer(slot.SlotContainer);
    }
}
