using System.Numerics;

namespace Gauntlore.Client.Foundation;

/// <summary>
/// Seconds left to a deadline that the server keeps, counted down by a <see cref="RealtimeManager"/>. When it runs out
/// the feature reads its state again: the server says what comes next, the client never guesses.
/// </summary>
public sealed class Countdown(Action ended)
{
    /// <summary>Below 1, nothing is counted: the time is unknown, or has run out.</summary>
    public int Seconds { get; set; }

    public bool IsRunning => Seconds >= 1;

    /// <summary>Takes off the whole seconds that have passed; reaching zero or below ends it, once.</summary>
    public void Count(int seconds)
    {
        var left = Seconds;
        var ran = Count(ref left, seconds);
        Seconds = left;
        if (ran)
            ended();
    }

    /// <summary>
    /// Counts seconds that a record keeps, such as a letter's or a hero's, as a countdown counts its own: whether this
    /// tick ran them out.
    /// </summary>
    public static bool Count<T>(ref T left, int seconds)
        where T : IBinaryInteger<T>
    {
        if (left < T.One)
            return false;

        // Not clamped: a late tick leaves it below zero, which still reads as run out.
        left -= T.CreateTruncating(seconds);
        return left <= T.Zero;
    }
}
