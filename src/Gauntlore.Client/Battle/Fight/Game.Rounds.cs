namespace Gauntlore.Client.Battle;

public sealed partial class Game
{
    public CoinTossSequence? CoinTossSequence;

    /// <summary>The effect that makes up for acting second.</summary>
    public SceneObject? CoinTossLoserEffect;

    /// <summary>The faction that acts first when players meet.</summary>
    public int CoinTossWinner { get; set; }

    private static bool IsOpeningOfRun => Run.CurrentRoomNumber == 0 && Run.PlayerTeam.GetDeadMembers().Count == 0;

    private bool IsOutOfTime => GameManager.HasRunOutOfTurns || Run.Mode.HasRunOutOfTime;

    public bool ShouldUseCoinTossResult() => Run.IsPVP();

    public void DoCoinToss() => CoinTossWinner = Rng.Range(0, 2);

    /// <summary>Shows who won the toss, where there is one, and then goes on with <paramref name="action"/>.</summary>
    public void ShowCoinTossResult(Action action)
    {
        if (!ShouldUseCoinTossResult())
        {
            action();
            return;
        }

        if (CoinTossSequence == null || CoinTossSequence.IsPlaying)
            return;

        var won = CoinTossWinner == AllyFaction;
        var (player, opponent) = (NameOf(Session.Instance.Player), NameOf(Run.OpponentTeam.player));
        CoinTossSequence.Play(won, action);
        CoinTossSequence.titleText.Text = "HUD_TOSS_TITLE".Localise();
        CoinTossSequence.winnerText.Text = "HUD_TOSS_WINNER".LocaliseFormat(won ? player : opponent);
        CoinTossSequence.bonusText.Text = "HUD_TOSS_LOSER_BONUS".LocaliseFormat(won ? opponent : player);

        static string NameOf(Player? profile) => profile != null ? profile.PlayerName : "";
    }

    /// <summary>For the other side it also removes the fallen whom nobody is left to bring back.</summary>
    public bool HasFactionLost(int faction)
    {
        if (faction == AllyFaction)
            return GameManager.HasRunOutOfTurns || Run.PlayerTeam.IsDead();

        var left = GetAllies(faction);
        if (left.Exists(static combatant => combatant.Health != null && !combatant.Health.Resurrecting))
            return false;

        left.ForEach(DestroyCombatant);
        return true;
    }

    public bool ShouldDoCelebration() => HasFactionLost(AllyFaction) || Run.IsLastBattle();

    public void CheckForRoundFinish()
    {
        // A body that comes to rest after the result is out must not have it reported again.
        if (GameManager.IsShowingCompletion || (HasEnemies && !Run.PlayerTeam.IsDead()))
            return;

        GameManager.WaitForCelebrationAnimations();
        if (HasEnemies || !ShouldDoCelebration())
            return;

        foreach (var body in Combatants.Select(combatant => combatant.Performer).Present())
        {
            if (!body.IsPreparingToPerformAction())
                continue;

            body.SheatheAllWeapons(WeaponClass.Unarmed);
            body.TerminateAction(0);
        }
    }

    /// <summary>Clears the screen for the celebration.</summary>
    public void EndOfRoundCleanup()
    {
        if (InfoPanel != null)
            InfoPanel.Object.SetActive(false);
        foreach (var combatant in Combatants)
        {
            if (combatant.UI != null)
                combatant.UI.Object.SetActive(false);
            if (combatant.Performer != null)
                combatant.Performer.ShutdownStatusEffects();
        }
    }

    /// <summary>Tells the run how the fight ended, once.</summary>
    public void ReportRoundResults()
    {
        if (GameManager.IsShowingCompletion)
            return;

        // Asked first: the run may answer the result by moving on to its last room at once.
        var wasLastBattle = Run.IsLastBattle();
        GameManager.FinishRound();
        Show(tapToExit, false);
        if (HasFactionLost(AllyFaction))
            Run.Require<StateMachine>().SendEvent("Lose");
        else if (!HasEnemies)
            Run.Require<StateMachine>().SendEvent("Win");
        else
            Log.Error("Not a win or a loss?!?! probably bad...");

        if (!wasLastBattle)
            ClearAwayTheFallen();
    }

    private void BeginRoundWhenReady()
    {
        if (
            (ShouldUseCoinTossResult() && CoinTossSequence != null && CoinTossSequence.IsPlaying)
            || (IntroUI != null && IntroUI.Object.IsActive)
            || Combatants.Exists(static combatant => combatant.Performer != null && combatant.Performer.IsRunning())
        )
            return;

        foreach (var hud in Combatants.Select(combatant => combatant.UI).Present())
            hud.OnBeginRound();
        if (!IsOpeningOfRun)
        {
            GameManager.BeginRound();
            return;
        }

        OnboardingManager.SendEvent("ReadyToBeginFight");
        if (GameManager.AreCardsHeldBack)
            return;

        if (IntroUI == null)
        {
            ShowCoinTossResult(GameManager.BeginRound);
            return;
        }

        IntroUI.Object.SetActive(true);
        IntroUI.Show();
    }

    private void FollowCelebration()
    {
        var isLastBattle = Run.IsLastBattle();
        if (isLastBattle || HasFactionLost(AllyFaction))
            Show(tapToExit, true);

        // A hero who fell with the last monster must be replaced before the bodies are cleared away.
        if (isLastBattle || Run.PlayerTeam.IsWaitingForDeathAnimation())
            return;

        if ((HasEnemies ? GetEnemies(AllyFaction) : Combatants).TrueForAll(HasSettled))
            ReportRoundResults();
    }

    private static bool HasSettled(Combatant combatant) =>
        (combatant.Performer == null || combatant.Performer.IsReadyToFinishRound())
        && !HasCardIn(combatant, Card.ECardState.PerformingAction)
        && !HasCardIn(combatant, Card.ECardState.WaitingToFinish);

    private void ClearAwayTheFallen()
    {
        foreach (var slot in AllyPositions.Concat(EnemyPositions))
            ClearAwayTheFallen(slot);
    }

    /// <summary>Takes away the bodies that lie in a slot after their fall, as a new fighter comes to stand there.</summary>
    public static void ClearAwayTheFallen(CombatantSlot slot)
    {
        foreach (var body in slot.GetAllInChildren<Performer>().Where(body => body.Combatant == null))
        {
            body.ShutdownStatusEffects();
            DestroyBody(body);
        }
    }

    private void FellAllHeroes()
    {
        foreach (var hero in GetAllies(AllyFaction))
        {
            if (hero.Health != null)
                hero.Health.SetHealth(0, immediate: true);
            if (hero.Performer != null)
                hero.Performer.PlayDeathAnimation();
        }
    }
}
