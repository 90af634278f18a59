namespace Gauntlore.Client.Campaign;

// What a mode changes in the fight itself and on its results screen, so that the battle asks the mode, never its name.
public abstract partial class RunMode
{
    /// <summary>The foe is the lair's boss, whose health and strength the lair keeps from fight to fight.</summary>
    public virtual bool HasBoss => false;

    /// <summary>The HUD tells which room of how many the fight is in.</summary>
    public virtual bool ShowsRoomProgress => true;

    /// <summary>The HUD shows the player's run of wins while the heroes fight.</summary>
    public virtual bool ShowsWinStreak => false;

    /// <summary>Whole seconds until the mode's time runs out, for the HUD's warning; none for a mode without an end.</summary>
    public virtual int? SecondsLeft => null;

    /// <summary>The HUD shows the objective of a brag while the fight goes on.</summary>
    public virtual bool HasBragObjective => false;

    /// <summary>The brag whose objective the HUD shows, once the mode knows it.</summary>
    public virtual BragBase? BragObjective => null;

    /// <summary>A fallen foe pays its loot as it dies.</summary>
    public virtual bool PaysForKills => true;

    /// <summary>The other player, whom the pause menu can report for cheating.</summary>
    public virtual Matchmaking.Opponent? Opponent => null;

    /// <summary>The heroes' part of the results is a panel of the mode's own in place of their tiles.</summary>
    public virtual bool HasOwnHeroResults => false;

    /// <summary>A hero of the player's team joins the fight, at full health unless the mode says otherwise.</summary>
    public virtual void HeroJoining(Archetype archetype, HealthComponent health) { }

    /// <summary>A foe joins the fight, after its health is set from its level.</summary>
    public virtual void FoeJoining(Combatant foe, HealthComponent health) { }

    /// <summary>A hero of the player's team has fallen and waits for its replacement.</summary>
    public virtual void HeroFell(Combatant hero) { }

    /// <summary>Fills the mode's own panel of the heroes' results.</summary>
    public virtual void ShowOwnHeroResults(DungeonCompletionUI results) { }
}
