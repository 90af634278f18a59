/*
 * Drives the action debugger through one battle: it steps the selection between combatants, casts
 * a card by dragging it onto the hero, and swaps the monster and then the hero by tapping other
 * names. The debugger's selection carries over from step to step, so a step moved or removed
 * changes who is swapped next.
 */
namespace Gauntlore.Journeys;

public static class ActionDebuggerJourneys
{
    [Journey]
    public static void TheDebuggerCastsAnyCardAndSwapsAnyCombatant(GameDriver game)
    {
        var battle = new Fight
        {
            Heroes = [Roster.Aldric],
            Rooms =
            [
                [Monsters.GoblinScrapper, Monsters.GoblinPelter],
            ],
            Arena = Rehearsal.SceneName,
        }
            .Start(game)
            .UntilPlaying();
        var debugger = ActionDebugger.Instance;
        game.Until(() => !GameCamera.IsDoingIntro()).Tap("Previous").Shot("action-debugger");
        Assert.Same(battle.Enemy(1), debugger.SelectedCombatant);
        game.Tap("Next").Tap("Next");
        // With three combatants in a ring, two steps on from the second monster pass the hero and
        // reach the first monster.
        Assert.Same(battle.Enemy(0), debugger.SelectedCombatant);

        var (health, page) = (battle.Hero().Health!, debugger.GetCharacter(battle.Enemy(0))!);
        Cast();
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
        // The same cast left the hero at full health while this was on, so only the switch
        // explains the loss checked next.
        debugger.GetCharacter(battle.Hero())!.KeepAlive = false;
        Cast();
        Assert.True(health.CurrentHealth < health.MaxHealth);

        game.Hit(Key.Left).Step();
        Assert.Same(page.CardPrefabs[^1], page.SelectedCard);

        game.Tap(page.CombatantFilterText.Object).Type(Monsters.SlagOgre.Name[..4]).Step(2).Tap(Monsters.SlagOgre.Name);
        game.Until(() => battle.Enemy(0).Title == Monsters.SlagOgre.Title).Wait(2);
        Assert.Same(battle.Enemy(0), debugger.SelectedCombatant);
        Assert.False(ActionDebugger.ShouldKeepAlive(battle.Hero()));

        game.Tap("Previous").Tap(Roster.Wren.combatantPrefab!.Name);
        game.Until(() => battle.Hero().Archetype!.Id == Roster.Wren.Id)
            .Shot("action-debugger-swapped", settleSeconds: 2);

        void Cast()
        {
            game.Drag(debugger.CardButton.Object, onto: battle.Hero().UI!.Object);
            // Waits for the drag to be barred and then allowed again; waiting for the second alone
            // could pass before the cast had begun.
            game.Until(() => debugger.CardButton.DisableDrag).Until(() => !debugger.CardButton.DisableDrag).Wait(1);
        }
    }
}
