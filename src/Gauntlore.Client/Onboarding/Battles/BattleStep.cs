namespace Gauntlore.Client.Onboarding;

/// <summary>What the scripted fights share: the hand of the player's hero, the foes, and the pulsing numbers.</summary>
public abstract class BattleStep : OnboardingStep
{
    /// <summary>The hand of the first active hero of the player's team, or null.</summary>
    protected static CombatantCardUI? Hand
    {
        get
        {
            if (!DungeonFlow.HasInstance)
                return null;
            var member = DungeonFlow.Instance.PlayerTeam.GetActiveMembers().FirstOrDefault();
            var hero = member?.Combatant;
            return hero != null ? hero.CardUI : null;
        }
    }

    /// <summary>The cards of the hand, slot by slot, skipping empty slots.</summary>
    protected static IEnumerable<(int Slot, CardButton Button, Card Card)> HandCards()
    {
        var hand = Hand;
        if (hand == null)
            yield break;
        for (var i = 0; i < hand.CardSlots.Count; i++)
        {
            var button = hand.CardSlots[i].CardUI;
            if (button != null && button.Card != null)
                yield return (i, button, button.Card);
        }
    }

    /// <summary>A foe of the player's side, by its place; null when it is not there or gone.</summary>
    protected static Combatant? Enemy(int index)
    {
        if (!Game.HasInstance)
            return null;
        var enemies = Game.Instance.GetEnemies(Game.AllyFaction);
        return index < enemies.Count && enemies[index] != null ? enemies[index] : null;
    }

    /// <summary>Draws the eye to the first foe's speed.</summary>
    protected static void PulseNumbers(bool active)
    {
        var enemy = Enemy(0);
        var speed = enemy != null && enemy.UI != null ? enemy.UI.Speed : null;
        if (speed == null)
            return;
        if (active)
            Pulse(speed.Object);
        else
            Unpulse(speed.Object);
    }

    protected static void Pulse(SceneObject target, float scale = 1.5f)
    {
        if (target.TryGet<UIPulse>(out _))
            return;
        target.Add<UIPulse>().MaxScale = scale;
    }

    protected static void Unpulse(SceneObject target)
    {
        if (target.TryGet<UIPulse>(out var pulse))
            pulse.Remove();
    }

    protected static void HideTapToContinue()
    {
        if (Game.HasInstance && Game.Instance.completionUI != null && Game.Instance.completionUI.tapToContinue != null)
            Game.Instance.completionUI.tapToContinue.SetActive(false);
    }

    protected static void TallyCard(Card? card)
    {
        if (card != null)
            ReceivedRewardsManager.Instance.AddCardReward("dungeon", card);
    }

    public void OnClickOk() => SM.SendEvent("OK");
}
