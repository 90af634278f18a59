/*
 * Reacts when its bearer is struck or breached by putting a clone of TriggeredEffect on the
 * attacker. Health modifiers call OnAttacked for one-off damage, and OnBreached serves the other
 * mode; both go through Answer, which applies the clone and arranges its end. TriggeredEffect is
 * saved as an id and looked up again within the card on loading. AlreadyAttacked limits strikes to
 * one answer per attacker and frame.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Answers an attack on its bearer by putting a copy of another effect of the same card on the attacker.</summary>
public sealed class CombatantAttackResponse : CardEffectBase
{
    public enum EMode
    {
        OnStruck,
        OnCentreBreached,
    }

    public sealed class CombatantAttackResponseConfig : CardEffectBaseConfig
    {
        public EMode mode;

        [Unmapped]
        public string triggeredEffectID = "";
        public List<string> modifierTypes = [];
    }

    public EMode Mode;
    public List<BuffType> BuffTypes = [];

    /// <summary>The tags of the hits it answers; every hit when empty.</summary>
    public List<string> ModifierTypes = [];
    public CardEffectBase? TriggeredEffect;
    public SceneObject? ParticleEffectPrefab;
    public CardEffectBase? LinkLifetimeToEffect;

    /// <summary>Those answered in this frame, which also keeps two responses from answering each other for ever.</summary>
    private readonly HashSet<Combatant> AlreadyAttacked = [];

    protected override void Update()
    {
        base.Update();
        AlreadyAttacked.Clear();
    }

    public bool Match(List<string> modifiers) => ModifierTypes.Admits(modifiers);

    public bool UpdateModifiers(List<BuffType> buffTypes) => BuffType.RebuildTags(ModifierTypes, buffTypes, BuffTypes);

    /// <summary>
    /// A fresh copy of the same response replaces this one instead of standing beside it.
    /// </summary>
    public override bool ShouldBeTerminatedBy(CardEffectBase incomingEffect) => incomingEffect.Id == Id;

    /// <summary>
    /// The mode decides first. A single tag is named in the text, while none or several share the
    /// general wording.
    /// </summary>
    public string GetAttackTypeTag() =>
        Mode == EMode.OnCentreBreached ? "_WHEN_MELEE_ATTACKED"
        : ModifierTypes is [var only] ? $"_WHEN_{only}_ATTACKED"
        : "_WHEN_ATTACKED";

    public void OnAttacked(Combatant? attacker, Combatant defender, List<string> modifiers)
    {
        // Checked before the attacker is recorded, so a hit that does not match leaves this
        // frame's answer unspent.
        if (Mode != EMode.OnStruck || !Match(modifiers) || attacker == null || TriggeredEffect == null)
            return;
        // The attacker must be recorded before Answer runs: the clone's damage can set off a
        // response on the attacker, which strikes back and re-enters this method.
        if (!AlreadyAttacked.Add(attacker))
        {
            Log.Info($"Already responded to strike from {attacker} - ignoring...");
            return;
        }

        Log.Info($"Respond to strike from {attacker} with {TriggeredEffect}");
        Answer(attacker, TriggeredEffect);
        ShowParticles(defender);
    }

    public void OnBreached(Combatant? attacker, Combatant defender)
    {
        if (Mode != EMode.OnCentreBreached || attacker == null || TriggeredEffect == null)
            return;

        Log.Info($"Respond to breach from {attacker} with {TriggeredEffect}");
        Answer(attacker, TriggeredEffect);
        var particles = ShowParticles(defender);
        if (particles != null && attacker.Performer != null)
            PlaceInTheWayOf(attacker.Performer, particles);
    }

    protected override void OnGetConfig(ConfigBase record) =>
        ((CombatantAttackResponseConfig)record).triggeredEffectID = ConfigBase.Save(TriggeredEffect);

    protected override void OnLoadConfig(ConfigBase record)
    {
        var (card, id) = (GetInParent<Card>(), ((CombatantAttackResponseConfig)record).triggeredEffectID);
        // Without a card above it there is nowhere to search, and TriggeredEffect keeps its value.
        if (card == null)
            return;

        // Inactive effects are searched too, as the triggered one may be switched off; Answer
        // activates the copy itself.
        TriggeredEffect = card.GetAllInChildren<CardEffectBase>(includeInactive: true).Find(effect => effect.Id == id);
        if (TriggeredEffect == null)
            Log.Error($"Cannot find card effect with ID {id}");
    }

    private static void PlaceInTheWayOf(Performer attacker, SceneObject particles)
    {
        var (centre, hip) = (
            attacker.GetAttachment(AttachmentPoint.ArenaCentre),
            attacker.GetAttachment(AttachmentPoint.Hip)
        );
        // The particles take their X from the attacker's hip and the rest of their placing from
        // the arena centre.
        if (centre != null && hip != null)
            (particles.Position, particles.Rotation) = (centre.Position with { X = hip.Position.X }, centre.Rotation);
    }

    /// <summary>No sequencer watches the copy, so it is given its own end.</summary>
    private void Answer(Combatant attacker, CardEffectBase triggered)
    {
        var copy = triggered.Clone(attacker.Object);
        // Levels are computed before the copy is applied, because OnApply reads the values that
        // they set.
        if (Owner != null && Owner.IsBossLairBoss)
            copy.Object.ComputeLevelValues(BossLairManager.Instance.BossCombatLevel);
        copy.Object.SetActive(true);
        copy.OnApply(attacker.Object);
        attacker.OnEffectAdded(copy.Object);

        // A copy with a charge lasts until that charge is done. Without one, a permanent copy
        // stays, a shield ends itself when it breaks, and the rest are removed at once, their work
        // having been done in OnApply.
        if (copy.Object.Has<Charge>())
        {
            copy.Object.GetOrAdd<DestroyOnCharge>();
        }
        else if (!copy.permanent && copy is not Shield)
        {
            copy.LeaveHolder();
            copy.Object.Destroy();
        }
    }

    private SceneObject? ShowParticles(Combatant defender)
    {
        var slot = defender.Performer != null ? defender.Performer.Slot : null;
        // Null means that nothing was shown; OnBreached checks for it before placing the
        // particles.
        if (ParticleEffectPrefab == null || slot == null)
            return null;

        var particles = ParticleEffectPrefab.Clone(slot.Position, slot.Rotation);
        particles.GetOrAdd<ParticleSystemAutoDestroy>();
        return particles;
    }
}
