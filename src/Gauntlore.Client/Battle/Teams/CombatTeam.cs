using State = Gauntlore.Client.Battle.CombatTeamMember.State;

namespace Gauntlore.Client.Battle;

/// <summary>The heroes that one side brings into a run. The first few take the field; the rest wait in line to replace them.</summary>
public sealed class CombatTeam
{
    /// <summary>Whose heroes these are, when they are an opponent's.</summary>
    public Player? player { get; set; }
    public List<CombatTeamMember> Members { get; private set; } = [];

    /// <summary>How many stand on the field at once.</summary>
    public int MaxActive { get; set; }

    public void Initialise(int maxActive) => (MaxActive, Members) = (maxActive, []);

    public void AddTeamMember(Archetype archetype, bool autoPlay, bool isBorrowedHero = false) =>
        Members.Add(new CombatTeamMember(archetype) { AutoPlay = autoPlay, IsBorrowedHero = isBorrowedHero });

    public void AddTeamMember(TeamOrderWindow.TeamMember teamMember, bool autoPlay, bool isBorrowedHero = false) =>
        AddTeamMember(teamMember.Archetype, autoPlay, isBorrowedHero);

    /// <summary>Puts the first waiting member with that hero on the field.</summary>
    public void InitialiseMember(Archetype archetype, Combatant combatant, Performer? performer, CombatantSlot? slot)
    {
        foreach (var member in Members.Where(member => member.Archetype == archetype))
        {
            if (member.CurrentState == State.Queued)
            {
                member.SetActive(combatant, performer, slot);
                return;
            }
            Log.Info($"Team member {archetype.Name} is not in Queued state");
        }
    }

    public void ResetQueue() => Members.ForEach(member => member.Reset());

    public void SwapArchetypeForCombatant(Combatant c, Archetype a) => GetMember(c)?.Archetype = a;

    /// <summary>Sends the first hero on the field behind the last, so that another chooses a card first.</summary>
    public void CycleActiveMemberOrder()
    {
        if (GetFirstActiveMember() is not { } first)
            return;

        Members.Remove(first);
        var last = Members.FindLastIndex(member => member.CurrentState == State.Active);
        if (last < 0)
            Log.Error("Cycling team members but there seems to only be one guy active.");
        Members.Insert(last + 1, first);
        if (Game.TurnEngine != null)
            Game.TurnEngine.CalculateTurnOrder();
    }

    public int GetNumberToCreate() => Math.Min(MaxActive, Members.Count);

    public CombatTeamMember? GetNextInQueue() => Members.Find(static member => member.CurrentState == State.Queued);

    public CombatTeamMember? GetMember(Combatant? c)
    {
        // Asked many times a frame, so without a closure.
        foreach (var member in Members)
            if (member.Combatant == c)
                return member;
        return null;
    }

    public CombatTeamMember? GetMember(Performer? p) => Members.Find(member => member.Performer == p);

    public bool IsMember(Combatant? c) => GetMember(c) != null;

    public List<CombatTeamMember> GetMembersInState(State state) =>
        Members.FindAll(member => member.CurrentState == state);

    public List<CombatTeamMember> GetActiveMembers() => GetMembersInState(State.Active);

    public List<CombatTeamMember> GetDeadMembers() => GetMembersInState(State.Dead);

    public List<CombatTeamMember> GetPlayerControlledHeroes() => GetActiveMembers().FindAll(IsPlayerControlled);

    public List<CombatTeamMember> GetAutoPlayHeroes() => GetActiveMembers().FindAll(static member => member.AutoPlay);

    /// <summary>Whether any active member plays by itself; asked by every card's panel every frame, so without lists.</summary>
    public bool HasActiveAutoPlayHeroes() =>
        Members.Exists(static member => member.CurrentState == State.Active && member.AutoPlay);

    public int GetNumberPlayerControlledHeroes() => GetPlayerControlledHeroes().Count;

    /// <summary>Counts the waiting and the fallen too.</summary>
    public bool HasAutoPlayHeroes() => Members.Exists(static member => member.AutoPlay);

    public bool IsPlayerControlled(CombatTeamMember member) => !member.AutoPlay;

    public bool IsPlayerControlled(Combatant? c) => GetMember(c) is { AutoPlay: false };

    public CombatTeamMember? GetFirstActiveMember() =>
        Members.Find(static member => member.CurrentState == State.Active);

    public bool IsFirstActiveMember(CombatTeamMember member) => GetFirstActiveMember() == member;

    public bool IsWaitingForDeathAnimation() => Members.Exists(static member => member.CurrentState == State.Dying);

    public bool IsWaitingForDeathAnimation(Performer? p) =>
        Members.Exists(member => member.CurrentState == State.Dying && member.Performer == p);

    /// <summary>A hero who still waits in line counts as alive.</summary>
    public bool IsDead() =>
        !Members.Exists(static member =>
            member.CurrentState == State.Queued
            || (
                member.CurrentState == State.Active
                && member.Combatant != null
                && member.Combatant.GetHealthDecimal() > 0
            )
        );

    /// <summary>The mean over all members, rounded up. Those who fell or never came on count as 0.</summary>
    public int GetTeamHealthPercent()
    {
        var standing = Members.Where(member => member.CurrentState != State.Dead).Select(member => member.Combatant);
        var sum = standing.Present().Sum(hero => hero.GetHealthDecimal());
        return Members.Count == 0 ? 0 : Maths.CeilToInt(sum / Members.Count * 100);
    }
}
