/*
 * Carries named events through an action. ActionEvent first follows the routes whose InEvent
 * matches, each sending its OutEvent through the performer at once or after a delay; unless a
 * route stops it, the event then runs its stage command, custom trigger and any impact or
 * projectile work. HasAppliedEffect keeps a repeated hit from being applied again, and beingRouted
 * breaks loops among undelayed routes.
 */
using System.Collections;

namespace Gauntlore.Client.Presentation;

public partial class ActionBase
{
    public List<EventRouteItem> EventRouting = [];
    public CustomEventDictionary CustomEvents = [];

    /// <summary>The events whose routes are being followed right now.</summary>
    private readonly HashSet<string> beingRouted = [];

    public virtual void GetAcceptedInputEvents(List<string> events) =>
        events.AddRange(["BeginCharging", "PerformAction"]);

    public virtual void GetAcceptedOutputEvents(List<string> events) => events.AddRange(CustomEvents.Values);

    /// <summary>Handles an event of a clip, of a route or of the action itself.</summary>
    /// <returns>Whether the performer is to go on with its own handling of it.</returns>
    public virtual bool ActionEvent(string name)
    {
        if (Performer == null || Performer.CurrentAction == null)
            return true;

        if (name == "Begin")
            ScheduleFades();
        if (!FollowRoutes(name))
            return false;

        RunStageCommand(name);
        var isHit = name == "PerformAction";
        // A repeated PerformAction has still run its routes and stage command by now, but its
        // trigger, impacts and launches are skipped.
        if (isHit && HasAppliedEffect)
            return true;

        HasAppliedEffect |= isHit;
        if (CustomEvents.TryGetValue(name, out var trigger) && Sequencer != null)
            Sequencer.FireActionTrigger(trigger);

        if (isHit)
        {
            ShowImpacts(Performer);
            LaunchProjectiles();
        }
        else if (name == "ReleaseProjectile")
        {
            DetachProp(ProjectileName);
        }
        return true;
    }

    /// <summary>
    /// The wait shrinks as the performer's animation speed grows: a time of 1 at speed 2 waits half
    /// a second. The speed is read once, so a later change does not alter a wait under way.
    /// </summary>
    public IEnumerator DelayedEvent(float time, string eventName)
    {
        RunningCoroutines++;
        yield return Wait.Seconds(time / (Performer != null ? Performer.AnimationSpeed : 1));
        Log.Guard(Send, eventName);
        RunningCoroutines--;
    }

    /// <summary>Through the performer, so that its own commands work as outputs too.</summary>
    protected void Send(string name)
    {
        if (Performer != null)
            Performer.DoEvent(name);
    }

    /// <summary>Returns false when nothing more is to be done with the event.</summary>
    private bool FollowRoutes(string name)
    {
        var routes = EventRouting.FindAll(route => route.InEvent == name);
        if (routes.Count == 0)
            return true;

        // A name already in the set has come round before its own routes were done, as when A
        // leads to B and B back to A. A delayed route escapes this, since the name is taken out
        // before the delayed event is sent.
        if (!beingRouted.Add(name))
        {
            Log.Error($"Event \"{name}\" is routed back to itself with no delay in {Name}");
            return false;
        }

        try
        {
            routes.ForEach(Follow);
        }
        finally
        {
            // In a finally block because a name left behind by an exception would be refused from
            // then on.
            beingRouted.Remove(name);
        }
        // One-off routes go only after they have been followed. FindAll made a separate list, so
        // the line below can still read IgnoreInEvent from a route just removed.
        EventRouting.RemoveAll(route => route.OneOff && routes.Contains(route));
        return !routes.Exists(route => route.IgnoreInEvent);
    }

    private void Follow(EventRouteItem route)
    {
        if (route.Delay > 0)
            StartRoutine(DelayedEvent(route.Delay, route.OutEvent));
        else if (route.OutEvent == route.InEvent)
            Log.Error("Event routed to itself with no delay - really?!?!");
        else
            Send(route.OutEvent);
    }

    private void ShowImpacts(Performer performer)
    {
        if (IsBlocked && !AllowImpactIfBlocked)
            return;

        foreach (var impact in new[] { ImpactWeaponProp, ImpactTargetProp }.Where(Props.ContainsKey))
            performer.DoEnableProp(impact);
    }
}
