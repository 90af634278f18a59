/*
 * One row of CardSpeeds.Speeds, found by its CardSpeed name.
 */
namespace Gauntlore.Client.Battle;

public sealed class CardSpeedEntry
{
    public string CardSpeed = "";
    public float AllyTimeCost;
    public float EnemyTimeCost;
    public int Notches;
    public Color UIColor;
}
