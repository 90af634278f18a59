/*
 * Checks which heroes a player may add for free through the tutorial. In Config the step hire
 * leads to pick, and pick offers archer and witch. Each test drives one player with Send for
 * commands that should go through and IsRefused for those that should not, then reads the owned
 * heroes from the server's rows. Order matters: the knight is added first, then hire and pick are
 * reported, and each answer depends on the state the earlier commands left.
 */
namespace Gauntlore.Server.Tests.Onboarding;

/// <summary>The tutorial's free hero: one pick of those its step offers, only once that step is done.</summary>
public sealed class HeroPickTests() : OnePlayerTest(Config)
{
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer", "witch", "monk"],
                      "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig" },
          "archer": { "configType": "ArchetypeConfig" },
          "witch": { "configType": "ArchetypeConfig" },
          "monk": { "configType": "ArchetypeConfig" },
          "tutorial": { "configType": "OnboardingManagerConfig", "steps": [], "unlockedSteps": ["hire", "pick"] },
          "hire": { "configType": "HireHaldConfig", "followOnSteps": ["pick"] },
          "pick": { "configType": "UnlockArchetypesConfig", "archetypes": ["archer", "witch"] }
        }
        """;

    private static object Step(string step) =>
        new
        {
            onboarding_step = step,
            rewards = Array.Empty<string>(),
            reward_containers = Array.Empty<string>(),
        };

    private static object Hero(string id) => new { archetype = id };

    private bool Owns(string id) => Player.Read(call => call.Rows<OwnedHero>().Find(id) != null);

    [Fact]
    public void TheStepLetsThePlayerTakeOneOfItsHeroesOnce()
    {
        Player.Send("add_archetype", Hero("knight"));
        Player.Send("complete_onboarding_step", Step("hire"));
        Player.Send("complete_onboarding_step", Step("pick"));

        // None that the step does not offer.
        Player.IsRefused("add_archetype", Hero("monk"));
        // Taking the witch uses up the single pick, so the archer is refused even though the step
        // offers it. Reporting pick a second time must not open another.
        Player.Send("add_archetype", Hero("witch"));
        Player.IsRefused("add_archetype", Hero("archer"));
        Player.Send("complete_onboarding_step", Step("pick"));
        Player.IsRefused("add_archetype", Hero("archer"));

        Assert.Equal((true, false, false), (Owns("witch"), Owns("archer"), Owns("monk")));
    }

    [Fact]
    public void NoPickIsFreeWithoutTheStep()
    {
        Player.Send("add_archetype", Hero("knight"));
        // Refused before any step is reported, so the same refusal further down shows that the
        // early pick changed nothing.
        Player.IsRefused("add_archetype", Hero("archer"));
        // The step follows the hire; reported before it, it opens nothing.
        Player.Send("complete_onboarding_step", Step("pick"));
        Player.IsRefused("add_archetype", Hero("archer"));

        Assert.False(Owns("archer"));
    }
}
