namespace Gauntlore.Client.Presentation;

/// <summary>A monster winds up as its card charges, with one arm alone if the other holds a shield, and then attacks.</summary>
public class MonsterAction : ActionBase
{
    private const float BlendSeconds = 0.2f;

    public string ChargeTrigger = "Charge";
    public string AttackTrigger = "Attack";
    public string BlockedAttackTrigger = "BlockedAttack";

    public bool HadPhysicalShield { get; private set; }

    protected override void Update()
    {
        base.Update();
        if (CurrentState != State.Charging || !HadPhysicalShield || Performer == null || Performer.HasPhysicalShield())
            return;

        HadPhysicalShield = false;
        Performer.SetTrigger(ChargeTrigger);
    }

    public override bool ActionEvent(string name)
    {
        if (!base.ActionEvent(name))
            return false;

        if (name == "DrawWeapon" && ActiveWeapon != null)
            ActiveWeapon.Draw();
        else if (name == "SheatheWeapon" && ActiveWeapon != null)
            ActiveWeapon.Sheathe();
        return true;
    }

    public void OnUpdateShield(float f)
    {
        if (Performer != null)
            Performer.SetShieldEquipped(f);
    }

    public void OnUpdateArmWeight(float f)
    {
        if (Performer != null)
            Performer.SetArmMaskWeight(f);
    }

    protected override void OnStateChanged(State oldState, State newState)
    {
        base.OnStateChanged(oldState, newState);
        switch (newState)
        {
            case State.Charging when Performer != null:
                WindUp(Performer);
                break;
            case State.PerformingAction when Performer != null:
                Attack(Performer);
                break;
            case State.ShutingDown:
                if (Performer != null && Performer.HasPhysicalShield())
                    Performer.SetTrigger("DrawShield");
                ApplyEffect();
                break;
            case State.CleaningUp:
                OnUpdateArmWeight(0);
                CleanUp();
                break;
        }
    }

    private void WindUp(Performer body)
    {
        body.SetAttackType(AttackType);
        if (ChargeTrigger != "ChargeInstant" && !(body.HasPhysicalShield() && ChargeTrigger == "Charge"))
        {
            body.SetTrigger(ChargeTrigger);
            return;
        }

        Tween.Value(Object, 0f, 1f, BlendSeconds, OnUpdateArmWeight);
        body.SetTrigger(ChargeTrigger + "Masked");
        HadPhysicalShield = true;
    }

    private void Attack(Performer body)
    {
        body.SetTrigger(IsBlocked ? BlockedAttackTrigger : AttackTrigger);
        if (!body.HasPhysicalShield())
            return;

        Tween.Value(Object, 1f, 0f, BlendSeconds, OnUpdateShield);
        Tween.Value(Object, 1f, 0f, BlendSeconds, OnUpdateArmWeight);
    }
}
