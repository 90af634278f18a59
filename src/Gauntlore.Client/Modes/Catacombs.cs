namespace Gauntlore.Client.Modes;

[Pending]
public sealed class Catacombs : Singleton<Catacombs>
{
    public int dailyAttempts;

    public int AttemptsLeft => 0;

    public int TotalCatacombsDungeonsEntered { get; set; }

    public int TotalCatacombsDungeonsWon { get; set; }
}
