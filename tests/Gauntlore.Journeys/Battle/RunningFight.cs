namespace Gauntlore.Journeys;

/// <summary>A view of the battle that is loaded, however it was started, and ways to move it along.</summary>
public sealed class RunningFight(Driver driver)
{
    public Game Game => Game.Instance;
    public SynchronizedGame Turns => Game.GameManager;
    public DungeonFlow Run => DungeonFlow.Instance;

    /// <summary>The last room has been won, or any room lost.</summary>
    public bool IsOver => Run.SM.CurrentState != "Room";

    public Combatant Hero(int place = 0) => Game.GetAllies(Game.AllyFaction)[place];

    public Combatant Enemy(int place = 0) => Game.GetAllies(Game.EnemyFaction)[place];

    public RunningFight UntilPlaying()
    {
        driver.Until(() => DismissCoinToss() && Turns.IsPlayingRound);
        return this;
    }

    /// <summary>Plays until the combatant may play a card, and the camera has come to rest.</summary>
    public RunningFight UntilTurnOf(Combatant combatant)
    {
        driver.Until(() => DismissCoinToss() && Turns.IsCombatantReadyToPlayCard(combatant, true), seconds: 120);
        return this;
    }

    /// <returns>Whether the run was won.</returns>
    public bool UntilOver(float seconds = 900)
    {
        driver.Until(() => IsOver || !DismissCoinToss(), seconds);
        return Run.Success;
    }

    /// <summary>Plays a card from a hand without touching the screen.</summary>
    public RunningFight Play(Card card, Combatant target)
    {
        var owner = card.Owner!;
        UntilTurnOf(owner);
        owner.TargetCombatant = target;
        owner.UseCard(card);
        return this;
    }

    /// <summary>Takes all of their health in one frame, past shields, and plays on until the battle has noticed.</summary>
    public RunningFight Kill(params Combatant[] victims)
    {
        foreach (var health in victims.Select(victim => victim.Health!))
            health.RawModifyHealth(-health.CurrentHealth);
        driver.Step();
        return this;
    }

    /// <summary>Presses the banner's button if it is up. Always true, so that it can lead a condition.</summary>
    public bool DismissCoinToss()
    {
        if (Game.CoinTossSequence != null && Game.CoinTossSequence.IsPlaying)
            Game.CoinTossSequence.Dismiss();
        return true;
    }

    /// <summary>Where the turn engine and everybody on the board stand, for the report of a hang.</summary>
    public override string ToString() =>
        $"Room {Run.CurrentRoomNumber}, turn {Run.CurrentTurn}, {Turns.CurrentState}; team: "
        + string.Join(", ", Run.PlayerTeam.Members.Select(member => member.CurrentState))
        + string.Concat(Game.Combatants.Select(combatant => $"\n  {Describe(combatant)}"));

    private string Describe(Combatant combatant)
    {
        var (card, body, entry) = (combatant.CardInPlay, combatant.Performer, Turns.FindParticpant(combatant));
        var place =
            entry == null ? "out of turns"
            : Turns.CardPlayList.Contains(entry) ? $"chooses {Turns.CardPlayList.IndexOf(entry)}"
            : Turns.ChargeList.Contains(entry) ? $"charges for {entry.RemainingNotches}"
            : $"acts {Turns.PerformActionList.IndexOf(entry)}";
        return $"{combatant.Name} ({combatant.Health!.CurrentHealth} health, {combatant.Hand.Count} in hand) {place}"
            + (card != null ? $", {card.Name} {card.CurrentState}" : "")
            + (body != null && body.CurrentAction != null ? $", body busy with {body.CurrentAction}" : "")
            + $", under [{string.Join(", ", combatant.GetActiveEffects().Select(effect => effect.Name))}]";
    }
}
