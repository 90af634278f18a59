/*
 * Tests that rats holds the first place among the offered bounties until the step lesson is
 * completed, and can drop out afterwards. Offers moves the server clock past a refresh and reads
 * the board, twelve times over; the test calls it once before and once after reporting the step.
 * The clock only moves forward, so the second call carries on from where the first ended.
 */
namespace Gauntlore.Server.Tests.Onboarding;

/// <summary>The tutorial's bounty stays first on offer while the lesson of the board waits, however the offers turn over.</summary>
public sealed class TutorialBountyTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// Four bounties compete for two places, which is what lets an offer leave rats out once lesson
    /// is done. With four places it might never be missing, and the last check would have nothing
    /// to find.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "fameLevelCap": 10, "staminaPointRefillTime": 600,
                      "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "elements": [1], "experienceLevels": { "baseValue": 50 } },
          "gate": { "configType": "BountyManagerConfig", "fameLevelRequired": 0, "bountyOnboardingArchetype": "knight" },
          "loot": { "configType": "BountyLootConfig", "maximumBonusLootPercentage": 100, "refreshBountiesCost": 20,
                    "onboardingBountyId": "rats", "bountyRefresh": 3600, "maximumNumberOfBounties": 2 },
          "rats": { "configType": "BountyConfig", "numberOfHeroesRequired": 1, "duration": 60 },
          "owls": { "configType": "BountyConfig", "numberOfHeroesRequired": 1, "duration": 60 },
          "eels": { "configType": "BountyConfig", "numberOfHeroesRequired": 1, "duration": 60 },
          "moles": { "configType": "BountyConfig", "numberOfHeroesRequired": 1, "duration": 60 },
          "tutorial": { "configType": "OnboardingManagerConfig", "steps": ["lesson"] },
          "lesson": { "configType": "OnboardingStepConfig", "name": "BountyIntro" }
        }
        """;

    private List<List<string>> Offers()
    {
        List<List<string>> offers = [];
        for (var day = 0; day < 12; day++)
        {
            // One second more than the bountyRefresh of 3600, so each read comes after another
            // refresh. Twelve rounds add up to just over twelve hours, despite the counter's name.
            Server.Clock.Advance(TimeSpan.FromSeconds(3601));
            offers.Add(Player.Get("v1/player/bounties").Json.Get<List<string>>("availableBounties"));
        }
        return offers;
    }

    [Fact]
    public void TheTutorialsBountyIsOnEveryOfferUntilItsLessonIsDone()
    {
        // First, for the lesson points at the board's first bounty.
        Assert.All(Offers(), offer => Assert.Equal("rats", offer[0]));

        Player.Send(
            "complete_onboarding_step",
            new
            {
                onboarding_step = "lesson",
                rewards = Array.Empty<string>(),
                reward_containers = Array.Empty<string>(),
            }
        );
        // One offer of the twelve without rats is enough: it may still turn up, but no longer has
        // a fixed place.
        Assert.Contains(Offers(), offer => !offer.Contains("rats"));
    }
}
