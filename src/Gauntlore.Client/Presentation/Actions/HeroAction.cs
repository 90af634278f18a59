namespace Gauntlore.Client.Presentation;

/// <summary>A hero draws the card's weapon as it charges, puts any shield away, attacks, and takes the shield up again.</summary>
public class HeroAction : ActionBase
{
    public string DrawTrigger = "Draw";
    public string AttackTrigger = "Attack";
    public string BlockedAttackTrigger = "AttackBlocked";

    /// <summary>Nothing is drawn while the card charges.</summary>
    public bool InstantAttack;
    public bool InstantSheatheShield;

    /// <summary>The shield arm may keep its pose while the other draws.</summary>
    public bool CanUseArmMask = true;
    public bool WeaponHeldAfterCharge = true;

    public WeaponAttacher? Weapon { get; private set; }

    /// <summary>The attack is waiting for the shield to be put away.</summary>
    public bool SheathingShield { get; private set; }

    protected override void LateUpdate()
    {
        if (CurrentState != State.PerformingAction || !SheathingShield)
            base.LateUpdate();
    }

    public override void Init(Performer performer, List<Performer> targets)
    {
        base.Init(performer, targets);
        (SheathingShield, Weapon) = (false, ActiveWeapon);
    }

    public override void OnAnimationStateChanged(int prevState, int newState)
    {
        base.OnAnimationStateChanged(prevState, newState);
        var isCharging = newState == PerformerAnims.HASH_STATE_COMBAT_CHARGE;
        var hasDrawn = isCharging && prevState == PerformerAnims.HASH_STATE_COMBAT_DRAW;
        if (hasDrawn && WeaponHeldAfterCharge && Weapon != null && Weapon.IsSheathed())
            Weapon.Hold();

        var hasSheathed = isCharging
            ? prevState == PerformerAnims.HASH_STATE_COMBAT_SHEATHE_SHIELD_CHARGE
            : prevState == PerformerAnims.HASH_STATE_COMBAT_SHEATHE_SHIELD
                && newState == PerformerAnims.HASH_STATE_COMBAT_IDLE;
        if (!SheathingShield || !hasSheathed)
            return;

        SheathingShield = false;
        DoAttack();
        CountAgain();
    }

    public override bool IsReadyToFinishPerformingAction() =>
        !SheathingShield && base.IsReadyToFinishPerformingAction();

    public override bool ActionEvent(string name)
    {
        if (!base.ActionEvent(name))
            return false;

        if (Weapon != null)
            MoveWeapon(Weapon, name);
        return true;
    }

    public override void CleanUp()
    {
        if (Performer != null)
            Performer.SetEquippedWeapon(-1);
        base.CleanUp();
    }

    public void DoAttack()
    {
        if (Performer == null)
            return;

        Performer.SetTrigger(GetAttackTrigger());
        Performer.SetArmMaskWeight(0);
    }

    public string GetAttackTrigger() =>
        IsBlocked && Performer != null && Performer.HasBlockedAttack ? BlockedAttackTrigger : AttackTrigger;

    protected override void OnStateChanged(State oldState, State newState)
    {
        base.OnStateChanged(oldState, newState);
        if (newState == State.CleaningUp)
            CleanUp();
        if (Performer == null)
            return;

        if (newState == State.Charging)
            Draw(Performer);
        else if (newState == State.PerformingAction)
            Attack(Performer);
        else if (newState == State.ShutingDown)
            StandDown(Performer);
    }

    private static void MoveWeapon(WeaponAttacher weapon, string name)
    {
        switch (name)
        {
            case "DrawWeapon":
                weapon.Draw();
                break;
            case "DrawSecondaryWeapon":
                weapon.HoldSecondary();
                break;
            case "SheatheWeapon":
                weapon.Sheathe();
                break;
            case "SheatheSecondaryWeapon":
                weapon.SheatheSecondary();
                break;
            case "LoadWeapon":
                weapon.Load();
                break;
            case "ReleaseWeapon":
                weapon.Object.SetParent(null);
                break;
        }
    }

    private static WeaponAttacher? ShieldOf(Performer body) => body.HasPhysicalShield() ? body.ActiveShield : null;

    private void Draw(Performer body)
    {
        body.SetEquippedWeapon(AttackType);
        body.SetTransitionWeapon(AttackType);
        if (InstantAttack)
            return;

        var shield = ShieldOf(body);
        if (shield != null && InstantSheatheShield)
        {
            shield.Sheathe();
            body.SetShieldEquipped(0);
        }
        else if (shield != null && DrawTrigger == "Draw" && CanUseArmMask)
        {
            body.SetArmMaskWeight(1);
            body.SetTrigger("DrawMasked");
            body.SetTrigger("Charge");
            return;
        }

        body.SetTrigger(DrawTrigger);
        if (DrawTrigger == "Charge")
            body.SetTrigger("ChargeMasked");
    }

    private void Attack(Performer body)
    {
        var shield = ShieldOf(body);
        if (shield != null && InstantAttack)
        {
            shield.Sheathe();
            body.ResetToIdle(0);
        }
        else if (shield != null && !InstantSheatheShield)
        {
            body.SetTrigger("SheatheShield");
            SheathingShield = true;
            return;
        }
        DoAttack();
    }

    private void StandDown(Performer body)
    {
        if (body.HasPhysicalShield())
            body.SetTrigger("DrawShield");
        if (Weapon != null && !Weapon.IsSheathed())
            Weapon.Sheathe();
    }
}
