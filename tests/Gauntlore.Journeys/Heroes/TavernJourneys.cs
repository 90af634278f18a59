namespace Gauntlore.Journeys;

public static class TavernJourneys
{
    [Journey]
    public static void AHireIsRefusedForFameAndLaterConfirmed(GameDriver game)
    {
        OpenTavern(game)
            .Shot("hire-refused")
            .Tap("TAVERN_HIRE_HERO")
            .See("TAVERN_INCREASE_FAME".LocaliseFormat(2))
            .Tap("FE_OK");
        Assert.Single(game.Player.Archetypes);

        game.Given(call => (call.Profile.fameLevel, call.Profile.gold) = (1, 1000));
        OpenTavern(game).Tap("HERO_CORVIN").See("HERO_CORVIN_LORE").Shot("hire");
        game.Tap("TAVERN_HIRE_HERO").Tap("FE_NO").Tap("TAVERN_HIRE_HERO").Tap("FE_YES");
        game.Until(() => TavernUI.Instance.SM.CurrentState == "Inactive");

        Assert.Equal(700, game.Player.Gold);
        Assert.NotEmpty(game.Restart().Hero("Corvin").Deck);
        Assert.Equal(700, game.Player.Gold);
    }

    [Journey]
    public static void AHeroIsTrainedToTheCap(GameDriver game)
    {
        game.Given(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold) = (1, 1000);
            call.Rows<Server.Heroes.OwnedHero>().All().Values.Single().experience = 10;
        });
        OpenParty(game)
            .Shot("party")
            .Tap("HERO_WREN")
            .See("TAVERN_HERO_NOT_IN_PARTY".LocaliseFormat("Wren"))
            .Tap("FE_OK");
        foreach (var level in new[] { 1, 2, 3 })
            game.Tap("TAVERN_TRAIN_HERO").Until(() => game.Hero("Aldric").Level == level);
        game.Tap("TAVERN_TRAIN_HERO").See("TAVERN_MORE_FAME_TO_TRAIN").Tap("FE_OK");

        // Three quarters of the first level's 80, then 140 and 220.
        Assert.Equal((580, 3), (game.Player.Gold, game.Hero("Aldric").Level));
        Assert.Equal((580, 3), (game.Restart().Player.Gold, game.Hero("Aldric").Level));
    }

    [Journey]
    public static void AnAbilityIsUnlockedAndUpgraded(GameDriver game)
    {
        var rune = game.Hero("Aldric").Abilities[0].craftingMaterial!.Id;
        game.Given(call => call.Profile.craftingMaterials[rune] = 5);
        OpenParty(game)
            .Tap(Panel(game, 1).action)
            .See("TAVERN_HERO_LEVEL_FOR_UNLOCK".LocaliseFormat(2, Panel(game, 1).title.Text))
            .Tap("FE_OK");
        game.Tap(Panel(game, 0).action).See(": 1/1").Shot("unlocked", 0.2f);
        game.Tap(Panel(game, 0).action)
            .See("TAVERN_UPGRADE_HERO".LocaliseFormat(Panel(game, 0).title.Text))
            .Tap("FE_OK");
        game.Tap("TAVERN_TRAIN_HERO").See(": 1/2").Tap(Panel(game, 0).action).See(": 2/2");
        game.Tap(Panel(game, 0).icon).See("HERO_ABILITY_EFFECT_TRAIT_DESC").Tap("FE_OK");
        Assert.Equal((200, 1), (game.Player.Gold, game.Player.GetCraftingMaterial(rune)));

        game.Tap(Panel(game, 1).action).See($"1 × {"MATERIAL_HERO_CRYSTAL".Localise()}").Tap("FE_NO");
        Assert.Equal(1, game.Restart().Hero("Aldric").Abilities[0].Level);
    }

    private static AbilityUIElement Panel(Driver game, int index) =>
        game.Find<AbilityUIElement>(panel => panel.Ability == TavernUI.Instance.Archetype!.Abilities[index]);

    private static Driver OpenTavern(GameDriver game)
    {
        TavernUI.Instance.OpenHireScreen();
        return game.See("TAVERN_TITLE");
    }

    private static Driver OpenParty(GameDriver game)
    {
        TavernUI.Instance.OpenUpgradeScreen();
        return game.See("FE_HEROES");
    }
}
