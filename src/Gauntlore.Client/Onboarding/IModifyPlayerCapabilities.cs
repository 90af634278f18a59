namespace Gauntlore.Client.Onboarding;

/// <summary>A tutorial step that holds back rules the player has not met yet.</summary>
public interface IModifyPlayerCapabilities
{
    bool CanPerk();
}
