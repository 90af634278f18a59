namespace Gauntlore.Client.Onboarding;

/// <summary>Until one of its dungeons is open, a campaign location goes straight to its first fight.</summary>
public sealed class SkipDungeonList : OnboardingStep
{
    public List<Dungeon> dungeonsThatWillCompleteThis = [];

    public override bool SendEvent(string eventName) => false;

    public override bool NeedsToComplete(string gate) => gate == "CanChooseDungeon";

    protected override void Update()
    {
        base.Update();
        if (
            HasProfile
            && DungeonManager.HasInstance
            && dungeonsThatWillCompleteThis.Exists(dungeon =>
                DungeonManager.Instance.IsDungeonOpen(dungeon, DungeonBase.EDungeonDifficulty.NORMAL)
            )
        )
            Finish();
    }
}
