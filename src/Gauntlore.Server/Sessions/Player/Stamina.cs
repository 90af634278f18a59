namespace Gauntlore.Server.Sessions;

/// <summary>Campaign stamina, which comes back a point at a time, and the loot bonus whose countdown is read with it.</summary>
public static class Stamina
{
    public sealed record Report(int stamina, int secondsToMoreStamina, int secondsToIncentivisedVideoCooldown);

    private sealed class StaminaClock
    {
        public long nextPointAt;
        public long lootBonusEnd;
    }

    public static int Maximum(Call call) => call.Globals.Value(call.PlayerConfig.staminaLevels, call.Profile.fameLevel);

    /// <summary>Credits the points that have come back since the last look. Read stamina only through this.</summary>
    [Get("v1/player/stamina")]
    public static Report Read(Call call)
    {
        var (profile, clock) = (call.Profile, call.State<StaminaClock>());
        var refillTime = Math.Max(1, call.PlayerConfig.staminaPointRefillTime);
        var missing = Maximum(call) - profile.stamina;
        var due = call.Now < clock.nextPointAt ? 0 : 1 + (call.Now - clock.nextPointAt) / refillTime;

        profile.stamina += (int)Math.Clamp(missing, 0, due);
        // Nothing is saved up while stamina is full: the wait for a point starts when one is spent.
        clock.nextPointAt = due >= missing ? call.Now + refillTime : clock.nextPointAt + due * refillTime;

        profile.secondsToMoreStamina = (int)(clock.nextPointAt - call.Now);
        profile.secondsToIncentivisedVideo = (int)Math.Max(0, clock.lootBonusEnd - call.Now);
        return new Report(profile.stamina, profile.secondsToMoreStamina, profile.secondsToIncentivisedVideo);
    }

    /// <summary>Rewards may take stamina above its maximum.</summary>
    public static Report Add(Call call, int points)
    {
        call.Require(Read(call).stamina + points >= 0, "Not enough stamina");
        call.Profile.stamina += points;
        return Read(call);
    }

    public static Report Spend(Call call, int points) => Add(call, -points);

    public static Report Refill(Call call) => Add(call, Math.Max(0, Maximum(call) - Read(call).stamina));

    public static Report StartLootBonus(Call call, int seconds)
    {
        call.State<StaminaClock>().lootBonusEnd = call.Now + seconds;
        return Read(call);
    }

    [On]
    private static void BringUpToDate(Call call, ProfileRequested record) => Read(call);
}
