namespace Gauntlore.Client.Campaign;

/// <summary>A challenge is a campaign dungeon in all but name, and its team window knows no rules.</summary>
public sealed class ChallengeMode : CampaignMode
{
    public override EGameMode Mode => EGameMode.Challenge;

    public override TeamRules TeamRules => new();
}
