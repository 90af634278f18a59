/*
 * Checks quest objectives by calling their event handlers directly and comparing the progress, or
 * the sentence, that comes out. The counting cases sit in one table keyed by a plain sentence; the
 * theory receives the key, looks the case up, attaches a new objective to a scene object and plays
 * its events in order. Where a party matters, the objective shares a scene object with a Quest,
 * whose requirement filters cards and can add words to the description. Tests that read a
 * description start a TestWorld first, since it is given the language.
 */
namespace Gauntlore.Client.Tests.Quests;

/// <summary>How each kind of objective counts the events it hears, held to its quantity.</summary>
public sealed class ObjectiveTests : ClientTest
{
    /// <summary>
    /// Hands the theory just the names, as the delegates in a case are not plain data a test runner
    /// can show. Being computed on each read, it does not depend on Cases being initialised first,
    /// though that field stands below it. A name used twice in the table would silently replace the
    /// earlier case, so names must stay unique.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Cases.Keys];

    /// <summary>
    /// Each read builds another combatant, so the shield case passes two different ones to
    /// OnShield.
    /// </summary>
    private static Combatant Someone => new SceneObject("Someone").Add<Combatant>();

    /// <summary>
    /// Each read builds another dungeon. The star cases pair it with a bit mask, three bits to a
    /// difficulty: 3 &lt;&lt; 6 sets two bits of the third group, short of the three stars asked
    /// for, while 7 &lt;&lt; 6 sets all three.
    /// </summary>
    private static Dungeon Cave => new SceneObject("Cave").Add<Dungeon>();

    /// <summary>Each with the objective, the events in order, and the progress they leave.</summary>
    private static readonly Dictionary<
        string,
        (Func<ObjectiveBase> Make, Action<ObjectiveBase>[] Events, int Progress)
    > Cases = new()
    {
        ["Pit fights count wins and losses alike"] = (
            () => new ObjectivePitFights { quantity = 3 },
            [
                o => ((ObjectivePitFights)o).OnPitDefeat(),
                o => ((ObjectivePitFights)o).OnPitDefeat(),
                o => ((ObjectivePitFights)o).OnPitVictory(),
            ],
            3
        ),
        ["Pit victories count only wins"] = (
            () => new ObjectivePitVictories { quantity = 3 },
            [o => ((ObjectivePitFights)o).OnPitDefeat(), o => ((ObjectivePitFights)o).OnPitVictory()],
            1
        ),
        ["a catacombs dungeon of its floor sets the progress to its number"] = (
            () => new ObjectiveBeatCatacombsDungeon { quantity = 4, level = 1 },
            [
                o => ((ObjectiveBeatCatacombsDungeon)o).OnBeatCatacombsDungeon(3, 0),
                o => ((ObjectiveBeatCatacombsDungeon)o).OnBeatCatacombsDungeon(3, 1),
            ],
            4
        ),
        ["a catacombs dungeon of another floor adds nothing"] = (
            () => new ObjectiveBeatCatacombsDungeon { quantity = 4, level = 1 },
            [o => ((ObjectiveBeatCatacombsDungeon)o).OnBeatCatacombsDungeon(3, 0)],
            0
        ),
        ["without a floor named, each catacombs dungeon counts one"] = (
            () => new ObjectiveBeatCatacombsDungeon { quantity = 4, specificLevel = false },
            [
                o => ((ObjectiveBeatCatacombsDungeon)o).OnBeatCatacombsDungeon(3, 0),
                o => ((ObjectiveBeatCatacombsDungeon)o).OnBeatCatacombsDungeon(0, 2),
            ],
            2
        ),
        ["banking the catacombs' rewards before the dungeon asked for adds nothing"] = (
            () => new ObjectiveCollectCatacombsReward { quantity = 3, level = 0 },
            [o => ((ObjectiveCollectCatacombsReward)o).OnCollectCatacombsRewards(0, 1)],
            0
        ),
        ["banking after the dungeon asked for completes it"] = (
            () => new ObjectiveCollectCatacombsReward { quantity = 3, level = 0 },
            [o => ((ObjectiveCollectCatacombsReward)o).OnCollectCatacombsRewards(0, 2)],
            3
        ),
        ["waves count up to the most beaten on the floor"] = (
            () => new ObjectiveReachCatacombsWave { quantity = 5, level = 2 },
            [
                o => ((ObjectiveReachCatacombsWave)o).OnBeatCatacombsWave(3, 2),
                o => ((ObjectiveReachCatacombsWave)o).OnBeatCatacombsWave(1, 2),
            ],
            3
        ),
        ["waves beaten on another floor add nothing"] = (
            () => new ObjectiveReachCatacombsWave { quantity = 5, level = 2 },
            [o => ((ObjectiveReachCatacombsWave)o).OnBeatCatacombsWave(3, 1)],
            0
        ),
        ["a booster request for another element adds nothing"] = (
            () => new ObjectiveRequestElementalBoostersGuild { quantity = 2, element = Card.ECardElement.Fire },
            [o => ((ObjectiveRequestBoostersGuild)o).OnRequestBoostersGuild(Card.ECardElement.Water)],
            0
        ),
        ["a Pit victory whose brag broke counts nothing, one whose brag held counts"] = (
            () => new ObjectivePitVictories { quantity = 4 },
            [
                o => Brag(o, failed: false).OnPitVictory(),
                o => Brag(o, failed: false).OnPitVictory(),
                o => Brag(o, failed: true).OnPitVictory(),
            ],
            2
        ),
        ["a brag on an objective that does not carry it is not asked"] = (
            () => new ObjectivePitVictories { quantity = 3 },
            [o => Brag(o, failed: true, carried: false).OnPitVictory()],
            1
        ),
        ["an elemental booster request counts its element only"] = (
            () => new ObjectiveRequestElementalBoostersGuild { quantity = 2, element = Card.ECardElement.Fire },
            [
                o => ((ObjectiveRequestBoostersGuild)o).OnRequestBoostersGuild(Card.ECardElement.Water),
                o => ((ObjectiveRequestBoostersGuild)o).OnRequestBoostersGuild(Card.ECardElement.Fire),
            ],
            1
        ),
        ["a large exchange objective ignores small exchanges"] = (
            () => new ObjectiveGoldConversion { quantity = 2, multiUse = true },
            [
                o => ((ObjectiveGoldConversion)o).OnConvertGold(false),
                o => ((ObjectiveGoldConversion)o).OnConvertGold(true),
            ],
            1
        ),
        ["damage beyond the quantity is held to it"] = (
            () => new ObjectiveShield { quantity = 100 },
            [o => ((ObjectiveShield)o).OnShield(Someone, 250, Someone)],
            100
        ),
        ["a run with fewer stars than asked adds nothing, however often"] = (
            () => new ObjectiveGetStars { quantity = 3, type = ObjectiveStars.EType.EpicDungeon },
            [
                o => ((ObjectiveStars)o).OnCollectStars(Cave, 3 << 6),
                o => ((ObjectiveStars)o).OnCollectStars(Cave, 3 << 6),
            ],
            0
        ),
        ["a run with as many stars as asked completes it"] = (
            () => new ObjectiveGetStars { quantity = 3, type = ObjectiveStars.EType.EpicDungeon },
            [o => ((ObjectiveStars)o).OnCollectStars(Cave, 7 << 6)],
            3
        ),
        ["a three-star run completes a two-star objective"] = (
            () => new ObjectiveGetStars { quantity = 2, type = ObjectiveStars.EType.EpicDungeon },
            [o => ((ObjectiveStars)o).OnCollectStars(Cave, 7 << 6)],
            2
        ),
    };

    /// <summary>A daily objective that carries a brag, broken in the battle or not.</summary>
    private static ObjectivePitVictories Brag(ObjectiveBase objective, bool failed, bool carried = true)
    {
        // The cast throws if a case hands over another kind of objective, which fails that case
        // rather than passing it by.
        var victories = (ObjectivePitVictories)objective;
        // Kept apart from the failure flag so that a broken brag can be attached without being
        // carried: with failed true and carried false, the victory still counts and progress is 1.
        victories.withBrag = carried;
        // The events of a case run on the same objective, so the brag is made at the first event
        // and reused by the later ones.
        if (victories.brag == null)
            victories.brag = new SceneObject("Brag").Add<NoDuplicatesBrag>();
        // Set on each call, before the caller raises OnPitVictory on the returned objective. Flags
        // of false, false, true over three victories therefore leave a progress of 2 out of 4.
        victories.brag.Failed = failed;
        return victories;
    }

    /// <summary>
    /// Plays one named case from the table; a new entry in Cases becomes a new test with nothing to
    /// change here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnObjectiveCountsItsEvents(string kind)
    {
        // The factory is run here, not when the table is built, so no case starts from progress
        // left by another.
        var (make, events, progress) = Cases[kind];
        // The result is typed as ObjectiveBase, which is why the events in the table cast to the
        // class whose handler they call.
        var objective = new SceneObject("Quest").Add(make());
        // Order is part of a case: waves of 3 and then 1 on the same floor must leave 3, which
        // shows that a lower later count neither adds to the highest nor replaces it.
        foreach (var happening in events)
            happening(objective);
        // Dungeons and floors are passed counting from zero, so beating dungeon 3 on the floor
        // asked for gives a progress of 4, and banking at dungeon 2 completes a quantity of 3.
        Assert.Equal(progress, objective.Progress);
    }

    /// <summary>
    /// AddProgress returns how much of the amount was really taken up, so both the return value and
    /// the stored progress are followed here from 3 towards 5.
    /// </summary>
    [Fact]
    public void ProgressOnlyRisesAndStopsAtTheQuantity()
    {
        var objective = new SceneObject("Quest").Add(new ObjectivePitFights { quantity = 5, Progress = 3 });
        // Zero and negative amounts are ignored; a -3 that got through would bring the progress
        // down to 0 and spoil the sums below.
        Assert.Equal((0, 0), (objective.AddProgress(0), objective.AddProgress(-3)));
        // 3 + 4 would be 7, but the quantity of 5 leaves room for 2, and 2 is what is returned.
        Assert.Equal(2, objective.AddProgress(4));
        Assert.True(objective.Complete);
        // A complete objective has no room left, so a further event reports nothing gained.
        Assert.Equal(0, objective.AddProgress(1));
        Assert.Equal(5, objective.Progress);

        // A count restored above the quantity stays complete, and is lowered by the next progress.
        objective.Progress = 9;
        // Assigning Progress directly does not apply the cap, so 9 of 5 stands until AddProgress
        // runs, and Complete has to hold for counts above the quantity as well as equal to it.
        Assert.True(objective.Complete);
        // The progress drops from 9 to 5 in this call, yet the result is 0 and not -4: a caller is
        // never told of a negative gain here.
        Assert.Equal(0, objective.AddProgress(1));
        Assert.Equal(5, objective.Progress);
    }

    /// <summary>The stars held in a location are those of all three difficulties in each of its dungeons.</summary>
    [Fact]
    public void StarsHeldInALocationCountEveryDifficulty()
    {
        // The world comes first because the player is reached through Session.Instance below.
        using var game = new TestWorld();
        game.Step();
        var (player, dungeons) = (Session.Instance.Player, Locations.Mossgate.dungeons);
        // 7 is binary 111, all three stars of the first difficulty.
        player.AddDungeonStars(dungeons[0], 7);
        // 1 | 1 << 3 is 9: one star in the first group of three bits and one in the second, so two
        // stars over two difficulties.
        player.AddDungeonStars(dungeons[1], 1 | 1 << 3);
        // The quantity of 10 lies above the stars held, so the cap cannot hide a wrong count.
        var held = new SceneObject("Quest").Add(
            new ObjectiveHaveStars
            {
                quantity = 10,
                type = ObjectiveStars.EType.Location,
                location = Locations.Mossgate,
            }
        );

        // 3 stars from the first dungeon and 2 from the second make 5. Reading the masks as plain
        // numbers would give 7 + 9 instead.
        Assert.Equal(5, held.OnRefreshStarCount());
        Assert.Equal(5, held.Progress);
    }

    /// <summary>
    /// The tag's card type drops out of the sentence, and the words around it still read; a card type and a rarity
    /// the objective names stand on lines of their own under it.
    /// </summary>
    [Theory]
    [InlineData("en", typeof(ObjectiveSellCard), "Sell a card")]
    [InlineData("en", typeof(ObjectivePutCardInDeck), "Put a card in one of your heroes' decks")]
    [InlineData("en", typeof(ObjectiveUpgradeCards), "Level up a card")]
    [InlineData("en", typeof(ObjectiveHaveCards), "Have a card")]
    [InlineData("en", typeof(ObjectiveHaveCards), "Have 2 cards", 2)]
    [InlineData("en", typeof(ObjectivePutCardInDeck), "Put 2 cards in one of your heroes' decks", 2)]
    [InlineData("en", typeof(ObjectiveUpgradeCards), "Level up cards 2 times", 2)]
    [InlineData("de", typeof(ObjectiveSellCard), "Verkaufe eine Karte")]
    [InlineData("en", typeof(ObjectiveSellCard), "Sell 2 cards\n-Rare\n-attack cards", 2, true)]
    [InlineData("en", typeof(ObjectiveHaveCards), "Have a card\n-Level 3 or above\n-Rare\n-attack cards", 1, true)]
    [InlineData("de", typeof(ObjectiveSellCard), "Verkaufe eine Karte\n-Selten\n-Angriffskarten", 1, true)]
    public void ACardIsNamedPlainlyAndItsKindOnLinesOfItsOwn(
        string language,
        Type kind,
        string words,
        int quantity = 1,
        bool ofAKind = false
    )
    {
        // The language is fixed as the world is made, so this has to precede any reading of
        // Description.
        using var game = new TestWorld(new() { Language = language });
        // The kind needs a constructor without parameters, and must derive from ObjectiveCards or
        // the outer cast throws. No Quest is put on this object, so no party line can join the
        // expected words.
        var objective = (ObjectiveCards)new SceneObject(kind.Name).Add((ObjectiveBase)Activator.CreateInstance(kind)!);
        // Selects the wording as well as the number: 1 gives "a card" and 2 gives "2 cards".
        objective.quantity = quantity;
        // Each value counts together with its own flag, so both are set in pairs. In the sentence
        // the rarity is listed before the card type, whatever the order of assignment here.
        if (ofAKind)
        {
            (objective.specificCardType, objective.cardType) = (true, Card.ECardType.Attack);
            (objective.specificRarity, objective.rarity) = (true, Card.ECardRarity.Rare);
            // The level belongs to this one kind and counts from zero, so 2 is written as "Level 3
            // or above", ahead of the rarity.
            if (objective is ObjectiveHaveCards having)
                having.level = 2;
        }
        Assert.Equal(words, objective.Description);
    }

    /// <summary>
    /// A count of one reads as one, a class or an element is named in the player's language, and the bounties' bonus
    /// loot is told apart from the campaign's double loot, as both sit behind a "More loot" button.
    /// </summary>
    [Theory]
    [InlineData("en", typeof(ObjectiveBuyCardPack), 1, "Buy a card pack")]
    [InlineData("en", typeof(ObjectiveBuyCardPack), 3, "Buy 3 card packs")]
    [InlineData("de", typeof(ObjectiveBuyCardPack), 1, "Kaufe ein Kartenpaket")]
    [InlineData("en", typeof(ObjectiveOpenFreePack), 1, "Open a free pack")]
    [InlineData("en", typeof(ObjectiveStartBounty), 1, "Send heroes on a bounty")]
    [InlineData("en", typeof(ObjectiveGoldConversion), 1, "Exchange gems for gold once")]
    [InlineData("en", typeof(ObjectiveCollectGiftBoxGuild), 1, "Collect the guild's gift box")]
    [InlineData("en", typeof(ObjectiveRequestElementalBoostersGuild), 1, "Ask your guild for Fire boosters once")]
    [InlineData(
        "de",
        typeof(ObjectiveRequestElementalBoostersGuild),
        2,
        "Bitte deine Gilde 2-mal um Verstärker: Feuer"
    )]
    [InlineData("de", typeof(ObjectiveCompleteBounty), 1, "Schließe eine Kopfgeldjagd ab\n-Mit einem Helden: Nahkampf")]
    [InlineData("en", typeof(ObjectiveActivateBonusLoot), 1, "Activate bonus loot once (bounties)")]
    [InlineData("de", typeof(ObjectiveActivateBonusLoot), 2, "Aktiviere 2-mal Bonusbeute (Kopfgelder)")]
    [InlineData("en", typeof(ObjectiveActivateDoubleLoot), 1, "Activate double loot once (campaign)")]
    [InlineData("en", typeof(ObjectiveActivateDoubleLoot), 2, "Activate double loot 2 times (campaign)")]
    public void AnObjectiveForOneReadsAsOneInThePlayersWords(string language, Type kind, int quantity, string words)
    {
        using var game = new TestWorld(new() { Language = language });
        // The same class requirement is set for all the rows, but just the row for completing a
        // bounty expects a hero line. The other rows thereby check that their objectives leave the
        // party out of their words.
        var quest = new SceneObject("Quest").Add<Quest>();
        (quest.partyRequirement, quest.archetypeClass) = (Quest.PartyRequirement.ArchetypeClass, Archetype.Class.Melee);
        // Added to the quest's own scene object, which is how the objective comes to share the
        // quest's requirement.
        var objective = quest.Object.Add((ObjectiveBase)Activator.CreateInstance(kind)!);
        objective.quantity = quantity;
        // The element is a field of this kind alone; it supplies "Fire" in English and "Feuer" in
        // German.
        if (objective is ObjectiveRequestElementalBoostersGuild elemental)
            elemental.element = Card.ECardElement.Fire;
        Assert.Equal(words, objective.Description);
    }

    /// <summary>A damage objective writes its count as the language does and names the element in the language too.</summary>
    [Theory]
    [InlineData("en", "Deal 3,000 damage to monsters\n-Using a Fire hero")]
    [InlineData("de", "Verursache 3.000 Schaden gegen Monster\n-Mit einem Helden: Feuer")]
    public void DamageForAnElementsHeroesReadsInThePlayersLanguage(string language, string words)
    {
        // The language decides the digit grouping too: 3000 is written 3,000 in English and 3.000
        // in German.
        using var game = new TestWorld(new() { Language = language });
        // The element comes from the quest's requirement, not from the objective, which is given
        // nothing but a quantity.
        var quest = new SceneObject("Quest").Add<Quest>();
        (quest.partyRequirement, quest.archetypeElement) = (
            Quest.PartyRequirement.ArchetypeElement,
            Card.ECardElement.Fire
        );
        // The quest's requirement must be in place by now, as the description is read straight
        // from the objective just added.
        Assert.Equal(words, quest.Object.Add(new ObjectiveDealDamage { quantity = 3000 }).Description);
    }

    /// <summary>One ability reads as one, and the quest's own hero is named in the sentence, not on a bare line.</summary>
    [Theory]
    [InlineData(1, false, "Unlock an ability")]
    [InlineData(3, false, "Unlock 3 abilities")]
    [InlineData(1, true, "Unlock an ability for Aldric")]
    [InlineData(2, true, "Unlock 2 abilities for Aldric")]
    public void AbilitiesToUnlockReadAsASentence(int quantity, bool forAldric, string words)
    {
        using var game = new TestWorld(new() { Language = "en" });
        var quest = new SceneObject("Quest").Add<Quest>();
        // Without this the quest names no hero, and the expected sentence ends after the ability
        // or abilities.
        if (forAldric)
            (quest.partyRequirement, quest.archetype) = (
                Quest.PartyRequirement.SpecificArchetype,
                new SceneObject("Aldric").Add(new Archetype { archetypeName = "Aldric" })
            );
        // The hero's name reaches the sentence through the quest on the same object; the objective
        // itself holds just the count.
        var objective = quest.Object.Add(new ObjectiveUnlockAbility { quantity = quantity });
        Assert.Equal(words, objective.Description);
    }

    /// <summary>A quest for a class, an element or one hero counts only the cards such a hero plays, and says so.</summary>
    [Theory]
    [InlineData(Quest.PartyRequirement.None, 4, "Sell 2 cards")]
    [InlineData(Quest.PartyRequirement.ArchetypeClass, 3, "Sell 2 cards\n-Magic")]
    [InlineData(Quest.PartyRequirement.ArchetypeElement, 3, "Sell 2 cards\n-Fire")]
    [InlineData(Quest.PartyRequirement.SpecificArchetype, 2, "Sell 2 cards\n-Magic\n-Fire")]
    public void ACardQuestForAPartyCountsOnlyItsCards(Quest.PartyRequirement party, int counted, string words)
    {
        // English is chosen explicitly because the expected words are compared letter for letter.
        using var game = new TestWorld(new() { Language = "en" });
        var quest = new SceneObject("Quest").Add<Quest>();
        (quest.partyRequirement, quest.archetypeClass, quest.archetypeElement) = (
            party,
            Archetype.Class.Magic,
            Card.ECardElement.Fire
        );
        // The hero is set in all four rows, like the class and element above, so it is the
        // requirement alone that decides which of them filters the cards.
        quest.archetype = new SceneObject("Ysolde").Add(
            new Archetype { archetypeClass = Archetype.Class.Magic, elements = [Card.ECardElement.Fire] }
        );
        // Five is more than the four cards sold below, so the cap never decides the result.
        var selling = quest.Object.Add(new ObjectiveSellCard { quantity = 5 });
        // Of these four cards, the class Magic matches the first, second and fourth (3), the
        // element Fire the first, third and fourth (3), and a hero of both the first and fourth
        // (2). With no requirement all 4 count.
        foreach (
            var (heroClass, element) in new[]
            {
                (Archetype.Class.Magic, Card.ECardElement.Fire),
                (Archetype.Class.Magic, Card.ECardElement.Water),
                (Archetype.Class.Melee, Card.ECardElement.Fire),
                (Archetype.Class.Magic, Card.ECardElement.Fire),
            }
        )
            selling.OnSellCard(
                new SceneObject("Card").Add(new Card { archetypeClass = heroClass, CardElement = element })
            );

        Assert.Equal(counted, selling.Progress);
        // Lowered for the wording alone. Done before the sales, it would cap the progress at 2 and
        // make the rows for 3 and 4 fail.
        selling.quantity = 2;
        Assert.Equal(words, selling.Description);

        // Evolving is asked of any hero's cards.
        var evolving = quest.Object.Add(new ObjectiveEvolveCards { quantity = 5 });
        // A Melee card fails the Magic class asked for in the second row and the Magic hero in the
        // last, yet it counts in all four rows.
        evolving.OnEvolveCard(new SceneObject("Card").Add(new Card { archetypeClass = Archetype.Class.Melee }));
        Assert.Equal(1, evolving.Progress);
    }

    /// <summary>A card quest that names a card type or a rarity counts only such cards, evolving as selling.</summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 1)]
    public void ACardQuestOfAKindCountsOnlyThatKind(bool ofAType, bool ofARarity, int counted)
    {
        // No party requirement is assigned, so the type and the rarity are the only filters under
        // test.
        var quest = new SceneObject("Quest").Add<Quest>();
        // Both quantities exceed the three cards offered, which keeps the cap out of the counts.
        var selling = quest.Object.Add(new ObjectiveSellCard { quantity = 5 });
        var evolving = quest.Object.Add(new ObjectiveEvolveCards { quantity = 5 });
        // Type and rarity values are assigned even where their flags are false, so those rows also
        // show that a value without its flag filters nothing.
        foreach (var objective in new ObjectiveCards[] { selling, evolving })
        {
            (objective.specificCardType, objective.cardType) = (ofAType, Card.ECardType.Attack);
            (objective.specificRarity, objective.rarity) = (ofARarity, Card.ECardRarity.Rare);
        }
        // The type Attack matches the first and third cards, the rarity Rare the first and second,
        // and both together just the first: hence 2, 2 and 1, against 3 with no filter.
        foreach (
            var (type, rarity) in new[]
            {
                (Card.ECardType.Attack, Card.ECardRarity.Rare),
                (Card.ECardType.Defense, Card.ECardRarity.Rare),
                (Card.ECardType.Attack, Card.ECardRarity.Common),
            }
        )
        {
            // One card goes through both handlers, so selling and evolving are judged on exactly
            // the same input.
            var card = new SceneObject("Card").Add(new Card { CardType = type, CardRarity = rarity });
            selling.OnSellCard(card);
            evolving.OnEvolveCard(card);
        }

        // Compared as a pair, so the two objectives must agree with each other as well as with the
        // row.
        Assert.Equal((counted, counted), (selling.Progress, evolving.Progress));
    }
}
