/*
 * Works out in every Update whether the fight must be held back, and answers the onboarding's
 * gates from the result. The quest's objectives are compared with the dungeon on screen; on a
 * match, with auto-battle available but switched off, CanEnterBattle turns false and the switch
 * gets a pulse. Once the quest is among the completed ones, the step finishes itself.
 */
namespace Gauntlore.Client.Onboarding;

/// <summary>
/// Before the dungeon that a quest asks to be won on auto-battle, the team window holds the fight back and the
/// auto-battle switch pulses until it is on. Auto-battle itself stays closed until an earlier step is done.
/// </summary>
public sealed class AutoBattleIntro : OnboardingStep
{
    public sealed class AutoBattleIntroConfig : OnboardingStepConfig
    {
        [Map(nameof(autoBattleQuest), Of = typeof(Quest), Missing = "")]
        public string autoBattleQuest = "";

        [Map(nameof(prerequisiteStep), Missing = "")]
        public string prerequisiteStep = "";

        [Map(ExportOnly = true)]
        public bool canEnterBattle = true;
    }

    public Quest? autoBattleQuest;
    public OnboardingStep? prerequisiteStep;

    /// <summary>
    /// Worked out anew in each Update, so a value set from elsewhere lasts only until the next one.
    /// </summary>
    [Runtime]
    public bool CanEnterBattle = true;

    public override bool SendEvent(string eventName) => false;

    /// <summary>
    /// True means that the gate is still held. Without a prerequisite step, auto-battle is not held
    /// back here.
    /// </summary>
    public override bool NeedsToComplete(string gate) =>
        (gate == "CanAutoBattle" && prerequisiteStep != null && !Player.HasCompletedOnboardingStep(prerequisiteStep))
        || (gate == "CanEnterBattle" && !CanEnterBattle);

    protected override void Update()
    {
        base.Update();
        // Open by default, so each early return below leaves the fight free to start.
        CanEnterBattle = true;
        if (autoBattleQuest == null || !QuestManager.HasInstance)
            return;
        if (QuestManager.Instance.CompletedQuests.Contains(autoBattleQuest.Id))
        {
            Finish();
            return;
        }
        if (!FrontEnd.HasInstance || !FrontEnd.Instance.teamOrderWindow.IsOpen)
            return;
        var screen = FrontEnd.Instance.dungeonsUI;
        if (screen.SM.CurrentState == "Inactive")
            return;
        var quest = QuestManager.Instance.ActiveQuests.Find(active => active.Id == autoBattleQuest.Id);
        if (quest == null)
            return;

        var toggle = screen.autoPlayDesaturate.Object;
        // Only an objective that names this very dungeon counts; one without a specific dungeon
        // does not.
        var wanted = quest
            .Object.GetAll<ObjectiveCompleteDungeon>()
            .Exists(objective =>
                objective.specificDungeon != null
                && screen.Dungeon != null
                && objective.specificDungeon.Id == screen.Dungeon.Id
            );
        // If auto-battle cannot be used, the fight is not held back, since the player would have
        // no way to meet the demand.
        if (wanted && !screen.WantsToAutoBattle && screen.CanAutoBattle)
        {
            CanEnterBattle = false;
            // Update comes here again each frame, so a pulse is added only when there is none.
            if (!toggle.TryGet<UIPulse>(out _))
                toggle.Add<UIPulse>();
            return;
        }
        if (toggle.TryGet<UIPulse>(out var pulse))
            pulse.Remove();
    }
}
