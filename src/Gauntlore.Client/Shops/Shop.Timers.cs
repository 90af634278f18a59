/*
 * Moves the shop's clock and countdowns on between reads, in ticks that the ticker set up in Start
 * delivers. An offer or box that runs out leads to a new read through PullForTimeout, while the
 * pack timers just stop at zero.
 */
namespace Gauntlore.Client.Shops;

public sealed partial class Shop
{
    /// <summary>
    /// True from a timeout's request until its reply is applied, so that timers ending meanwhile
    /// share that one read.
    /// </summary>
    private bool pullingForTimeout;

    /// <summary>Counts the offers and boxes down; one that runs out in this tick reads the shop again.</summary>
    public void DecrementSpecialOffersTimeLeft(int seconds)
    {
        var timedOut = false;
        var warning = minutesBeforeWarningSpecialOfferEnd * 60L;
        foreach (var id in ActiveSpecialOffers.Keys.ToList())
        {
            var offer = GetSpecialOffer(id);
            // An offer without an end keeps its stored 0; counting it would take it below zero.
            if (offer == null || !offer.Expires)
                continue;

            var before = ActiveSpecialOffers[id];
            var left = ActiveSpecialOffers[id] = before - seconds;
            if (left <= warning && NotificationManager.HasInstance)
                NotificationManager.Instance.RemoveLocalNotification(id);
            // From 2, a tick of 3 gives -1 and counts as an end; the next tick starts from -1 and
            // does not.
            timedOut |= RunsOut(before, left);
        }

        foreach (var id in ActiveGachaBoxTimers.Keys.ToList())
        {
            var before = ActiveGachaBoxTimers[id];
            timedOut |= RunsOut(before, ActiveGachaBoxTimers[id] = before - seconds);
        }

        if (timedOut)
            PullForTimeout();
    }

    public void IncrementServerTimeSeconds(int seconds) => ServerTimeSeconds += seconds;

    public void DecrementStoreItemToShowFromSideButtonSecondsLeft(int seconds) => SideButtonOffer.Count(seconds);

    public void DecrementCardPacksTimeLeft(int seconds) => CountDown(ServerCardPacksSecondsLeft, seconds);

    public void DecrementSecondsToNextFreePacks(int seconds) => CountDown(ServerSecondsToNextFreePacks, seconds);

    // A timer that came from the server already run out is not a new end: asking again for it would ask every
    // second.
    private static bool RunsOut(long before, long after) => before >= 1 && after < 1;

    private void PullForTimeout()
    {
        if (pullingForTimeout)
            return;

        pullingForTimeout = true;
        Pull(
            () =>
            {
                pullingForTimeout = false;
                RefreshOpenShop();
            },
            overlay: true
        );
    }

    /// <summary>
    /// Stops at exactly zero, so 2 less 5 gives 0, because FreeCardPackAvailableToClaim looks for a
    /// value equal to 0.
    /// </summary>
    private static void CountDown<T>(OrderedDictionary<string, T> timers, int seconds)
        where T : struct, System.Numerics.INumber<T>
    {
        foreach (var id in timers.Keys.ToList())
            if (timers[id] > T.Zero)
                timers[id] = T.Max(timers[id] - T.CreateChecked(seconds), T.Zero);
    }
}
