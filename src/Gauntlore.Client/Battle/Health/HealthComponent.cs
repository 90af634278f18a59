namespace Gauntlore.Client.Battle;

/// <summary>A combatant's health: the way of each hit through its modifiers and shields, and who gets told.</summary>
public sealed partial class HealthComponent : Component
{
    /// <summary>A frame's damage from here up is an instant kill, and is shown without a number.</summary>
    public const int IMPOSSIBLE_DAMAGE = 536870911;

    /// <summary>Told the damage of each hit, as a positive number, after modifiers and before shields.</summary>
    public Action<int>? onDamageTaken;

    private int baseHealth;
    private bool hasDoneInit;

    public int CurrentHealth { get; private set; }

    /// <summary>The sum of the modifiers on the maximum. Writing it leaves the current health alone.</summary>
    public int MaxHealthOffset { get; set; }

    /// <summary>Writing it sets the maximum before modifiers, and refills the health.</summary>
    public int MaxHealth
    {
        get => Math.Max(1, Saturate((long)baseHealth + MaxHealthOffset));
        set
        {
            baseHealth = value;
            Refill();
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float HealthPercent => (float)CurrentHealth / MaxHealth;

    /// <summary>Fallen, but claimed by an ally's card that will bring it back.</summary>
    public bool Resurrecting { get; set; }

    public Combatant? Combatant { get; private set; }

    protected override void OnCreate() => Init();

    /// <summary>The bar is only seen.</summary>
    protected override void Update()
    {
        if (Device.Current.IsWatched)
            UpdateHealthBar();
    }

    protected override void LateUpdate()
    {
        DisplayHealthChange();
        CurrentHealth = Math.Clamp(CurrentHealth, 0, MaxHealth);
    }

    public bool IsAlive() => CurrentHealth > 0;

    public bool IsAliveOrResurrecting() => IsAlive() || Resurrecting;

    /// <summary>Takes any value; the end of the frame brings it into range.</summary>
    public void SetHealth(int health, bool immediate)
    {
        Init();
        CurrentHealth = health;
        if (immediate)
            _DelayedHealthValue = health;
    }

    /// <summary>Changes the health past every modifier, shield and listener.</summary>
    public void RawModifyHealth(int delta)
    {
        CurrentHealth = (int)Math.Clamp((long)CurrentHealth + delta, 0, MaxHealth);
        if (!IsAlive() && Combatant != null && Combatant.Performer != null)
            Combatant.Performer.PlayDeathAnimation();
    }

    /// <summary>Deals damage (a negative delta) or heals, and answers by how much the health really changed.</summary>
    public int ModifyHealth(
        int delta,
        List<string> modifierTypes,
        Combatant? damageDealer,
        bool ignoreShields,
        HealthModifier? sourceEffect
    )
    {
        var before = CurrentHealth;
        if (delta > 0 && !IsAlive())
            return 0;

        // An instant kill is the smallest int, which has no positive twin.
        delta = Math.Max(delta, -int.MaxValue);
        if (delta < 0 && Combatant != null)
            delta = Combatant.GetDamageWithBuffs(delta, modifierTypes, sourceEffect, false);

        if (delta < 0 && ActionDebugger.IsActive && ActionDebugger.ShouldKeepAlive(Combatant))
        {
            CountDamage(-delta);
            return delta;
        }

        if (delta < 0)
            delta = TakeHit(delta, modifierTypes, damageDealer, ignoreShields);
        RawModifyHealth(delta);

        var amount = CurrentHealth - before;
        if (amount > 0)
            HealChangeThisFrame += amount;
        if (damageDealer != null && damageDealer.IsOnPlayerTeam && Combatant != null)
            Report(damageDealer, Combatant, amount, killed: before > 0 && !IsAlive(), modifierTypes);
        if (Object.TryGet(out GoldenMonster? golden))
            golden.OnDamaged(-amount, damageDealer);
        if (amount < 0)
            ChargeLimitBreaks(
                damageDealer,
                taken => taken.OnDamageTaken(-amount),
                dealt => dealt.OnDamageDealt(-amount)
            );
        return amount;
    }

    private void Init()
    {
        if (hasDoneInit)
            return;

        hasDoneInit = true;
        Combatant = Get<Combatant>();
        Refill();
    }

    private void Refill() => _DelayedHealthValue = CurrentHealth = MaxHealth;

    /// <summary>Announces a hit and offers it to the shields; answers what is left of it.</summary>
    private int TakeHit(int delta, List<string> tags, Combatant? dealer, bool ignoreShields)
    {
        Object.BroadcastMessage("OnDamaged");
        onDamageTaken?.Invoke(-delta);

        if (Combatant != null && !ignoreShields && !tags.Contains("PIERCE"))
        {
            foreach (var shield in Combatant.GetActiveEffectsOfType<Shield>(false))
            {
                var absorbed = shield.Absorb(ref delta, tags);
                ShieldChangeThisFrame += absorbed;
                if (absorbed > 0)
                    ChargeLimitBreaks(
                        dealer,
                        taken => taken.OnShieldDamageTaken(absorbed),
                        dealt => dealt.OnShieldDamageDealt(absorbed)
                    );
                if (delta >= 0)
                    break;
            }
        }

        CountDamage(-delta);
        return delta;
    }

    private void ChargeLimitBreaks(Combatant? dealer, Action<DamageCharge> own, Action<DamageCharge> dealers)
    {
        static void Charge(Combatant? combatant, Action<DamageCharge> tell)
        {
            if (
                combatant != null
                && combatant.LimitBreakCard != null
                && combatant.LimitBreakCard.Object.TryGet(out DamageCharge? charge)
            )
                tell(charge);
        }

        Charge(Combatant, own);
        Charge(dealer, dealers);
    }

    /// <summary>Tells everything that counts the deeds of the player's heroes.</summary>
    private static void Report(Combatant hero, Combatant target, int amount, bool killed, List<string> tags)
    {
        if (killed)
        {
            BragManager.OnArchetypeKilledByEffect(
                target,
                [.. Enum.GetValues<Card.ECardEffect>().Where(kind => tags.Contains(kind.ToTag()))]
            );
            MissionManager.OnKill(hero, target);
            QuestManager.OnKill(hero, target);
            if (BossLairManager.HasInstance)
                BossLairManager.Instance.OnMonsterKilled(hero, target);
        }

        if (amount < 0)
        {
            MissionManager.OnDealDamage(hero, -amount, target);
            QuestManager.OnDealDamage(hero, -amount, target);
        }
        else
        {
            MissionManager.OnHeal(hero, amount, target);
            QuestManager.OnHeal(hero, amount, target);
        }
    }

    private static int Saturate(long value) => int.CreateSaturating(value);
}
