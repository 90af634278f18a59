namespace Gauntlore.Client.Foundation;

/// <summary>Config records hold dates as milliseconds since 1970, and spans as seconds.</summary>
public static class Epoch
{
    public static DateTime ToDate(double milliseconds) => DateTime.UnixEpoch.AddMilliseconds(Math.Round(milliseconds));

    public static double ToMilliseconds(DateTime date) => (date - DateTime.UnixEpoch).TotalMilliseconds;

    public static TimeSpan ToSpan(double seconds) => TimeSpan.FromMilliseconds(Math.Round(seconds * 1000));
}
