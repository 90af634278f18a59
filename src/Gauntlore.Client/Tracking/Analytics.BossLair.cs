/*
 * Reports boss lair battles as plays and the lair's gem purchases as economy transactions.
 * OnBossLairEnter starts a play, and OnBossLairBattleOver ends it with the end type it is given.
 * The purchase methods turn a price into a negative gem change through Spent and send it through
 * LogEconomy.
 */
namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    /// <summary>The server has let a boss battle begin; nothing without a boss event.</summary>
    public static void OnBossLairEnter(bool auto_battle, int keysUsed)
    {
        if (!BossLairManager.HasInstance || BossLairManager.Instance.CurrBossEvent == null)
            return;

        // The level is reported one higher than it is held, so 0 goes out as 1.
        var level = BossLairManager.Instance.CurrBossLevel + 1;
        OnPlayStarts("pve_bosslair", 0, 0, keysUsed, null, null, level, null, false, auto_battle, 0, null);
    }

    /// <summary>"win", "lose", or "surrender" when the player quit: the lair ends its plays itself.</summary>
    public static void OnBossLairBattleOver(string endType)
    {
        KeepPlayId();
        OnPlayEnds(endType);
    }

    public static void OnBuyBossLairKey(int gems, int numKeys)
    {
        var payload = Spent(RewardType.Gems, gems);
        // Spent's payload has no field for these keys, so the gain is added beside the negative
        // gem change.
        payload["pve_special_energy_change"] = numKeys;
        // Any count other than 1 is named "Triple Key".
        LogEconomy(payload, "Boss Lair", numKeys == 1 ? "Single Key" : "Triple Key");
    }

    public static void OnBuyBossLairBuyHeroPush(int gems) =>
        LogEconomy(Spent(RewardType.Gems, gems), "Boss Lair", "Boss Lair Push Hero");

    public static void OnBuyBossLairSecondWind(int gems) =>
        LogEconomy(Spent(RewardType.Gems, gems), "Boss Lair", "Boss Second Wind");

    public static void OnBuyBossLairBuyCardOffer(int gems, Card.ECardRarity offerRarity) =>
        LogEconomy(Spent(RewardType.Gems, gems), "Boss Lair", $"Boss {NameOf(offerRarity)} offer");
}
