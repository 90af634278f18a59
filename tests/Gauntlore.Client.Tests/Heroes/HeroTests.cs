/*
 * Checks the rules of a single hero outside battle: levels and training prices, saved records,
 * decks, ability descriptions and the widgets that show them. Own adds a hero from the roster to
 * the test player, whose fame level sets the cap that limits the hero's levels. Levels count from
 * 0 in the data but from 1 on screen, so a hero at level 1 is shown as 2.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;

namespace Gauntlore.Client.Tests.Heroes;

public sealed class HeroTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    // Levels take 40, then 70; at fame level 0 the cap is level 1.
    [Theory]
    [InlineData(39, 0, 39, 2)]
    [InlineData(40, 1, 0, 140)]
    [InlineData(75, 1, 35, 70)]
    [InlineData(5000, 1, 70, 0)]
    public void ExperienceIsSpentOnLevelsUpToTheCap(int gained, int level, int left, int trainCost)
    {
        var hero = Own(Roster.Aldric);
        // Setting experience also spends it. With 75, level 1 takes 40 and 35 are left; half of
        // the next 70 is still to go, so training costs half of 140, which is 70. With 5000 the
        // cap stops the hero at level 1 and the rest is cut to 70, a full bar with nothing left to
        // pay.
        hero.Experience = gained;
        Assert.Equal((level, left, trainCost), (hero.Level, hero.Experience, hero.TrainCost));
        // A level gained is news to tell.
        Assert.Equal(level > 0, ProgressEvents.HasPending);
    }

    // With fame level 1 the cap is level 3; levels take 40, 70, 110 and 160.
    [Theory]
    [InlineData(219, 2, 109)]
    [InlineData(220, 3, 0)]
    [InlineData(5000, 3, 160)]
    public void ALargeGainRaisesLevelsOneByOneAsTheServerCountsThem(int gained, int level, int left)
    {
        // Gives just enough fame for fame level 1, which lifts the cap from 1 to 3.
        game.Player.Fame = game.Player.FameToNextLevel;
        var hero = Own(Roster.Aldric);

        hero.Experience = gained;

        Assert.Equal(3, game.Player.ArchetypeLevelCap);
        Assert.Equal((level, left), (hero.Level, hero.Experience));
        // The hero's setter and the shared rule must agree. The first three levels take 40 + 70 +
        // 110 = 220, so 219 ends at level 2 with 109 left, while 5000 stops at level 3 with 160,
        // the need of the level it may not reach.
        Assert.Equal((level, left), PlayerRules.LevelUp(0, gained, 3, hero.GetExperienceToNextLevel));
        // One log entry for each level shows that a large gain passes through the levels instead
        // of jumping to the last.
        Assert.Equal(level, game.Logged.Count(entry => entry.Message.Contains("levelling up from level")));
    }

    [Fact]
    public void EachLevelGainedCountsForAQuestThatAsksForLevels()
    {
        var quest = new SceneObject("Quest", QuestManager.Instance.Object).Add<Quest>();
        var levels = quest.Object.Add(new ObjectiveLevelUpArchetype { quantity = 5 });
        quest.OnActivate();
        // Without this the cap of level 1 would end the count at one.
        game.Player.Fame = game.Player.FameToNextLevel;

        // 110 is exactly 40 + 70, so the hero gains two levels with nothing left over.
        Own(Roster.Aldric).Experience = 110;

        Assert.Equal(2, levels.Progress);
    }

    // Both sides price training in 32-bit floats: in doubles a third of 300 left to go would cost 201.
    [Theory]
    [InlineData(300, 0, 3, 300)]
    [InlineData(300, 1, 3, 200)]
    [InlineData(300, 2, 3, 100)]
    [InlineData(90, 7, 10, 28)]
    [InlineData(220, 109, 110, 2)]
    [InlineData(140, 70, 70, 0)]
    public void TrainingPaysForThePartOfTheLevelStillToGo(int fullPrice, int experience, int needed, int price) =>
        Assert.Equal(price, HeroRules.TrainCost(fullPrice, experience, needed));

    [Fact]
    public void ARecordIsRestoredAsFarAsItCanBe()
    {
        var hero = Own(Roster.Aldric);
        var known = hero.Abilities[1].Id;
        // This card is not in the record, so the load must remove it; the empty deck below shows
        // that it did.
        hero.Deck.Add(new SceneObject("Stale").Add<Card>());
        // Announces the two errors before the load causes them: one for the unknown ability, one
        // for the unknown card. Neither may stop the rest of the record from being restored.
        game.ExpectError("Cannot find the right ability").ExpectError("with persistence id lost");

        hero.CopyFromPersistence(
            game.Player,
            new()
            {
                level = 9,
                experience = 7,
                abilityLevels = new() { ["gone"] = 1, [known] = 2 },
                deck = ["lost"],
            }
        );

        var record = hero.GetPersistentData();
        // Level 9 is far above the cap at fame level 0, yet it is kept: a record is restored as
        // written and not cut to the cap.
        Assert.Equal((9, 7), (record.level, record.experience));
        Assert.Equal(new() { [known] = 2 }, record.abilityLevels);
        Assert.Empty(record.deck);
        // The caps of the three abilities for a hero at level 9.
        Assert.Equal([9, 8, 5], hero.Abilities.Select(ability => ability.LevelCap));
    }

    [Fact]
    public void ARecordLoadedTwiceKeepsEachStartingCardOnce()
    {
        var hero = Own(Roster.Wren);
        var record = hero.GetConfig();
        // Loaded twice on purpose: a load that added to the lists instead of replacing them would
        // double the starting cards.
        hero.LoadConfig(record);
        hero.LoadConfig(record);
        Assert.Equal(Roster.Wren.initialCards, hero.initialCards);
        Assert.Empty(hero.onDemandInitialCards);
    }

    // Aldric is a fire warrior.
    [Theory]
    [InlineData(Archetype.Class.Melee, Neutral, true)]
    [InlineData(Archetype.Class.Melee, Fire, true)]
    [InlineData(Archetype.Class.Melee, Water, false)]
    [InlineData(Archetype.Class.Ranged, Neutral, false)]
    [InlineData(Archetype.Class.Magic, Fire, false)]
    public void AHeroTakesCardsOfItsClassInItsElementOrNeutral(
        Archetype.Class cardClass,
        Card.ECardElement element,
        bool equips
    )
    {
        var card = new SceneObject("Card").Add<Card>();
        (card.archetypeClass, card.CardElement) = (cardClass, element);
        // Class and element must both fit. A neutral card suits any element but does not excuse
        // the wrong class, as the ranged case shows.
        Assert.Equal(equips, Own(Roster.Aldric).CanEquip(card));
    }

    [Fact]
    public void ElementsAreRatedAndWeaponsScaledByTheirFirstMatch()
    {
        var hero = Own(Roster.Aldric);
        // Water alone counts against a fire hero, yet it does not outweigh the two earth entries
        // in the mixed list.
        Assert.Equal(1, hero.RateAgainstElements([Earth, Earth, Water, Air, Neutral]));
        Assert.Equal(-1, hero.RateAgainstElements([Water]));

        hero.WeaponFamilyScale =
        [
            new() { Family = "AXE", ScaleModifier = 2 },
            new() { Family = "great", ScaleModifier = 3 },
        ];
        // Greataxe contains both families, whatever their case, and the earlier entry wins, giving
        // 2 and not 3. A weapon that matches none keeps its size.
        Assert.Equal(new(2), hero.GetWeaponScale(new SceneObject("Greataxe")));
        Assert.Equal(Vector3.One, hero.GetWeaponScale(new SceneObject("Bow")));
    }

    [Fact]
    public void DescriptionsShowWhatALevelChanges()
    {
        // From -1 there is no earlier value to compare, so only the new one is shown. From level 1
        // to 2 both appear with the arrow sprite between them.
        Assert.Equal(["Defence 8%"], Lines(Roster.Aldric, 0, -1, 0));
        Assert.Equal(["Defence 9% <sprite=6> 10%"], Lines(Roster.Aldric, 0, 1, 2));
        // With equal levels the shield shows one number. The second line has no value, which
        // leaves the blank after its key.
        Assert.Equal(["Shield 36", "Renewed in every room "], Lines(Roster.Fennick, 0, 1, 1));
        Assert.Equal("Totem's health 90 -> 90", Lines(Roster.Corvin, 2, 0, 0)[0]);
    }

    [Fact]
    public void EveryHeroCanPlayItsDeckAndDescribeItsAbilities() =>
        Assert.All(
            Roster.All,
            hero =>
            {
                Assert.All(hero.initialCards, card => Assert.True(hero.CanEquip(card)));
                Assert.Distinct(hero.initialCards);
                for (var ability = 0; ability < hero.abilities.Count; ability++)
                {
                    var lines = Lines(hero, ability, 0, 1);
                    Assert.InRange(lines.Count, 1, 4);
                    // Catches a text key that was never translated, a marker of asterisks, and a
                    // placeholder that was never filled in.
                    Assert.DoesNotMatch(@"[A-Z]_[A-Z]|\*\*\*|\{", string.Concat(lines));
                    // Going from level 0 to 1 must show at least one change, drawn as the arrow
                    // sprite or as plain text.
                    Assert.Matches("sprite=6|->", string.Concat(lines));
                }
            }
        );

    [Fact]
    public void ATileCountsUpThroughLevelsAndStopsAtTheCap()
    {
        var tile = HeroTiles.Tile.Clone(new SceneObject("Canvas").Add<Canvas>().Object);
        tile.Archetype = Own(Roster.Hald);
        // The whole part of the number is the level shown and the fraction fills the bar, so 2.2
        // ends as level 2 with a fifth of the bar.
        tile.AnimateLevelUp(1.5f, 2.2f, time: 1, delay: 0);
        game.Wait(1.2f).See("LEVEL_UP", 0.1f);
        Assert.Equal("2", tile.HeroLevel!.Text);
        Assert.Equal(0.2f, tile.LevelBar!.FillAmount, 3);

        game.Wait(3);
        Assert.Equal(UIShowHide.EState.Hidden, tile.LevelUp!.State);
        // The cap at fame level 0 is level 1, shown as 2. A value of 3.4 is therefore held at 2
        // with a full bar.
        tile.UpdateLevel(3.4f);
        game.See("LEVEL_CAPPED", 1);
        Assert.Equal(("2", 1), (tile.HeroLevel.Text, tile.LevelBar.FillAmount));
    }

    [Fact]
    public void ASummaryRowHidesWhatItsFlagsNameForGood()
    {
        // Puts each widget on an object of its own, so that hiding one leaves the others as they
        // are.
        T Part<T>()
            where T : Component, new() => new SceneObject("Part").Add<T>();
        var row = new SceneObject("Row").Add(
            new HeroTeamItem
            {
                Title = Part<Label>(),
                Icon = Part<Image>(),
                HeroLevel = Part<Label>(),
                HeroHealth = Part<Label>(),
                RemoveButton = Part<Button>(),
                EditDeckButton = Part<Button>(),
            }
        );

        // The flag is given only here, with no hero. The second call passes no flags and the title
        // must still be hidden.
        row.SetArchetype(null, HeroTeamItem.Flags.HideTitle);
        Assert.Equal("???", row.HeroHealth.Text);
        row.SetArchetype(Own(Roster.Aldric), 0);
        Assert.Equal(("1", "480 HP"), (row.HeroLevel.Text, row.HeroHealth.Text));
        Assert.Equal((false, true), (row.Title.Object.IsActive, row.RemoveButton.Object.IsActive));
    }

    [Fact]
    public void TheClassWindowTakesTheClassOfTheHeroTapped()
    {
        Own(Roster.Aldric);
        Own(Roster.Corvin);
        var root = new SceneObject("Classes");
        var machine = root.Add(new StateMachine { FSM = StateGraph.Screen("Classes") });
        var (list, template) = (new SceneObject("List", root), SceneObject.Template("Hero"));
        template.Add<Image>();
        root.Add(
            new ChooseClassWindow
            {
                ui = list,
                list = list,
                heroPrefab = template.Add<Button>(),
            }
        );

        machine.SendEvent("Activate");
        // The list holds one button for each owned hero in the order they were added, so index 1
        // is Corvin.
        list.Children[1].Require<Button>().Click();
        game.Step();

        Assert.Equal(Archetype.Class.Magic, game.Player.CurrentClass);
        // Choosing closes the window and empties its list, so old buttons do not remain for the
        // next opening.
        Assert.Equal((false, 0), (list.IsActive, list.Children.Count));
    }

    /// <summary>
    /// Joins each key and value with a space. The levels count from 0, and -1 stands before the
    /// first.
    /// </summary>
    private static List<string> Lines(Archetype hero, int ability, int from, int to) =>
        hero.abilities[ability]
            .performerPrefab!.GetDescription(from, to)
            .ConvertAll(line => $"{line.Key} {line.Value}");

    private Archetype Own(Archetype template) => game.Player.AddArchetype(template, deserializing: true)!;
}
