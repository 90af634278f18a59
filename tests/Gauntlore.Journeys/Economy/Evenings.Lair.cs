namespace Gauntlore.Journeys;

// The boss's lair.
public sealed partial class Evenings
{
    /// <summary>One fight against the lair's boss, when the lair is open.</summary>
    private void Lair()
    {
        if (!BossLairSteps.Lair.IsBossLairUnlocked || Player.Archetypes.Count < 2)
            return;
        // A beaten boss rests; its minions are fought in the campaign meanwhile.
        if (BossLairSteps.Lair.BossCooldownSeconds > 0)
        {
            ledger.Of(ledger.Current).Notes.Add("the boss rested");
            return;
        }
        game.EnterTheLair();
        game.Wait(1);
        if (game.CanTap("BL_FIGHT"))
        {
            Visited();
            game.ChooseTheTeam().IntoTheFight();
            FightThrough();
            // Back on the map the lair opens on its track of milestones when a level was passed.
            var track = BossLairSteps.Lair.milestoneRewardsController;
            Within(() => track.UI != null, seconds: 5);
            for (var tap = 0; tap < 12 && track.UI != null; tap++)
                TapOn();
        }
        // Out by the header's back, as often as the lair's windows ask.
        for (var tries = 0; tries < 5 && BossLairSteps.LairState is not ("" or BossLairUI.STATE_INACTIVE); tries++)
        {
            var back = BossLairUI.Instance.backBtns.FirstOrDefault(button => game.CanTap(button));
            if (back != null)
                game.Tap(back).Wait(1);
            else
                game.Back().Wait(1);
        }
    }
}
