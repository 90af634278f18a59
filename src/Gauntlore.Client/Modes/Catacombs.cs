namespace Gauntlore.Client.Modes;

[Pending]
public sealed class Catacombs : Singleton<Catacombs>
{
    public int dailyAttempts;

    public int AttemptsLeft => 0;

    public int TotalCatacombsDungeonsEntered { get; set; }

    public int TotalCatacombsDungeonsWon { get; set; }

    public void OnDungeonComplete(Action action) => action();

    public void OnLose(Action action) => action();

    public void OnBeatWave(int wavesWon) { }

    public void NextDungeon() { }

    public int GetHealth(Archetype archetype) => archetype.Health;

    public void OnArchetypeDeath(Combatant combatant) { }
}
