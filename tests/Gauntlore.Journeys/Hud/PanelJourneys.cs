/*
 * Checks what the battle's panels tell the player: the box that opens on a tapped monster and
 * stops time, and the short texts that float over combatants. Both journeys start a fight and wait
 * for the hero's turn, then compare what is on screen with the clock, the panels and the queue of
 * texts.
 */
namespace Gauntlore.Journeys;

public static class PanelJourneys
{
    [Journey]
    public static void ATappedMonsterOpensItsBoxAndTimeStops(GameDriver game)
    {
        var battle = new Fight
        {
            Heroes = [Roster.Hald, new(Roster.Tamsin) { AutoPlay = true }],
            Rooms =
            [
                [Monsters.BogHopper, Monsters.MotherTallow, Monsters.ButtonCap],
            ],
        }.Start(game);
        battle.UntilTurnOf(battle.Hero());
        game.UntilHandIsReady();
        var monster = battle.Enemy(1);
        Assert.Contains(battle.Game.TimeLineUI!.Items, item => item.Combatant == monster);
        // Lays a permanent taunt on the monster by hand, so that its box has a status to list on a
        // second page.
        var taunt = SceneObject.Template("Taunt");
        taunt.Add<CombatantTargeting>();
        taunt.Add(new Taunt { StatusEffectType = Card.ECardEffect.Taunt, permanent = true });
        monster.InstantiateEffect(taunt, level: 0);
        game.Shot("battle-panels", settleSeconds: 1.5f);

        game.Tap(monster.UI!.Object)
            .See("INFO_BOX_HP".LocaliseFormat(monster.Health!.CurrentHealth, monster.Health.MaxHealth))
            .See("DC_WEAKNESS")
            .Shot("battle-weaknesses", settleSeconds: 0.4f);
        game.Wait(2).Shot("battle-info-box");
        // Time all but stands still while the box is open, and the monster's own panel fades out.
        Assert.InRange(Clock.TimeScale, 0, 0.001f);
        Assert.InRange(monster.UI.MasterCanvas.Alpha, 0, 0.001f);

        game.Tap("NextPage").See("STATUS_EFFECTS").See("2/2").Shot("battle-info-box-statuses");
        game.Back().Wait(2);
        Assert.True(InfoBoxUI.Instance == null);
        // The clock eases back to full speed, hence the two seconds' wait and the range instead of
        // an exact 1.
        Assert.InRange(Clock.TimeScale, 0.9f, 1);

        // A second tap on the same combatant only closes its box.
        game.Tap(monster.UI.Object).Wait(0.5f);
        Assert.Same(monster, InfoBoxUI.Instance!.InfoCombatant);
        game.Tap(monster.UI.Object).Wait(2);
        Assert.True(InfoBoxUI.Instance == null);
        Assert.InRange(Clock.TimeScale, 0.9f, 1);

        // So does a tap on nothing at all, but not the tap that opened it.
        // The box sits wherever the screen's shape leaves room, so the tap goes to the grass below and beside it.
        var box = Canvas.ScreenRectOf(game.Tap(monster.UI.Object).Wait(0.5f).Find<InfoBoxUI>().boxContainer);
        // Half of the box's lower corner lies outside it: a corner at (400, 200) gives a tap at
        // (200, 100).
        game.Tap(box.Min / 2).Step();
        Assert.True(InfoBoxUI.Instance == null);
    }

    [Journey]
    public static void TextsWaitTheirTurnAndOneThatCannotShowHoldsUpNoOthers(GameDriver game)
    {
        var battle = new Fight
        {
            Heroes = [Roster.Aldric],
            Rooms =
            [
                [Monsters.GoblinScrapper],
            ],
        }.Start(game);
        var (hero, goblin) = (battle.UntilTurnOf(battle.Hero()).Hero(), battle.Enemy());
        // An inactive combatant with nothing set up, whose text is queued first so that it would
        // block the others if it could.
        var bodiless = new SceneObject("Bodiless", active: false).Add<Combatant>();

        goblin.UI!.Logger.AddItem(bodiless, Game.FloatyTextType.Generic, "Lost");
        foreach (var text in (string[])["First", "First", "Second"])
            CombatantLog.CreateFloater(Game.FloatyTextType.Generic, goblin, text);
        CombatantLog.CreateFloater(Game.FloatyTextType.Damage, goblin, "128");
        CombatantLog.CreateFloater(Game.FloatyTextType.Heal, hero, "64");

        game.See("First").See("128").Shot("battle-floaters", settleSeconds: 0.3f);
        // The number shows beside the first words, while the second words still wait.
        Assert.False(game.Shows("Second"));
        game.See("Second", seconds: 1.6f).Wait(1.6f);
        // The queue must run empty, the text that could not show included.
        Assert.Empty(goblin.UI.Logger.LogItems);

        // Words over someone at the side of the screen slide in rather than being cut.
        const string callOut = "Weak to every element under the sky!";
        var beside = goblin.Object.Position + Game.Instance.MainCamera!.Object.Right * 8;
        CombatantLog.InstantiateFloater(null, beside, Game.FloatyTextType.Weakness, callOut, 0, 0.05f, 2, 0.05f, false);
        var words = game.See(callOut).Find<Label>(label => label.Text == callOut).Object;
        // Half the words' width in pixels. With a half of 200 on a screen 1920 wide, their middle
        // may lie no further right than 1720.
        var half = Layout.PreferredWidth(words) * Canvas.PixelsPerUnit / 2;
        Assert.InRange(Canvas.WorldToScreen(words.Position).X + half, half, Device.Current.ScreenSize.X);
        game.Shot("battle-weakness-call-out", settleSeconds: 0.2f);
    }
}
