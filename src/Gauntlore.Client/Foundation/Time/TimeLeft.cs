using System.Globalization;

namespace Gauntlore.Client.Foundation;

/// <summary>
/// The ways the game prints a time left. A screen picks one of these rather than formatting a span itself, so that
/// every countdown reads the same.
/// </summary>
public static class TimeLeft
{
    /// <summary>Whole seconds as a span, for a localised text that places it itself (its "{0:c}").</summary>
    public static TimeSpan Span(long seconds) => TimeSpan.FromSeconds(seconds);

    /// <summary>[-][d.]hh:mm:ss: the days and their point only from one day on.</summary>
    public static string Digits(long seconds) => Digits(Span(seconds));

    /// <inheritdoc cref="Digits(long)"/>
    public static string Digits(TimeSpan span) => span.ToString("c", CultureInfo.InvariantCulture);

    /// <summary>mm:ss, the minutes and seconds of the span alone: for a time that stays below the hour.</summary>
    public static string MinutesAndSeconds(long seconds) =>
        Span(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>Below a day as <see cref="Digits(TimeSpan)"/>; from one day on the days and hours ("MB_EXPIRY_DAYS_HOURS").</summary>
    public static string Expiry(TimeSpan span) =>
        span.Days < 1 ? Digits(span) : "MB_EXPIRY_DAYS_HOURS".LocaliseFormat(span.Days, span.Hours);

    /// <inheritdoc cref="Expiry(TimeSpan)"/>
    public static string Expiry(long seconds) => Expiry(Span(seconds));

    /// <summary>A localised text whose first argument is the time left, such as "More keys in {0:c}".</summary>
    public static string In(string tag, long seconds) => tag.LocaliseFormat(Span(seconds));
}
