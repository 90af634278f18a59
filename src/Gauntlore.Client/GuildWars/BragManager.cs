namespace Gauntlore.Client.GuildWars;

[Pending]
public static class BragManager
{
    public static void OnCardUsed(Card card) { }

    public static void OnArchetypeKilledByEffect(Combatant victim, List<Card.ECardEffect> effects) { }

    public static void OnBattleEnd(EGameMode gameMode, bool victory) { }

    public static void OnArchetypeResurrected(Combatant revived) { }

    public static void OnCheckArchetypeHealth() { }

    public static void OnBattleBegin() { }

    public static void OnBattleResolved() { }

    public static bool IsBragFailed(string id) => false;

    public static void OnTurnsElapsed(int turns) { }

    public static bool WasAwardedBattleKey => false;

    public static int TotalBattleKeysAwarded => 0;

    public static bool IsBragCompleted(string id) => false;

    public static void OnArchetypeChosen(Archetype hero) { }
}
