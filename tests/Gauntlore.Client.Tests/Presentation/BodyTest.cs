/*
 * Gives presentation tests a body to work on without starting a battle. The constructor opens the
 * baked content, Body places a performer and links it with a combatant, and Act hands it an action
 * that records what it is told. StateOf and InCommaLocale help tests to look into the animator and
 * to change the number format for a while.
 */
using System.Globalization;
using Gauntlore.Client.Tests.Battle;

namespace Gauntlore.Client.Tests.Presentation;

/// <summary>Baked bodies in slots that face each other, each with a combatant, but no battle around them.</summary>
public abstract class BodyTest : CardTableTest
{
    /// <summary>
    /// Runs before the constructor of a derived class, which may therefore call Body straight away.
    /// </summary>
    protected BodyTest()
    {
        Bundles.OpenBuiltIn(Path.Combine(BakedContent.Directory, BakedContent.StartupFolder));
        Bundles.UseMediaFolder(Path.Combine(BakedContent.Directory, BakedContent.MediaFolder));
    }

    protected Performer Body(SceneObject template, int faction = 0, float x = 0)
    {
        // Faction 0 stands at z 0 and looks ahead; faction 1 stands at z 9, turned by 180 degrees,
        // so the two face each other. The x value sets bodies of one faction side by side.
        var slot = new SceneObject("Slot")
        {
            Position = new(x, 0, faction * 9),
            EulerAngles = new(0, faction * 180, 0),
        };
        var body = template.Clone(slot).GetInChildren<Performer>()!;
        (body.Slot, body.Combatant) = (slot, Fighter(faction));
        body.Combatant.Performer = body;

        // The combatant hands over its own weapons in its first frame.
        Step();
        return body;
    }

    protected static string StateOf(Performer body, string layer)
    {
        var animator = body.Require<Animator>();
        var index = animator.LayerIndex(layer);
        // Compares the animator's current state with each state of the layer by name. Single
        // throws if none or several match.
        return animator.Graph!.Layers[index].States.Single(state => animator.StateOf(index).Is(state.Name)).Name;
    }

    /// <summary>A device that writes "0,5" for a half, until the scope is left.</summary>
    protected static IDisposable InCommaLocale()
    {
        // Cloned because the invariant culture itself is read-only. The group separator changes as
        // well, so that comma and point do not both mean the same thing.
        var (before, commas) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commas;
        return new Restore(() => CultureInfo.CurrentCulture = before);
    }

    protected static SpyAction Act(Performer body, params Performer[] targets)
    {
        var action = Install(new SpyAction());
        body.BeginChargingAction(action, [.. targets]);
        return action;
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>An action that only notes what its performer tells it.</summary>
    protected sealed class SpyAction : ActionBase
    {
        public List<string> Heard { get; } = [];
        public string Swallows { get; set; } = "";

        public override void Init(Performer performer, List<Performer> targets)
        {
            base.Init(performer, targets);
            // Set after the base class has run, so the action counts as charging without a
            // BeginCharging event.
            CurrentState = State.Charging;
        }

        public override bool ActionEvent(string name)
        {
            Heard.Add(name);
            // The base class is not called, so nothing is routed and the record holds just what
            // the performer sent. False tells the performer that the event was swallowed.
            return name != Swallows;
        }

        public override void SetPropEnabled(string name, bool enable) => Heard.Add($"{name} {enable}");

        /// <summary>
        /// Recorded with the layer in front, as in "Combat.Idle", in the same list as the events,
        /// so a test can check how the two interleave.
        /// </summary>
        public override void OnAnimationStateChanged(int prevState, int newState) =>
            Heard.Add(PerformerAnims.GetStateNameFromHash(newState));
    }
}
