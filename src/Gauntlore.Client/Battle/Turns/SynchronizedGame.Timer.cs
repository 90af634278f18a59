namespace Gauntlore.Client.Battle;

public sealed partial class SynchronizedGame
{
    /// <summary>With every card this many notches from ready, a notch takes only a share of its time.</summary>
    private const int NotchesAtFullSpeed = 5;
    private const float FastNotchShare = 0.3f;

    /// <summary>Counts the seconds of the current notch.</summary>
    public TimeCharge Timer { get; private set; }

    /// <summary>Effects are owed a notch, which they get once the cards that it charged have acted.</summary>
    public bool NotchAdvanced { get; private set; }

    /// <summary>Runs from 0 down to -1 as a notch passes.</summary>
    public float RemainingNotchCharge => Timer != null ? -Timer.Value : 0;

    private static float SlowNotch => CardSpeeds.HasInstance ? CardSpeeds.Instance.SecondsPerNotch : 1;

    /// <summary>From 0, when somebody is about to choose or act, to 1, when nothing is due for a long time.</summary>
    public float GetTurnChargeSpeed()
    {
        if (Timer == null || PerformActionList.Count > 0 || CardPlayList.Count > 0)
            return 0;

        var nearest = ChargeList.Select(participant => participant.RemainingNotches).Append(NotchesAtFullSpeed).Min();
        return (float)nearest / NotchesAtFullSpeed;
    }

    /// <summary>The timer has filled a notch.</summary>
    public void OnFullyCharged(Charge charge)
    {
        if (CurrentState != State.Charging)
            return;

        var running = ChargeList.FindAll(entry => !IsFrozen(entry.Combatant) && !IsHeldByDebugger(entry));
        running.ForEach(participant => participant.Combatant.AdvanceCardCharge());
        var ready = running.FindAll(IsReadyToAct);
        CountTurn();

        if (ready.Count > 0)
        {
            NotchAdvanced = true;
            LetActNext(ready);
        }
        else
        {
            AdvanceNotches();
            SetDynamicTurnTime();
        }
        Timer.Value = 0;
    }

    private static void UpdateTurnsUI()
    {
        if (DungeonFlow.HasInstance && Game.HasInstance && Game.Instance.CurrentTurnText != null)
            Game.Instance.CurrentTurnText.Text = "HUD_TURN".LocaliseFormat(Run.CurrentTurn);
    }

    private static void CountTurn()
    {
        Run.CurrentTurn++;
        UpdateTurnsUI();
        BragManager.OnTurnsElapsed(Run.CurrentTurn);
        if (BattleCrescendoManager.HasInstance && BattleCrescendoManager.Instance.IsValidGameMode(Run.GameMode))
            BattleCrescendoManager.Instance.Raise(Game.Instance.Combatants);
    }

    private void AdvanceNotches()
    {
        foreach (var participant in ChargeList.Concat(CardPlayList).ToList())
            participant.Combatant.SendMessageToActiveEffects("AdvanceNotches");
    }

    private void SetDynamicTurnTime()
    {
        if (Timer != null)
            Timer.EndValue = Maths.Lerp(SlowNotch, SlowNotch * FastNotchShare, Maths.Clamp01(GetTurnChargeSpeed()));
    }

    private void UpdateTimer()
    {
        if (CurrentState != State.Charging)
            Timer.Value = 0;

        var game = Game.Current;
        if (game == null || game.TurnsFill == null)
            return;

        game.TurnsFill.FillAmount = 1 + RemainingNotchCharge;
        if (game.TurnsFillOutline != null)
            game.TurnsFillOutline.FillAmount = -RemainingNotchCharge;
    }
}
