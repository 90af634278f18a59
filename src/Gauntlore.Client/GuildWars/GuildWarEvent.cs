namespace Gauntlore.Client.GuildWars;

[Pending]
public sealed class GuildWarEvent : TimedResource
{
    public string eventName = "";
    public int elementBuff;
    public Card? bragCard;
    public int bragCardBonusPointsPercentage;

    public Brag? brag;

    public int maximumBragBattleKeysAwardable;
}
