/*
 * Turns the event names sent by animation clips into actions on the body, its props, its targets
 * and its weapon. Event and QueueEvent only add to EventQueue; DrainEvents later passes the names
 * in order to DoEvent, which tries the prefixed commands, then the current action, then the
 * weapon. The methods that take a prop, state, sound or template skip the queue and act at once.
 * Most prop work is handed to CurrentAction and is dropped when there is none.
 */
namespace Gauntlore.Client.Presentation;

// Clips call the first group of methods by name. The animator sends nothing for a clip without weight.
public sealed partial class Performer
{
    /// <summary>
    /// The trailing space belongs to the prefix, so what follows is the bare argument: "EnableProp
    /// Torch" runs DoEnableProp with "Torch". The body is a parameter of the static lambdas, which
    /// lets one table serve all bodies.
    /// </summary>
    private static readonly (string Prefix, Action<Performer, string> Run)[] Commands =
    [
        ("SetPartnerTrigger ", static (body, trigger) => body.SetPartnerTrigger(trigger)),
        ("EnableProp ", static (body, prop) => body.DoEnableProp(prop)),
        ("DisableProp ", static (body, prop) => body.DoDisableProp(prop)),
        ("PlayPropAnimation ", static (body, prop) => body.DoPlayPropAnimation(prop)),
        ("PlayWeaponAnimation ", static (body, state) => body.DoPlayWeaponAnimation(state)),
        ("ShutdownParticles ", static (body, prop) => body.DoShutdownParticles(prop)),
    ];

    public SoulSucker? SoulSuckPrefab;

    private readonly List<string> EventQueue = [];

    /// <summary>
    /// Filters only names that arrive through this method; a HitReact given straight to QueueEvent
    /// is kept even during a projectile action.
    /// </summary>
    public void Event(string name)
    {
        // A projectile makes its target react when it arrives, not when it leaves the hand.
        if (name != "HitReact" || CurrentAction == null || !CurrentAction.ProjectileAction)
            QueueEvent(name);
    }

    public void EnableProp(string name) => DoEnableProp(name);

    public void DisableProp(string name) => DoDisableProp(name);

    public void PlayPropAnimation(string name) => DoPlayPropAnimation(name);

    public void PlayWeaponAnimation(string name) => DoPlayWeaponAnimation(name);

    public void ShutdownParticles(string name) => DoShutdownParticles(name);

    public void PlaySound(SoundClip? sound) => DoPlaySound(sound);

    public void CreateEffect(SceneObject? template) => DoCreateProp(template);

    public void CreateProp(SceneObject? template) => DoCreateProp(template);

    /// <summary>The event is handled at the start of this body's next update.</summary>
    public void QueueEvent(string name) => EventQueue.Add(name);

    public void DoEvent(string name)
    {
        // Does not return, so the current action and the weapon still get to see a soul-sucking
        // event.
        if (name.StartsWith("SuckSoul", StringComparison.Ordinal))
            SuckSouls();

        foreach (var (prefix, run) in Commands)
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            // A command ends here: neither the action's ActionEvent nor the weapon handler
            // receives its name.
            run(this, name[prefix.Length..]);
            return;
        }

        if (name.StartsWith("BlendOutRotation", StringComparison.Ordinal))
            StartTurningBack();
        // The action comes first and can stop the event; the celebration and the weapon get only
        // what it lets through.
        if (!PassToAction(name))
            return;

        if (name == "DeathCelebration")
            TriggerDeathCelebrationIfAppropriate();
        else
            HandleWeaponEvent(name);
    }

    public void DoEnableProp(string name)
    {
        if (CurrentAction != null)
            CurrentAction.SetPropEnabled(name, true);
    }

    public void DoDisableProp(string name)
    {
        if (CurrentAction != null)
            CurrentAction.SetPropEnabled(name, false);
    }

    public void DoPlayPropAnimation(string name)
    {
        if (CurrentAction != null)
            CurrentAction.PlayPropAnimation(name);
    }

    public void DoPlayWeaponAnimation(string name)
    {
        if (CurrentAction != null)
            CurrentAction.PlayWeaponAnimation(name);
    }

    public void DoShutdownParticles(string name)
    {
        if (CurrentAction != null)
            CurrentAction.ShutdownParticles(name);
    }

    /// <summary>
    /// Puts a copy under the body's object with its placement reset, so it starts at the body's own
    /// origin; a null template is ignored.
    /// </summary>
    public void DoCreateProp(SceneObject? template)
    {
        if (template != null)
            template.Clone(Object).ResetPlacement();
    }

    private void DrainEvents()
    {
        // One event that fails must not leave the queue to be replayed every frame.
        for (var i = 0; i < EventQueue.Count; i++)
            Log.Guard(static queued => queued.Body.DoEvent(queued.Name), (Body: this, Name: EventQueue[i]));
        EventQueue.Clear();
    }

    /// <summary>Returns false when the action has swallowed the event.</summary>
    private bool PassToAction(string name)
    {
        var isBlow = name is "HitReact" or "Flinch";
        // A blow that the action is not ready for is not reported to it, yet true lets the name go
        // on to the weapon handler.
        if (CurrentAction == null || (isBlow && !CurrentAction.IsReadyToHitReact()))
            return true;
        if (!CurrentAction.ActionEvent(name))
            return false;

        // Asked again because ActionEvent may have ended the action or changed its readiness. Only
        // then do the targets react and the turn engine's look-at target get cleared.
        if (isBlow && CurrentAction != null && CurrentAction.IsReadyToHitReact())
        {
            SetPartnerTrigger(name);
            if (Game.TurnEngine != null)
                Game.TurnEngine.LookAtTarget = null;
        }
        return true;
    }

    private void SuckSouls()
    {
        if (SoulSuckPrefab == null || !Game.HasInstance)
            return;

        var mouth = GetAttachment(SoulSuckPrefab.Attachment);
        if (mouth == null)
            return;

        // Makes one sucker per enemy that has a body, all starting at the same attachment. The
        // target has to be set before Suck starts it.
        foreach (var victim in Game.Instance.GetEnemies(Faction).Select(enemy => enemy.Performer).Present())
        {
            var sucker = SoulSuckPrefab.Clone(mouth);
            sucker.SuckTarget = victim.Object;
            sucker.Suck();
        }
    }
}
