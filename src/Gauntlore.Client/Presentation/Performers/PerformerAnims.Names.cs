/*
 * Holds the text of the states, transitions and parameters that the code shares with the animator
 * graphs, and one hash for each. The hashes are computed once, when the class is initialised, by
 * Fixed, which also records each name in FixedNames. InitHashes in the other half of the class
 * later reads that list to fill the lookup tables. A new name therefore needs a constant and a
 * field set through Fixed, and nothing more, to be found by name and by hash.
 */
namespace Gauntlore.Client.Presentation;

// The spellings are those of the animator graphs, odd ones included.
public static partial class PerformerAnims
{
    /// <summary>
    /// State names are written as layer, dot, state. The layer is needed to tell states apart, as
    /// Combat, HitReact and RightArm each have an Idle.
    /// </summary>
    public const string NAME_STATE_COMBAT_ATTACK = "Combat.Attack";
    public const string NAME_STATE_COMBAT_ATTACK_BLOCKED = "Combat.AttackBlocked";
    public const string NAME_STATE_COMBAT_CHARGE = "Combat.Charge";
    public const string NAME_STATE_COMBAT_INTRO = "Combat.Intro";
    /// <summary>
    /// The graph spells this one "Into", while Combat.Intro above is spelt "Intro". The value
    /// decides the hash, so it must not be brought into line with the constant's name.
    /// </summary>
    public const string NAME_STATE_COMBAT_CHARGE_INTRO = "Combat.ChargeInto";
    public const string NAME_STATE_COMBAT_IDLE = "Combat.Idle";
    public const string NAME_STATE_COMBAT_DRAW = "Combat.Draw";
    public const string NAME_STATE_COMBAT_SHEATHE_SHIELD = "Combat.SheatheShield";
    public const string NAME_STATE_COMBAT_SHEATHE_SHIELD_CHARGE = "Combat.SheatheShieldFromCharge";
    public const string NAME_STATE_COMBAT_LOOP = "Combat.LoopedAction";
    public const string NAME_STATE_COMBAT_DRAW_SHIELD = "Combat.DrawShield";
    /// <summary>
    /// A transition is named by both full state names with " -&gt; " between them. The whole text
    /// is hashed, so the spaces count, and a state renamed above must be renamed here as well.
    /// </summary>
    public const string NAME_TRANS_IDLE_CHARGE = "Combat.Idle -> Combat.Charge";
    public const string NAME_TRANS_IDLE_CHARGE_INTRO = "Combat.Idle -> Combat.ChargeInto";
    public const string NAME_TRANS_CHARGE_INTRO_CHARGE = "Combat.ChargeInto -> Combat.Charge";
    public const string NAME_TRANS_CHARGE_ATTACK = "Combat.Charge -> Combat.Attack";
    public const string NAME_TRANS_CHARGE_ATTACK_BLOCKED = "Combat.Charge -> Combat.AttackBlocked";
    /// <summary>
    /// These belong to a layer of their own, which Performer follows in CurrentHitReactStateID,
    /// apart from the combat state. A body can thus be attacking and reacting at the same time.
    /// </summary>
    public const string NAME_STATE_HIT_IDLE = "HitReact.Idle";
    public const string NAME_STATE_HIT_CELEBRATE = "HitReact.Celebrate";
    public const string NAME_STATE_HIT_CELEBRATE_INTRO = "HitReact.CelebrateInto";
    public const string NAME_STATE_HIT_REACT = "HitReact.HitReact";
    /// <summary>
    /// Being in this state is not enough for Performer.IsFullyDead, which also waits for a progress
    /// of 0.99.
    /// </summary>
    public const string NAME_STATE_HIT_DEATH = "HitReact.Death";
    /// <summary>
    /// Performer.IsHitReacting counts this as a hit reaction, just like HitReact.HitReact.
    /// </summary>
    public const string NAME_STATE_HIT_BREAK_SHIELD = "HitReact.BreakShield";
    /// <summary>
    /// Unlike its neighbours it has no layer in front. Performer looks it up with HasState, which
    /// is told the layer separately.
    /// </summary>
    public const string NAME_STATE_HIT_SLEEPING = "Sleeping";
    public const string NAME_STATE_R_ARM_IDLE = "RightArm.Idle";
    /// <summary>
    /// The resting state of the Flinch layer is called "New State" in the graph, and the four
    /// flinch transitions below repeat that spelling.
    /// </summary>
    public const string NAME_STATE_FLINCH_IDLE = "Flinch.New State";
    public const string NAME_STATE_FLINCH_LOOP = "Flinch.FlinchLoop";
    public const string NAME_STATE_FLINCH = "Flinch.Flinch";
    public const string NAME_TRANS_IDLE_LOOP = "Flinch.New State -> Flinch.FlinchLoop";
    public const string NAME_TRANS_IDLE_FLINCH = "Flinch.New State -> Flinch.Flinch";
    public const string NAME_TRANS_LOOP_IDLE = "Flinch.FlinchLoop -> Flinch.New State";
    public const string NAME_TRANS_FLINCH_IDLE = "Flinch.Flinch -> Flinch.New State";
    /// <summary>
    /// Parameters have no layer in front. Performer sets floats and bools by these names, but turns
    /// a trigger's name into its hash first.
    /// </summary>
    public const string NAME_PARAM_TRANSITION_WEAPON = "TransitionWeapon";
    public const string NAME_PARAM_EQUIPPED_WEAPON = "EquippedWeapon";
    public const string NAME_PARAM_EQUIPPED_SHIELD = "EquippedShield";
    public const string NAME_PARAM_ATTACK_TYPE = "AttackType";
    public const string NAME_PARAM_WEAPON_TRAIL = "WeaponTrail";
    public const string NAME_PARAM_SECONDARY_WEAPON_TRAIL = "SecondaryWeaponTrail";
    public const string NAME_PARAM_CAMERA_SHAKE = "CameraShake";
    public const string NAME_PARAM_THEME_INTENSITY = "ThemeIntensity";
    public const string NAME_PARAM_DIM_LIGHTS = "DimLights";
    /// <summary>
    /// Performer.SetTrigger catches this name and runs a whole hit instead of setting the trigger
    /// directly. It is also not the state's name, which is "HitReact.HitReact".
    /// </summary>
    public const string NAME_PARAM_HIT_REACT = "HitReact";
    /// <summary>
    /// The value ends in "Stop", which the constant's name does not show.
    /// </summary>
    public const string NAME_PARAM_FLINCH_LOOP = "LoopedFlinchStop";
    public const string NAME_PARAM_DEATH = "Death";
    public const string NAME_PARAM_SHIELD_BREAK = "ShieldBreak";
    public const string NAME_PARAM_ATTACK = "Attack";
    public const string NAME_PARAM_BLOCKED_ATTACK = "BlockedAttack";
    public const string NAME_PARAM_CHARGE = "Charge";
    public const string NAME_PARAM_DRAW = "Draw";
    public const string NAME_PARAM_FLINCH = "Flinch";

    /// <summary>
    /// Must stand above the hashes. Static initialisers run from top to bottom, so further down the
    /// list would still be null when the first hash calls Fixed, and the class would fail to
    /// initialise.
    /// </summary>
    private static readonly List<string> FixedNames = [];

    /// <summary>
    /// Computed at run time, so these are readonly fields and not constants, and cannot serve as
    /// case labels. Performer compares them with the state hashes that the animator reports.
    /// </summary>
    public static readonly int HASH_STATE_COMBAT_ATTACK = Fixed(NAME_STATE_COMBAT_ATTACK);
    /// <summary>
    /// Performer treats this and the plain attack alike when it asks whether a body is attacking.
    /// </summary>
    public static readonly int HASH_STATE_COMBAT_ATTACK_BLOCKED = Fixed(NAME_STATE_COMBAT_ATTACK_BLOCKED);
    public static readonly int HASH_STATE_COMBAT_CHARGE = Fixed(NAME_STATE_COMBAT_CHARGE);
    public static readonly int HASH_STATE_COMBAT_INTRO = Fixed(NAME_STATE_COMBAT_INTRO);
    public static readonly int HASH_STATE_COMBAT_CHARGE_INTRO = Fixed(NAME_STATE_COMBAT_CHARGE_INTRO);
    public static readonly int HASH_STATE_COMBAT_IDLE = Fixed(NAME_STATE_COMBAT_IDLE);
    public static readonly int HASH_STATE_COMBAT_DRAW = Fixed(NAME_STATE_COMBAT_DRAW);
    public static readonly int HASH_STATE_COMBAT_SHEATHE_SHIELD = Fixed(NAME_STATE_COMBAT_SHEATHE_SHIELD);
    public static readonly int HASH_STATE_COMBAT_SHEATHE_SHIELD_CHARGE = Fixed(NAME_STATE_COMBAT_SHEATHE_SHIELD_CHARGE);
    public static readonly int HASH_STATE_COMBAT_LOOP = Fixed(NAME_STATE_COMBAT_LOOP);
    public static readonly int HASH_STATE_COMBAT_DRAW_SHIELD = Fixed(NAME_STATE_COMBAT_DRAW_SHIELD);
    /// <summary>
    /// Recorded like the states, so that GetAnimatorDebugString can turn the hash of a running
    /// transition back into text.
    /// </summary>
    public static readonly int HASH_TRANS_IDLE_CHARGE = Fixed(NAME_TRANS_IDLE_CHARGE);
    public static readonly int HASH_TRANS_IDLE_CHARGE_INTRO = Fixed(NAME_TRANS_IDLE_CHARGE_INTRO);
    public static readonly int HASH_TRANS_CHARGE_INTRO_CHARGE = Fixed(NAME_TRANS_CHARGE_INTRO_CHARGE);
    public static readonly int HASH_TRANS_CHARGE_ATTACK = Fixed(NAME_TRANS_CHARGE_ATTACK);
    public static readonly int HASH_TRANS_CHARGE_ATTACK_BLOCKED = Fixed(NAME_TRANS_CHARGE_ATTACK_BLOCKED);
    public static readonly int HASH_STATE_HIT_IDLE = Fixed(NAME_STATE_HIT_IDLE);
    public static readonly int HASH_STATE_HIT_CELEBRATE = Fixed(NAME_STATE_HIT_CELEBRATE);
    public static readonly int HASH_STATE_HIT_CELEBRATE_INTRO = Fixed(NAME_STATE_HIT_CELEBRATE_INTRO);
    public static readonly int HASH_STATE_HIT_REACT = Fixed(NAME_STATE_HIT_REACT);
    public static readonly int HASH_STATE_HIT_DEATH = Fixed(NAME_STATE_HIT_DEATH);
    public static readonly int HASH_STATE_HIT_BREAK_SHIELD = Fixed(NAME_STATE_HIT_BREAK_SHIELD);
    public static readonly int HASH_STATE_HIT_SLEEPING = Fixed(NAME_STATE_HIT_SLEEPING);
    /// <summary>
    /// SetArmMaskWeight plays this state when the arm layer's weight reaches 0.
    /// </summary>
    public static readonly int HASH_STATE_R_ARM_IDLE = Fixed(NAME_STATE_R_ARM_IDLE);
    public static readonly int HASH_STATE_FLINCH_IDLE = Fixed(NAME_STATE_FLINCH_IDLE);
    public static readonly int HASH_STATE_FLINCH_LOOP = Fixed(NAME_STATE_FLINCH_LOOP);
    public static readonly int HASH_STATE_FLINCH = Fixed(NAME_STATE_FLINCH);
    public static readonly int HASH_TRANS_IDLE_LOOP = Fixed(NAME_TRANS_IDLE_LOOP);
    public static readonly int HASH_TRANS_IDLE_FLINCH = Fixed(NAME_TRANS_IDLE_FLINCH);
    public static readonly int HASH_TRANS_LOOP_IDLE = Fixed(NAME_TRANS_LOOP_IDLE);
    public static readonly int HASH_TRANS_FLINCH_IDLE = Fixed(NAME_TRANS_FLINCH_IDLE);
    public static readonly int HASH_PARAM_TRANSITION_WEAPON = Fixed(NAME_PARAM_TRANSITION_WEAPON);
    public static readonly int HASH_PARAM_EQUIPPED_WEAPON = Fixed(NAME_PARAM_EQUIPPED_WEAPON);
    public static readonly int HASH_PARAM_EQUIPPED_SHIELD = Fixed(NAME_PARAM_EQUIPPED_SHIELD);
    public static readonly int HASH_PARAM_ATTACK_TYPE = Fixed(NAME_PARAM_ATTACK_TYPE);
    /// <summary>
    /// This and the four that follow are parameters too, though their names lack the PARAM that the
    /// constants have.
    /// </summary>
    public static readonly int HASH_WEAPON_TRAIL = Fixed(NAME_PARAM_WEAPON_TRAIL);
    public static readonly int HASH_SECONDARY_WEAPON_TRAIL = Fixed(NAME_PARAM_SECONDARY_WEAPON_TRAIL);
    public static readonly int HASH_CAMERA_SHAKE = Fixed(NAME_PARAM_CAMERA_SHAKE);
    public static readonly int HASH_THEME_INTENSITY = Fixed(NAME_PARAM_THEME_INTENSITY);
    public static readonly int HASH_DIM_LIGHTS = Fixed(NAME_PARAM_DIM_LIGHTS);
    public static readonly int HASH_PARAM_HIT_REACT = Fixed(NAME_PARAM_HIT_REACT);
    public static readonly int HASH_PARAM_FLINCH_LOOP = Fixed(NAME_PARAM_FLINCH_LOOP);
    public static readonly int HASH_PARAM_DEATH = Fixed(NAME_PARAM_DEATH);
    public static readonly int HASH_PARAM_SHIELD_BREAK = Fixed(NAME_PARAM_SHIELD_BREAK);
    public static readonly int HASH_PARAM_ATTACK = Fixed(NAME_PARAM_ATTACK);
    public static readonly int HASH_PARAM_BLOCKED_ATTACK = Fixed(NAME_PARAM_BLOCKED_ATTACK);
    public static readonly int HASH_PARAM_CHARGE = Fixed(NAME_PARAM_CHARGE);
    public static readonly int HASH_PARAM_DRAW = Fixed(NAME_PARAM_DRAW);
    public static readonly int HASH_PARAM_FLINCH = Fixed(NAME_PARAM_FLINCH);

    /// <summary>
    /// Uses the same Animator.Hash as AddHash, so a field and the table entry for its name agree.
    /// The name is only listed here, since this runs once for the class while the tables are kept
    /// in WorldLocal.
    /// </summary>
    private static int Fixed(string name)
    {
        FixedNames.Add(name);
        return Animator.Hash(name);
    }
}
