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
        if (!IsRunning)
            return;

        // Not clamped: a late tick leaves it below zero, which still reads as run out.
        Seconds -= seconds;
        if (Seconds <= 0)
            ended();
    }
}
