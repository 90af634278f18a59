/*
 * Keeps a body's weapons by class, with the one in use, the shield in hand and the shield pose.
 * AttachWeapons supplies the weapons; ChooseWeapon then picks the card's weapon at the start of an
 * action. Ordinary weapons become active at once through SetActiveWeapon, while a defensive shield
 * waits in QueuedShield until the clip's event reaches HandleWeaponEvent. ActiveWeapon must be
 * cleared with SetActiveWeapon(null) before the next choice, or ChooseWeapon refuses it.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class Performer
{
    /// <summary>
    /// This is the very dictionary given to AttachWeapons, so a later change by the caller shows
    /// here too.
    /// </summary>
    private Dictionary<WeaponClass, List<WeaponAttacher>> Weapons = [];

    public WeaponAttacher? ActiveWeapon { get; private set; }

    /// <summary>The shield in hand. It stays so while sheathed for an attack.</summary>
    public WeaponAttacher? ActiveShield { get; set; }

    /// <summary>A shield that waits for its clip's "DrawShield".</summary>
    public WeaponAttacher? QueuedShield { get; private set; }
    /// <summary>
    /// A snapshot, not a live reading: it changes only when UpdateShieldStatus or
    /// Set_HasShieldEffect is called.
    /// </summary>
    public bool HasShieldEffect { get; private set; }
    public float EquippedShieldParameterValue { get; private set; }

    public bool HasPhysicalShield() => HasShieldEffect && ActiveShield != null;

    /// <summary>
    /// True from the moment ChooseWeapon queues a shield until DrawShield empties the queue.
    /// </summary>
    public bool IsPlayingPhysicalShield() => QueuedShield != null;

    public void Set_HasShieldEffect(bool hasShield) => HasShieldEffect = hasShield;

    public void UpdateShieldStatus() =>
        HasShieldEffect =
            Combatant != null
            && Combatant
                .GetActiveEffectsOfType<Shield>(includeParent: false)
                .Exists(shield => shield.CurrentHealth > 0);

    /// <summary>Takes over a combatant's weapons, and destroys those it had.</summary>
    public void AttachWeapons(Dictionary<WeaponClass, List<WeaponAttacher>> categorisedWeapons)
    {
        if (Game.HasInstance)
            FlashMaterial = Game.Instance.FlashWhiteMaterial;
        // The old weapons must go before the dictionary is replaced, as they are found through it.
        foreach (var old in Weapons.Values.SelectMany(weapons => weapons).Present())
            old.Object.Destroy();

        Weapons = categorisedWeapons;
        foreach (var (weaponClass, weapons) in Weapons)
        {
            foreach (var weapon in weapons)
            {
                weapon.SetOwner(this);
                weapon.Sheathe();
            }
            // With the whole class sheathed first, the choice falls to a weapon that may be seen
            // at rest.
            HideAllButBestWeapon(weaponClass);
        }
        CollectRenderers();
    }

    /// <summary>Shows the class's last drawn weapon, or else the first that may be seen at rest.</summary>
    public void HideAllButBestWeapon(WeaponClass weaponClass)
    {
        var weapons = WeaponsOf(weaponClass);
        var best = weapons.LastOrDefault(weapon => !weapon.IsSheathed());
        // With two drawn weapons the later in the list wins. If all are sheathed and all hide when
        // sheathed, best stays null and the loop hides every one.
        if (best == null)
            best = weapons.FirstOrDefault(weapon => !weapon.HideWhenSheathed);

        foreach (var weapon in weapons)
        {
            if (weapon == best)
                weapon.ShowWeapon(includeSecondary: true);
            else
                weapon.HideWeapon(includeSecondary: true);
        }
    }

    public void SetActiveWeapon(SceneObject? weaponInstance)
    {
        if (weaponInstance == null || !weaponInstance.TryGet(out WeaponAttacher? chosen))
        {
            // The class is read from ActiveWeapon, so this must come before it is cleared.
            // ActiveShield is left alone.
            if (ActiveWeapon != null)
                HideAllButBestWeapon(ActiveWeapon.WeaponType);
            ActiveWeapon = null;
            return;
        }

        // The two slots are separate, so drawing a defensive shield does not displace the active
        // weapon.
        if (IsDefensiveShield(chosen))
            ActiveShield = chosen;
        else
            ActiveWeapon = chosen;

        if (!Weapons.ContainsKey(chosen.WeaponType))
        {
            Log.Error("Activating a weapon but we dont have any attached weapons of that type - wtf?!");
            return;
        }

        // This may hide the chosen weapon too, if it is still sheathed. It is shown again below,
        // unless it hides when sheathed; then it waits for the clip's "ShowWeapon".
        foreach (var resting in WeaponsOf(chosen.WeaponType).Where(weapon => weapon.IsSheathed()))
            resting.HideWeapon(includeSecondary: true);
        if (!chosen.HideWhenSheathed)
            chosen.ShowWeapon(includeSecondary: true);
    }

    /// <param name="ignoreType"><see cref="WeaponClass.Unarmed"/> leaves nothing out.</param>
    public void SheatheAllWeapons(WeaponClass ignoreType)
    {
        // Shield, as ResetToIdle passes, spares the shields; with Unarmed the condition holds for
        // every class.
        foreach (var weaponClass in Weapons.Keys.Where(kind => kind != ignoreType || kind == WeaponClass.Unarmed))
        foreach (var weapon in WeaponsOf(weaponClass))
        {
            weapon.Sheathe();
            weapon.SheatheSecondary();
        }
    }

    public void DestroyPhysicalShield(float blendTime)
    {
        if (ActiveShield == null)
            return;

        ShutDownEffectsUnder(ActiveShield.Object, includeInactive: false);
        ActiveShield.Sheathe();
        ActiveShield = null;
        // A queued shield will raise the pose to 1 when drawn, so it is not lowered here.
        if (QueuedShield != null)
            return;

        // The blend starts from 1 whatever the present value; a time of zero or less drops the
        // pose at once.
        if (blendTime > 0)
            Tween.Value(Object, 1f, 0f, blendTime, SetShieldPose);
        else
            SetShieldPose(0);
    }

    public void SetShieldEquipped(float value)
    {
        // Stored even when there is no graph to receive it, as SetFloat then does nothing.
        EquippedShieldParameterValue = value;
        SetFloat(PerformerAnims.NAME_PARAM_EQUIPPED_SHIELD, value);
    }

    public void SetArmMaskWeight(float weight)
    {
        if (animator == null || RightArmLayer < 0)
            return;

        animator.SetLayerWeight(RightArmLayer, weight);
        // Only exactly 0 puts the arm back to idle; at 0.1 of a blend its state plays on.
        if (weight == 0)
            animator.Play(PerformerAnims.HASH_STATE_R_ARM_IDLE);
    }

    public void SetEquippedWeapon(int attackType) => SetFloat(PerformerAnims.NAME_PARAM_EQUIPPED_WEAPON, attackType);

    public void SetTransitionWeapon(int attackType) =>
        SetFloat(PerformerAnims.NAME_PARAM_TRANSITION_WEAPON, attackType);

    public void SetAttackType(int attackType) => SetFloat(PerformerAnims.NAME_PARAM_ATTACK_TYPE, attackType);

    /// <summary>Only the player's side leaves trails.</summary>
    public float GetWeaponTrailActivation(bool secondary) =>
        IsOnPlayerSide && animator != null
            ? animator.GetFloat(
                secondary ? PerformerAnims.HASH_SECONDARY_WEAPON_TRAIL : PerformerAnims.HASH_WEAPON_TRAIL
            )
            : 0;

    private static bool IsDefensiveShield(WeaponAttacher weapon) =>
        weapon.WeaponType == WeaponClass.Shield && !weapon.OffensiveShield;

    /// <summary>
    /// Gives a new list each time, and an empty one for a class that is not attached, so callers
    /// need no check.
    /// </summary>
    private List<WeaponAttacher> WeaponsOf(WeaponClass weaponClass) =>
        Weapons.TryGetValue(weaponClass, out var weapons) ? [.. weapons.Present()] : [];

    private void SetShieldPose(float weight)
    {
        SetShieldEquipped(weight);
        SetArmMaskWeight(weight);
    }

    /// <summary>Outside a battle, a body shows off whatever weapons it was authored with.</summary>
    private void HoldCarriedWeapons()
    {
        var carried = GetAllInChildren<WeaponAttacher>();
        foreach (var weapon in carried)
        {
            weapon.Hold();
            weapon.HoldSecondary();
        }
        // Grouped in the same form as AttachWeapons takes, so a later call there replaces these as
        // well.
        Weapons = carried.GroupBy(weapon => weapon.WeaponType).ToDictionary(kind => kind.Key, kind => kind.ToList());
    }

    private void ChooseWeapon(Card? card)
    {
        if (ActiveWeapon != null)
        {
            Log.Error("Starting an action but already have an active weapon");
            return;
        }

        var instance = card == null || Combatant == null ? null : Combatant.GetWeapon(card.WeaponPrefab);
        if (instance == null)
            return;

        // An offensive shield takes this way too, and is active at once like any other weapon.
        if (!instance.TryGet(out WeaponAttacher? weapon) || !IsDefensiveShield(weapon))
        {
            SetActiveWeapon(instance);
            return;
        }

        QueuedShield = weapon;
        if (!IsOnPlayerSide)
            SetFloat("Charging", 0);
    }

    private void HandleWeaponEvent(string name)
    {
        switch (name)
        {
            case "ShowWeapon" when ActiveWeapon != null:
                ActiveWeapon.ShowWeapon(includeSecondary: true);
                break;
            // Matches only a single class holding a single weapon, outside an action; two swords
            // in one list would not do. The weapon then leaves the body.
            case "ReleaseWeapon" when CurrentAction == null && Weapons.Values.ToList() is [[var only]] && only != null:
                only.Object.SetParent(null);
                break;
            case "DrawShield":
                DrawShield();
                break;
            // ActiveShield stays set, so a later "DrawShield" can bring the same shield back with
            // nothing queued.
            case "SheatheShield" when ActiveShield != null:
                ActiveShield.Sheathe();
                SetShieldEquipped(0);
                break;
        }
    }

    private void DrawShield()
    {
        // SetActiveWeapon moves a queued shield into ActiveShield, which the check below relies
        // on.
        if (QueuedShield != null)
            SetActiveWeapon(QueuedShield.Object);
        QueuedShield = null;
        if (ActiveShield == null)
            return;

        ActiveShield.Hold();
        SetShieldEquipped(1);
    }
}
