/*
 * Wires the clips made by the rest of the class into one animator graph, a layer at a time:
 * Combat, ShieldArm, RightArm, Life, HitReact and Flinch. Combat carries a card from draw through
 * charge to attack and back to Idle; the arm layers hold a shield or a wound-up weapon over it,
 * and the last two react to blows. States that take a parameter choose their clip by its value, so
 * clip lists must keep the order of the enum or flag behind it. State and trigger names are plain
 * strings that must match on both sides.
 */
namespace Gauntlore.Content.Kit;

public sealed partial class Repertoire
{
    /// <summary>The attack trigger, blocked or not, of a looped action.</summary>
    public const string LoopTrigger = "LoopedAction";

    /// <summary>
    /// Attack and LoopInto clips drive this from 0 to 1, and the RightArm layer leaves its Charge
    /// state once it passes 0.5. Without it the masked wind-up would keep hold of the arm during
    /// the blow.
    /// </summary>
    private const string StrikingParameter = "Striking";
    private const float Quick = 0.08f;
    private const float Gentle = 0.18f;

    /// <summary>
    /// Heroes' actions name their move in "TransitionWeapon", which unlike "EquippedWeapon" outlasts the action, so a
    /// cancelled charge fades out as itself. Monsters' actions name it in "AttackType".
    /// </summary>
    public AnimatorGraph ToGraph(string name, bool hero)
    {
        // The same parameter goes to the combat and arm layers, so both pick the clip of the same
        // move.
        var moveParameter = hero ? PerformerAnims.NAME_PARAM_TRANSITION_WEAPON : PerformerAnims.NAME_PARAM_ATTACK_TYPE;
        var graph = new Graph(name);
        AddCombat(graph, moveParameter, hero);
        AddArms(graph, moveParameter);
        graph.Layer("Life").State("Idle", Life(), speedBy: "SpeedRandomiser");
        AddReactions(graph);
        AddFlinches(graph);
        // Starts below every Move, whose values begin at 0, so no weapon counts as equipped at
        // first.
        return graph.Float(PerformerAnims.NAME_PARAM_EQUIPPED_WEAPON, -1);
    }

    /// <summary>
    /// List position equals the move's number, Slash being 0 and Shoot 6. This holds only while
    /// Move has no explicit values or gaps; both the graph's choice of clip and the index into
    /// attacks depend on it.
    /// </summary>
    private static List<MotionClip> Each(Func<Move, MotionClip> clip) => [.. Enum.GetValues<Move>().Select(clip)];

    private void AddCombat(Graph graph, string move, bool hero)
    {
        // The states a blow or shield may start from. Draw and ChargeInto are left out, so a
        // trigger that arrives during them waits until Charge is reached.
        const string ready = "Idle|Charge|ChargeShield";
        // Draw and ChargeInto share these clips: they are entered by different triggers, but both
        // run on into Charge.
        var draws = Each(Draw);
        // Moves from afar look the same blocked or not, so AttackBlocked reuses these for them and
        // builds new clips only for melee.
        var attacks = Each(m => Attack(m, blocked: false));
        // Two states play this one clip because they end differently: one returns to Idle, the
        // other to the Charge it interrupted.
        var sheathe = SheatheShield();
        graph
            .Layer("Combat")
            .State("Idle", "CustomIdle", Enum.GetValues<IdleMood>().Select(Idle), speedBy: "SpeedRandomiser")
            .State("Run", Run())
            .State("Intro", Intro())
            .State("Appear", Appear())
            .State("Draw", move, draws)
            .State("ChargeInto", move, draws)
            .State("Charge", move, Each(Charge))
            .State("Attack", move, attacks)
            .State("AttackBlocked", move, Each(m => IsMelee(m) ? Attack(m, blocked: true) : attacks[(int)m]))
            .State("LoopedActionInto", move, Each(LoopInto))
            .State("LoopedAction", move, Each(m => Looped(m, flinches: !hero)))
            .State("LoopedActionOutOf", move, Each(LoopOutOf))
            .State("ChargeShield", ChargeShield())
            .State("DrawShield", DrawShield())
            .State("SheatheShield", sheathe)
            .State("SheatheShieldFromCharge", sheathe);

        // A card with no charge time latches its wind-up and its attack together: the wind-up's edges come first.
        graph
            .On("ToIdle", "Run", "Idle", Gentle)
            .On("DrawMasked&Charge", "Idle", "Draw", Quick)
            .On("Draw", "Idle", "Draw", Quick)
            .On("Charge", "Idle", "ChargeInto", Quick)
            .On("ChargeInstant", "Idle", "Charge", Gentle)
            .On("ChargeShield", "Idle", "ChargeShield", Gentle)
            .Then("Draw|ChargeInto", "Charge", Quick)
            .On("SheatheShield", "Idle|ChargeShield", "SheatheShield", Quick)
            .On("SheatheShield", "Charge", "SheatheShieldFromCharge", Quick)
            .Then("SheatheShieldFromCharge", "Charge", Gentle)
            .On("DrawShield", ready, "DrawShield", Quick)
            .On("Attack", ready, "Attack", Quick)
            .On("AttackBlocked", ready, "AttackBlocked", Quick)
            .On("BlockedAttack", ready, "AttackBlocked", Quick)
            .On(LoopTrigger, ready, "LoopedActionInto", Quick)
            .Then("LoopedActionInto", "LoopedAction")
            .On("LoopedActionOutOf", "LoopedAction", "LoopedActionOutOf", Quick)
            .When(Graph.Below("Charging", 0.5f), "Charge|ChargeShield|LoopedAction", "Idle", Gentle)
            .Then("Attack|AttackBlocked|LoopedActionOutOf|DrawShield|SheatheShield|Intro|Appear", "Idle", Quick);
    }

    /// <summary>
    /// ShieldArm picks its clip by the shield flag, 0 for none and 1 for a raised shield. RightArm
    /// starts at weight 0, so it stays unseen until something raises it; its mask then limits it to
    /// the weapon arm.
    /// </summary>
    private void AddArms(Graph graph, string move) =>
        graph
            .Layer("ShieldArm")
            .State("Idle", PerformerAnims.NAME_PARAM_EQUIPPED_SHIELD, [Clip.Loop("No shield"), ShieldArm()])
            .Layer("RightArm", weight: 0, mask: RightArm)
            .State("Idle")
            .State("Charge", move, Each(ArmCharge))
            .On("ChargeMasked", "Idle|Charge", "Charge")
            .On("ChargeInstantMasked", "Idle|Charge", "Charge")
            .When(Graph.Above(StrikingParameter, 0.5f), "Charge", "Idle", Quick);

    private void AddReactions(Graph graph)
    {
        // Nothing but a resurrection leaves the death state: the killing blow asks for it twice.
        const string standing = "Idle|HitReact|BreakShield|Dodge|Sleeping|Rise";
        // No edge leads to the rise state, so it has to be played by name. Sleeping is entered
        // only from Idle: a sleeper who is struck plays HitReact, passes through Idle and, if
        // Asleep is still set, lies down again. Celebrate is left only by Death.
        graph
            .Layer("HitReact")
            .State("Idle")
            .State("HitReact", PerformerAnims.NAME_PARAM_EQUIPPED_SHIELD, [HitReact(), Block()])
            .State("BreakShield", BreakShield())
            .State("Dodge", Dodge())
            .State("Sleeping", Sleeping())
            .State("Death", Death())
            .State(Performer.RiseState, Rise())
            .State("CelebrateInto", CelebrateInto())
            .State("Celebrate", Celebrate())
            .On("Death", $"{standing}|CelebrateInto|Celebrate", "Death", 0.05f)
            .On("Celebrate", standing, "CelebrateInto", Gentle)
            .On("ShieldBreak", standing, "BreakShield", 0.04f)
            .On("HitReact", standing, "HitReact", 0.04f)
            .On(Footwork.DodgeTrigger, standing, "Dodge", 0.04f)
            .When(Graph.IsSet("Asleep"), "Idle", "Sleeping", 0.4f)
            .When(Graph.IsClear("Asleep"), "Sleeping", "Idle", 0.3f)
            .Then("HitReact|BreakShield|Dodge|Rise", "Idle", 0.12f, after: 0.9f)
            .Then("CelebrateInto", "Celebrate");
    }

    /// <summary>
    /// Additive, so a flinch shows on top of whatever the body is doing. A single Flinch can't
    /// break into FlinchLoop, which ends only on LoopedFlinchStop, while LoopedFlinch may take over
    /// from either.
    /// </summary>
    private static void AddFlinches(Graph graph) =>
        graph
            .Layer("Flinch", additive: true)
            .State("New State")
            .State("Flinch", Flinching().At(0.3f, Stance.Rest).Once("Flinch"))
            .State("FlinchLoop", Flinching().Loop("Flinch loop", 0.22f))
            .On("LoopedFlinchStop", "New State|FlinchLoop", "New State", Quick)
            .On("LoopedFlinch", "New State|Flinch|FlinchLoop", "FlinchLoop")
            .On("Flinch", "New State|Flinch", "Flinch")
            .Then("Flinch", "New State");
}
