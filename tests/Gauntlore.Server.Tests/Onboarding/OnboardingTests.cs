/*
 * Tests how the server handles complete_onboarding_step: what a step pays, when a player can have
 * reached it, and how it is recorded. Config is one small graph of steps shared by the tests, in
 * which followOnSteps, mustAlsoCompleteSteps and requiredActiveStep decide whether a step can be
 * had. The tests send commands through Player, then compare the reply with the player's record or
 * card rows. A step out of reach still gets a reply, so its rejection shows as an empty card list
 * and an unchanged record.
 */
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Onboarding;

/// <summary>The tutorial's steps as a client completes them, and as a hostile one reports them.</summary>
public sealed class OnboardingTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The steps battle, gems, artisan and lesson follow no other step, so they can be completed at
    /// once. The step map waits for battle, and both waits for map or lesson. The step later
    /// follows map, but battle also opens it by naming it in mustAlsoCompleteSteps. The step aside
    /// can be had only while gems is unfinished. Rewards and containers attach to a step through
    /// their own carrier field, so the step's entry does not list them.
    /// </summary>
    private const string Config = """
        {
          "tutorial": { "configType": "OnboardingManagerConfig", "steps": ["battle", "gems", "artisan"],
                        "unlockedSteps": ["map", "lesson", "aside", "later", "both"] },
          "battle": { "configType": "ElementalFirstDungeonConfig", "followOnSteps": ["map"],
                      "mustAlsoCompleteSteps": ["later"] },
          "battle-card": { "configType": "RewardContainerConfig", "carrier": "battle", "type": 1, "quantity": 1,
                           "rewardId": "slash" },
          "gems": { "configType": "OnboardingRewardConfig" },
          "gems-reward": { "configType": "RewardConfig", "carrier": "gems", "rewardType": 1, "baseAmountOffset": 30 },
          "map": { "configType": "OnboardingModalConfig", "followOnSteps": ["later", "both"] },
          "later": { "configType": "OnboardingStepConfig" },
          "lesson": { "configType": "OnboardingStepConfig", "followOnSteps": ["both"] },
          "both": { "configType": "OnboardingStepConfig" },
          "artisan": { "configType": "OnboardingRewardConfig" },
          "artisan-runes": { "configType": "CraftingMaterialRewardConfig", "carrier": "artisan", "max": 2,
                             "dropRates": [{ "reward": "rune" }] },
          "artisan-keys": { "configType": "RewardConfig", "carrier": "artisan", "rewardType": 7, "baseAmountOffset": 3 },
          "rune": { "configType": "CraftingMaterialConfig" },
          "lesson-card": { "configType": "RewardContainerConfig", "carrier": "lesson", "type": 1, "quantity": 1,
                           "maxedOut": true, "rewardId": "slash" },
          "cards": { "configType": "CardManagerConfig", "totalLevels": { "Uncommon": 15 } },
          "aside": { "configType": "OnboardingModalConfig", "requiredActiveStep": "gems" },
          "slash": { "configType": "CardConfig", "cardType": 0, "cardRarity": 1, "cardElement": 2 }
        }
        """;

    /// <summary>
    /// Both reward lists go out empty, so whatever a test sees paid was worked out from the
    /// server's config and not from the client's report.
    /// </summary>
    private static object Step(string step) =>
        new
        {
            onboarding_step = step,
            rewards = Array.Empty<string>(),
            reward_containers = Array.Empty<string>(),
        };

    [Fact]
    public void AStepPaysWhatItCarriesOnceAndIsRecorded()
    {
        // Read before the step, because the test is about the gain: 30 from baseAmountOffset,
        // where paying twice would give 60.
        var gems = Player.Record.Int("gems");
        var first = Player.Send("complete_onboarding_step", Step("gems"));
        var again = Player.Send("complete_onboarding_step", Step("gems"));

        Assert.Equal(gems + 30, Player.Record.Int("gems"));
        Assert.Empty(first["addedcards"]!.AsArray());
        Assert.Empty(again["completeonboardingrewardcontainers"]!.AsArray());
        Assert.Contains("gems", Player.Record["completedOnboardingSteps"]!.AsArray().Select(id => (string)id!));
    }

    [Fact]
    public void AContainerMintsItsCardWithTheReply()
    {
        var cards = Slashes();
        var reply = Player.Send("complete_onboarding_step", Step("battle"));

        var added = Assert.Single(reply["addedcards"]!.AsArray());
        Assert.Equal("slash", (string)added!["configId"]!);
        Assert.Equal(["battle-card"], reply["completeonboardingrewardcontainers"]!.AsArray().Select(id => (string)id!));
        Assert.Equal(cards + 1, Slashes());
        Player.Send("complete_onboarding_step", Step("battle"));
        Assert.Equal(cards + 1, Slashes());
    }

    /// <summary>A card to evolve comes at the top level of its rarity.</summary>
    [Fact]
    public void AContainerOfACardAtItsBestMintsItAtItsTopLevel()
    {
        var reply = Player.Send("complete_onboarding_step", Step("lesson"));

        var added = Assert.Single(reply["addedcards"]!.AsArray());
        // The config gives 15 levels and they count from 0, so the top one is 14. The id in the
        // reply then looks up the stored card, which must hold the same level.
        Assert.Equal(14, (int)added!["level"]!);
        Assert.Equal(14, Player.Read(call => call.Rows<OwnedCard>()[(string)added["id"]!].level));
    }

    /// <summary>
    /// Counts stored rows and not the reply, so a card that was announced but never saved would
    /// fail the test. Callers compare with an earlier count, which keeps them independent of the
    /// cards a player starts with.
    /// </summary>
    private int Slashes() =>
        Player.Read(call => call.Rows<OwnedCard>().All().Values.Count(card => card.configId == "slash"));

    /// <summary>
    /// Each row holds the step to report and the step to complete before it, or null for none.
    /// </summary>
    public static TheoryData<string, string?> Unearned =>
        new()
        {
            // A follow-on step before the step it follows.
            { "map", null },
            // A step that exists only while another is unfinished, after that one.
            { "aside", "gems" },
            { "no-such-step", null },
        };

    [Theory]
    [MemberData(nameof(Unearned))]
    public void AStepThePlayerCouldNotHaveHadGrantsNothing(string step, string? before)
    {
        if (before != null)
            Player.Send("complete_onboarding_step", Step(before));
        // Taken after the earlier step, so what that one paid is not mistaken for a change.
        // Comparing the whole record as text also catches a step that was recorded without paying
        // anything.
        var record = Player.Record.ToJsonString();

        var reply = Player.Send("complete_onboarding_step", Step(step));

        Assert.Empty(reply["addedcards"]!.AsArray());
        Assert.Equal(record, Player.Record.ToJsonString());
    }

    [Fact]
    public void AFollowOnStepIsHadOnceItsStepIsDone()
    {
        Player.Send("complete_onboarding_step", Step("battle"));
        Player.Send("complete_onboarding_step", Step("map"));
        Player.Send("complete_onboarding_step", Step("lesson"));

        // The sequences must match exactly, so an extra, missing or reordered step fails. The step
        // later is absent although battle names it in mustAlsoCompleteSteps: completing battle
        // lets it be reported but does not record it.
        Assert.Equal(
            ["battle", "map", "lesson"],
            Player.Record["completedOnboardingSteps"]!.AsArray().Select(id => (string)id!)
        );
    }

    public static TheoryData<string, string?> Earned =>
        new()
        {
            // A step that lives while another is unfinished, before that one.
            { "aside", null },
            // A follow-on of two steps, once either is done.
            { "both", "lesson" },
            // A follow-on of an unfinished step, which a finished one must also complete.
            { "later", "battle" },
        };

    [Theory]
    [MemberData(nameof(Earned))]
    public void AStepThePlayerCouldHaveHadIsRecorded(string step, string? before)
    {
        if (before != null)
            Player.Send("complete_onboarding_step", Step(before));

        Player.Send("complete_onboarding_step", Step(step));

        // The expected list is the step alone or after the one completed first, which holds only
        // if the player starts with no completed steps.
        Assert.Equal(
            before == null ? [step] : [before, step],
            Player.Record["completedOnboardingSteps"]!.AsArray().Select(id => (string)id!)
        );
    }

    /// <summary>Rolled items come by their own commands, out of claims the step opens; its keys it pays itself.</summary>
    [Fact]
    public void AStepsRolledItemsAreClaimedOnceAndItsKeysAreNotClaimedAgain()
    {
        Player.IsRefused("add_crafting_materials", new { material = "rune", quantity = 1 });
        Player.Send("complete_onboarding_step", Step("artisan"));

        // The config's max is 2, so asking for 3 is refused whole and leaves the claim intact. The
        // next command can still take 2, after which even 1 is too many.
        Player.IsRefused("add_crafting_materials", new { material = "rune", quantity = 3 });
        Player.Send("add_crafting_materials", new { material = "rune", quantity = 2 });
        Player.IsRefused("add_crafting_materials", new { material = "rune", quantity = 1 });
        Player.IsRefused("give_dungeon_key_reward", new { reward = "artisan-keys" });
        Assert.Equal(2, Player.Record.Object("craftingMaterials").Int("rune"));
    }

    [Fact]
    public void ANewAccountCanStartPastTheTutorial()
    {
        Server.Restart(options => options with { NewPlayersPastTutorial = true });
        var skipped = Server.NewPlayer();

        // The expected order is steps followed by unlockedSteps, each as Config lists them, so
        // reordering those lists changes this expectation.
        Assert.Equal(
            ["battle", "gems", "artisan", "map", "lesson", "aside", "later", "both"],
            skipped.Record["completedOnboardingSteps"]!.AsArray().Select(id => (string)id!)
        );
        // The option reaches accounts made under it; the player from before the restart keeps an
        // empty list.
        Assert.Empty(Player.Record["completedOnboardingSteps"]!.AsArray());
    }

    [Fact]
    public void ARepeatedPacketIsAnsweredNotPaidAgain()
    {
        var gems = Player.Record.Int("gems");
        // Built once and sent twice, so both sends carry the same GUID.
        var packet = Packet(Guid.NewGuid().ToString(), Command("complete_onboarding_step", Step("gems")));
        Player.SendPackets(packet);
        Player.SendPackets(packet);

        Assert.Equal(gems + 30, Player.Record.Int("gems"));
    }
}
