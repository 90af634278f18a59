namespace Gauntlore.Journeys;

public static class FightJourneys
{
    /// <summary>
    /// A summon into the slot of a Rattler that has fallen takes the fallen one's body away as the new one comes, so
    /// that two never stand on one spot; the slot it holds is let go once it has acted.
    /// </summary>
    [Journey]
    public static void ASummonIntoAFallenOnesSlotTakesItsBodyAway(GameDriver game)
    {
        var battle = new Fight
        {
            Heroes = [Roster.Aldric],
            Rooms =
            [
                [Monsters.TheLateBaron, Monsters.Rattler, Monsters.Rattler],
            ],
        }.Start(game);
        battle.UntilTurnOf(battle.Hero());
        // The baron stands in the first slot, the Rattlers beside him.
        var baron = battle.Game.EnemyPositions[0].Occupant!;
        var fallen = battle.Game.GetAllies(Game.EnemyFaction).First(foe => foe != baron);
        var slot = battle.Game.EnemyPositions.Single(place => place.Occupant == fallen);
        battle.Kill(fallen);
        game.Wait(1);
        Assert.True(slot.IsFree());
        Assert.Single(slot.GetAllInChildren<Performer>());

        var summon = MonsterCards
            .RiseAndShine.Object.GetAllInChildren<SummonCombatant>(true)
            .First()
            .Object.Clone()
            .Require<SummonCombatant>();
        summon.SetOwner(baron);
        summon.OnCardUsed();
        Assert.Same(slot, summon.ReservedSlot);
        summon.OnApply(baron.Object);
        game.Wait(1).Shot("summon-into-a-fallen-ones-slot", settleSeconds: 1);
        var standing = Assert.Single(slot.GetAllInChildren<Performer>());
        Assert.True(standing.Combatant != null && standing.Combatant.Health!.IsAlive());
        Assert.Same(standing.Combatant, slot.Occupant);
        Assert.Null(summon.ReservedSlot);
    }

    [Journey]
    public static void EachKillIsPaidByTheServer(GameDriver game)
    {
        var own = game.Player.Archetypes[0];
        var looter = new Hero(Roster.Corvin) { AbilityLevel = 0 };
        var goblin = Monsters.GoblinScrapper;
        var battle = new Fight
        {
            Heroes = [own, looter],
            Rooms =
            [
                [goblin, goblin, goblin],
            ],
            MonsterLevel = 3,
        }.Start(game);
        battle.UntilTurnOf(battle.Hero());
        var (gold, experience) = (game.Player.Gold, own.Experience);
        var purse = goblin.GetAll<Reward>().Single(reward => reward.rewardType == RewardType.Gold);
        Assert.True(battle.Game.LootFactor > 1);
        var loot = PlayerRules.LootedGold(purse.GetReward(3), battle.Game.LootFactor);

        battle.Kill(battle.Enemy(0), battle.Enemy(2));
        game.UntilSaved();

        Assert.Equal(2, DungeonCompletion.Instance.kills);
        Assert.Equal(gold + (2 * loot), game.OnServer(call => call.Profile.gold));
        Assert.True(own.Experience > experience);

        // What the server pays by itself while the fight is on (a mode's milestone, a quest) is mirrored at the
        // amount paid: the fight's loot factor is for its kills alone.
        var earned = (gold = game.Player.Gold, game.Player.TotalGoldEarned);
        var counted = QuestManager
            .Instance.ActiveQuests.SelectMany(quest => quest.objectives)
            .Select(objective => (objective, objective.Progress))
            .ToList();
        purse.GiveRewardWithoutNotifyingServer("milestones", isPurchase: false, analytics: false);
        Assert.Equal(gold + purse.GetReward(), game.Player.Gold);
        // No grant of the server's stood behind this one, so the quests that counted it count it no more.
        (game.Player.Gold, game.Player.TotalGoldEarned) = earned;
        counted.ForEach(pair => pair.objective.Progress = pair.Progress);
    }

    [Journey]
    public static void ADuelOpensWithACoinTossAndCanBePaused(GameDriver game)
    {
        var battle = Fight.Duel.Start(game);

        game.Until(() => battle.Game.CoinTossSequence!.IsFinished).Shot("coin-toss", settleSeconds: 0.1f);
        game.Tap("HUD_TOSS_FIGHT");
        battle.UntilTurnOf(battle.Hero());
        game.Hover("SpeedButton/Speed").See("HUD_SPEED_HINT").Shot("hint-speed");
        game.Tap("SpeedButton/Speed").Shot("duel");

        game.Tap("Pause").Shot("paused");
        game.Hover("SETTINGS_QUIT_DUNGEON").See("SETTINGS_QUIT_DUNGEON_HINT").Shot("surrender-explained");
        Assert.Equal(0, Clock.TimeScale);
        game.Tap("SETTINGS_RESUME").Until(() => Clock.TimeScale > 1.9f);

        // A long duel raises everybody's damage, and says so.
        var crescendo = BattleCrescendoManager.Instance;
        battle.Run.CurrentTurn = crescendo.GetRemainingTurnsUntilPercentageChange();
        crescendo.Raise(battle.Game.Combatants);
        var banner = battle.Game.LimitBreakAnnounce!;
        game.Until(() => banner.Object.IsActive && MathF.Abs(banner.Item.LocalPosition.X) < 1)
            .Shot("crescendo", settleSeconds: 0.1f);
        Assert.True(battle.Game.BattleCrescendoUI!.IsActive);

        battle.Kill(battle.Enemy(0), battle.Enemy(1));
        game.See("HUD_TAP_TO_CONTINUE").Shot("celebration").Tap("TapToExit");
        Assert.True(battle.UntilOver(seconds: 0.5f));
    }

    [Journey]
    public static void AFallenPartyLeavesTheFieldToItsFoes(GameDriver game)
    {
        var battle = new Fight
        {
            Heroes = [Roster.Aldric, Roster.Wren],
            Rooms =
            [
                [Monsters.GoblinScrapper, Monsters.GoblinScrapper],
            ],
        }.Start(game);
        battle.UntilTurnOf(battle.Hero());
        game.UntilHandIsReady();

        battle.Kill(battle.Hero(0), battle.Hero(1));
        game.Shot("fallen", settleSeconds: 0.6f);
        game.See("HUD_TAP_TO_CONTINUE").Shot("foes-celebrate").Tap("TapToExit");
        Assert.False(battle.UntilOver(seconds: 0.5f));
        Assert.True(battle.IsOver);
    }
}
