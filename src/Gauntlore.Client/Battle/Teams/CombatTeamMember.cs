namespace Gauntlore.Client.Battle;

/// <summary>A hero's place in a run. One that has fallen keeps its links, since its replacement takes its slot.</summary>
public sealed class CombatTeamMember(Archetype archetype)
{
    public enum State
    {
        Queued,
        Active,
        Dying,
        Dead,
    }

    public State CurrentState { get; private set; }

    /// <summary>The computer plays this hero.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Lent by a guild mate, and so left out of rewards.</summary>
    public bool IsBorrowedHero { get; set; }
    public Archetype Archetype { get; set; } = archetype;
    public Combatant? Combatant { get; private set; }
    public Performer? Performer { get; private set; }
    public CombatantSlot? Slot { get; private set; }

    public void SetActive(Combatant combatant, Performer? performer, CombatantSlot? slot) =>
        (CurrentState, Combatant, Performer, Slot) = (State.Active, combatant, performer, slot);

    public void SetDying()
    {
        if (CurrentState != State.Active)
        {
            Log.Error($"Team member {Archetype.Name} being set as dying but isnt active ({CurrentState})");
            return;
        }

        CurrentState = State.Dying;

        // A hero that was turned into something else dies in its new body.
        if (Combatant != null && Combatant.Performer != null)
            Performer = Combatant.Performer;
    }

    public void SetDead()
    {
        if (CurrentState == State.Dying)
            CurrentState = State.Dead;
        else
            Log.Error($"Team member {Archetype.Name} being set as dead but isnt dying ({CurrentState})");
    }

    public void Reset() => (CurrentState, Combatant, Performer, Slot) = (State.Queued, null, null, null);
}
