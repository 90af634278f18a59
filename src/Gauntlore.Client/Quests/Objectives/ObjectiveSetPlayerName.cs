/*
 * Adds one when the player sets a name, and leads the player from the quest screen to the profile.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Choosing a name of one's own.</summary>
public sealed class ObjectiveSetPlayerName : ObjectiveBase
{
    public override string Description => "QS_PLAYER_NAME".Localise();

    public int OnSetPlayerName() => AddProgress(1);

    public override void Go()
    {
        // Either screen may be absent, so each is tested before its event is sent.
        if (QuestUI.SM != null)
            QuestUI.SM.SendEvent("Quit");
        if (PlayerProfileUI.HasInstance)
            PlayerProfileUI.Instance.SM.SendEvent("Activate");
    }
}
