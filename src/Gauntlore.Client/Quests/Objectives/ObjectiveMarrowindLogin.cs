namespace Gauntlore.Client.Quests;

/// <summary>Logging in to the publisher's player account; it watches for that itself, as no event announces it.</summary>
public sealed class ObjectiveMarrowindLogin : ObjectiveBase
{
    public override string Description => "OBJECTIVE_MARROWIND_LOGIN".Localise();

    protected override void Update()
    {
        var quest = Quest;
        if (Complete || !Session.ShouldCompleteMarrowindLoginObjective || quest == null)
            return;
        if (AddProgress(1) is var added && added > 0)
            quest.OnObjectiveProgress(this, added);
    }

    public override void Go()
    {
        if (QuestUI.SM != null)
            QuestUI.SM.SendEvent("Quit");
        OutsideServices.Current.Publisher.OpenAccountWindow();
    }
}
