/*
 * Buys the bronze pack under different lesson histories and finds out what it held by claiming
 * cards afterwards. A claim is accepted when the server owes the player that card and refused when
 * it does not, so the refusals are results as much as the successes. Lessons are finished through
 * Finish, or written straight into the profile, before the purchase they should affect. Each test
 * sets the gems first, since every purchase has a price.
 */
namespace Gauntlore.Server.Tests.Onboarding;

/// <summary>The pack that a shop lesson hands over: its own cards, once, after the lesson is done.</summary>
public sealed class TutorialPackTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The bronze pack's single slot takes only card type 0 of rarity 1, and the shop lists slash
    /// alone, so an ordinary draw can give nothing else. A stray fits the slot but is not in the
    /// shop, so owing one proves that the lesson's own list was used.
    /// </summary>
    private const string Config = """
        {
          "tutorial": { "configType": "OnboardingManagerConfig", "steps": [], "unlockedSteps": ["lesson", "later", "elsewhere", "bare"] },
          "lesson": { "configType": "BuyCardsConfig", "cardsInPack": ["stray", "stray"], "feederCardsInPack": ["scrap"],
                      "pack": "bronze", "giveGemsStep": "" },
          "later": { "configType": "BuyCardsConfig", "cardsInPack": ["ward"], "feederCardsInPack": [], "pack": "bronze",
                     "giveGemsStep": "" },
          "elsewhere": { "configType": "BuyCardsConfig", "cardsInPack": ["ward"], "feederCardsInPack": [], "pack": "silver",
                         "giveGemsStep": "" },
          "bare": { "configType": "BuyCardsConfig", "cardsInPack": [], "feederCardsInPack": [], "pack": "bronze",
                    "giveGemsStep": "" },
          "shop": { "configType": "ShopConfig", "cards": ["slash"], "feederCardsToExclude": [] },
          "bronze": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 10, "order": 1,
                      "extraRewards": [{ "type": 0, "percentageChance": 100, "min": 5, "max": 5 }] },
          "bronze-slot": { "configType": "HeroCardLootTableConfig", "owner": "bronze" },
          "bronze-attack": { "configType": "HeroCardLootTableItemConfig", "owner": "bronze-slot", "cardType": 0, "rarity": 1, "weight": 1 },
          "slash": { "configType": "CardConfig", "cardType": 0, "cardRarity": 1, "cardElement": 2 },
          "stray": { "configType": "CardConfig", "cardType": 0, "cardRarity": 1 },
          "ward": { "configType": "CardConfig", "cardType": 1, "cardRarity": 2 },
          "scrap": { "configType": "FeederCardConfig", "rarity": 0 }
        }
        """;

    private static object Pack(bool extras) =>
        new
        {
            pack = "bronze",
            currency = 1,
            give_extra_rewards = extras,
        };

    /// <summary>
    /// Each call makes a new id, so a repeated claim is for another card of the same kind and its
    /// refusal turns on the number owed, not on a reused id.
    /// </summary>
    private static object Card(string kind) => new { card = new { id = Guid.NewGuid().ToString(), configId = kind } };

    private void Finish(string step) =>
        Player.Send(
            "complete_onboarding_step",
            new
            {
                onboarding_step = step,
                rewards = Array.Empty<string>(),
                reward_containers = Array.Empty<string>(),
            }
        );

    [Fact]
    public void AFinishedLessonsPackHoldsItsOwnCardsOnceAndNoExtras()
    {
        Player.Edit(call => call.Profile.gems = 100);
        Finish("lesson");
        var bought = Player.Send("buy_shop_pack", Pack(extras: false));

        Assert.Equal(10, bought.Int("cost"));
        // The pack's extra reward has a chance of 100 percent, so its absence here cannot be bad
        // luck.
        Assert.Equal("{}", bought.Object("extra_rewards").ToJsonString());
        Player.IsRefused("add_card_to_collection", Card("slash"));
        Player.Send("add_card_to_collection", Card("stray"));
        Player.Send("add_card_to_collection", Card("stray"));
        // The lesson lists stray twice, so a third claim is one too many; scrap is listed once and
        // runs out after one.
        Player.IsRefused("add_card_to_collection", Card("stray"));
        Player.Send("add_feeder_card", new { card = "scrap", quantity = 1 });
        Player.IsRefused("add_feeder_card", new { card = "scrap", quantity = 1 });

        // Once handed over, the same pack is drawn as any other.
        Player.Send("buy_shop_pack", Pack(extras: false));
        Player.IsRefused("add_card_to_collection", Card("stray"));
        Player.Send("add_card_to_collection", Card("slash"));
    }

    [Fact]
    public void ThePackIsTheLatestFinishedLessonsAndNoneIsOwedBeforeALessonIsDone()
    {
        Player.Edit(call => call.Profile.gems = 100);
        Player.Send("buy_shop_pack", Pack(extras: false));
        Player.IsRefused("add_card_to_collection", Card("stray"));
        Player.Send("add_card_to_collection", Card("slash"));

        // Both lessons name the bronze pack, and this one goes in first. The ward owed below, with
        // stray refused, shows that the later entry wins and the two lists are not added together.
        Player.Edit(call => call.Profile.completedOnboardingSteps.Add("lesson"));
        Finish("later");
        Player.Send("buy_shop_pack", Pack(extras: false));
        Player.IsRefused("add_card_to_collection", Card("stray"));
        Player.Send("add_card_to_collection", Card("ward"));
    }

    /// <summary>A lesson of another pack, or one that names no cards, leaves the pack to be drawn as any other.</summary>
    [Fact]
    public void ALessonOfAnotherPackOrOfNoCardsLeavesThePackAsItIs()
    {
        Player.Edit(call => call.Profile.gems = 100);
        // The first lesson lists a ward but for the silver pack; the second is for bronze but
        // lists nothing. On the second pass both are finished, and the draw must still be
        // ordinary.
        foreach (var lesson in new[] { "elsewhere", "bare" })
        {
            Finish(lesson);
            Player.Send("buy_shop_pack", Pack(extras: false));
            Player.IsRefused("add_card_to_collection", Card("ward"));
            Player.Send("add_card_to_collection", Card("slash"));
        }
    }
}
