namespace Gauntlore.Content.Battle;

/// <summary>The names of the card speeds. Each is worth the notches that it takes to charge.</summary>
public enum Pace
{
    Instant = 0,
    Fast = 2,
    Normal = 3,
    Slow = 4,
    Heavy = 5,
}
