/*
 * Keeps the combatant's derived state in step with the effects on it: shield, freeze, charge
 * speed, maximum health, looks and weaknesses. OnEffectAdded and OnEffectRemoved are the two entry
 * points; they test the effect's object for the components that matter and hand over to helpers
 * such as RaiseShield, Freeze and RefreshLooks. InstantiateEffect brings in an effect without a
 * card and ends in the same OnEffectAdded. Both entry points finish by setting RefreshCardValues,
 * and SendMessageToActiveEffects sets it too when notches advance.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Combatant
{
    /// <summary>A combatant has one shield at a time.</summary>
    public Shield? CurrentShield { get; private set; }

    /// <summary>Alive and under a taunt of its own.</summary>
    public bool IsTaunting =>
        HasActiveEffect<Taunt>() && Object.TryGet(out HealthComponent? health) && health.IsAlive();

    /// <summary>
    /// One object may carry several of these components, so the tests are independent and more than
    /// one can apply.
    /// </summary>
    public override void OnEffectAdded(SceneObject g)
    {
        base.OnEffectAdded(g);

        if (g.TryGet(out Shield? shield))
            RaiseShield(shield);
        if (g.Has<Taunt>())
            foreach (var body in Game.Instance.GetEnemies(Faction).Select(enemy => enemy.Performer).Present())
                body.OnTauntStateChange();
        if (g.Has<TurnSpeedModifier>())
            UpdateSpeedModification();
        if (g.TryGet(out PreventCharging? freeze))
            Freeze(freeze);
        if (g.TryGet(out ModifyMaxHealth? maxHealth))
            OnMaxHealthModifierAdded(maxHealth);
        RefreshLooks(g);
        if (g.TryGet(out DefenseDown? weakness))
            OnWeaknessAdded(weakness);
        // Runs after RaiseShield, so an object that brings both a shield and such a scaler finds
        // CurrentShield already replaced.
        if (g.TryGet(out HealthModificationScaler? scaler) && scaler.UseCurrentShieldValue && scaler.Card != null)
            scaler.Card.UpdateBuffs();
        RefreshCardValues = true;
    }

    public override void OnEffectRemoved(CardEffectBase effect)
    {
        base.OnEffectRemoved(effect);

        var g = effect.Object;
        // A replaced shield may report its removal when a new one is up, so the field is cleared
        // only for the shield it still holds.
        if (g.TryGet(out Shield? shield) && shield == CurrentShield)
            CurrentShield = null;
        if (g.Has<TurnSpeedModifier>())
            UpdateSpeedModification();
        if (g.Has<PreventCharging>())
            Thaw();
        if (g.Has<ModifyMaxHealth>() && Object.TryGet(out HealthComponent? health))
            health.MaxHealthOffset = GetActiveEffectsOfType<ModifyMaxHealth>(false)
                .Sum(left => left.GetDirectedAmount());
        RefreshLooks(g);
        if (g.Has<DefenseDown>())
            RecountWeaknesses();
        RefreshCardValues = true;
    }

    /// <summary>Puts a copy of an effect object on the combatant without any card behind it.</summary>
    public void InstantiateEffect(SceneObject template, int level)
    {
        var copy = template.Clone(Object);
        if (copy.TryGet(out CardEffectBase? effect))
        {
            // Level values come before OnApply, so that the effect is applied with the numbers of
            // its level.
            if (effect is ICardLevelUp levelled)
                levelled.ComputeLevelValues(level);
            effect.OnApply(Object);
        }
        OnEffectAdded(copy);

        if (
            copy.TryGet(out TurnCharge? turns)
            && copy.TryGet(out CombatantTargeting? targeting)
            && targeting.TargetMode == Targeting.ETargetMode.Self
        )
            turns.ChargeCombatant = this;
    }

    /// <summary>Appends a line for each effect on the combatant that has something to say.</summary>
    public void GetStatusEffects(ref List<Card.InfoItem> list)
    {
        foreach (var active in GetActiveEffectsOfType<CardEffectBase>(false))
        {
            // A response is listed as the effect it triggers, so the Hidden test, level and text
            // below concern that effect.
            var shown =
                active is CombatantAttackResponse response && response.TriggeredEffect != null
                    ? response.TriggeredEffect
                    : active;
            if (shown.Hidden)
                continue;

            var fromBoss = shown.Owner != null && shown.Owner.IsBossLairBoss;
            // The effect's own SourceLevel wins, then the boss level if a lair boss owns it, then
            // 0.
            var text = shown.Describe(
                shown.SourceLevel ?? (fromBoss ? BossLairManager.Instance.BossCombatLevel : 0),
                true
            );
            if (text != "")
                list.Add(new Card.InfoItem(CardManager.IconOf(shown.StatusEffectType), shown.WithSource(text)));
        }
    }

    /// <summary>Reaches the effects on its cards first, then those on itself.</summary>
    public void SendMessageToActiveEffects(string message)
    {
        if (message == "AdvanceNotches")
            RefreshCardValues = true;

        // The array is a copy, so a message handler can add or remove effects without breaking the
        // loop.
        foreach (var holder in GetAllInChildren<Card>().Append<EffectTarget>(this))
        foreach (var effect in holder.GetActiveEffects().ToArray())
            effect.SendMessage(message);
    }

    public void ShutdownShieldEffect()
    {
        if (CurrentShield != null)
            CurrentShield.DestroyShield();
        CurrentShield = null;
    }

    private void RaiseShield(Shield shield)
    {
        // The same shield reported again is kept; without this test it would be destroyed and then
        // stored.
        if (shield != CurrentShield)
            ShutdownShieldEffect();
        CurrentShield = shield;
    }

    private void Freeze(PreventCharging freeze)
    {
        // The older freeze goes first, because Thaw clears FrozenCharge without asking which
        // freeze ended.
        if (FrozenCharge != null && FrozenCharge.Object.TryGet(out PreventCharging? older))
            older.RemoveFreeze();
        // A freeze without a NotchCharge leaves this null, and GetChargeNotches then falls back to
        // the card's charge.
        FrozenCharge = freeze.Get<NotchCharge>();
        if (ui != null)
            ui.ActionText.Text = freeze.Text.Localise();
    }

    private void Thaw()
    {
        FrozenCharge = null;
        // Freeze wrote its own words into the action text, so the card in play is set again.
        if (ui != null)
            ui.SetCardInPlay(CardInPlay);
    }

    private void OnMaxHealthModifierAdded(ModifyMaxHealth added)
    {
        if (!Object.TryGet(out HealthComponent? health))
            return;

        var modifiers = GetActiveEffectsOfType<ModifyMaxHealth>(false);
        // Percentages are added up and rounded once: with a MaxHealth of 200, an amount of 30 and
        // 10 percent give 30 + 20 = 50.
        var percent = modifiers.Sum(modifier => modifier.GetDirectedPercent());
        health.MaxHealthOffset =
            modifiers.Sum(modifier => modifier.GetDirectedAmount())
            + Maths.RoundToInt((float)health.MaxHealth * percent * 0.01f);
        // A flat increase also raises the health itself by its amount; a percentage or a decrease
        // changes the offset alone.
        if (added.Mode == ModifyMaxHealth.EMode.Increase && !added.UsePercentageValue)
            health.RawModifyHealth(added.Amount);
    }

    private void RefreshLooks(SceneObject effectObject)
    {
        if (Performer == null)
            return;

        // The performer is asked to refresh without being handed the effect, so the same call
        // serves adding and removing.
        foreach (var effect in effectObject.GetAll<CardEffectBase>())
        {
            if (effect.UseCustomIdle || effect is PreventCharging)
                Performer.RefreshCustomIdle();
            if (effect.CustomMaterial != null)
                Performer.RefreshCustomMaterial();
        }
    }
}
