/*
 * Sends the config records of battle components through JSON and back, to show that nothing in
 * them is lost and that a bad id is skipped. RoundTrip does the work: it writes the record,
 * optionally edits the text, and loads it into the same component.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Battle;

public sealed class BattleConfigTests : CardTableTest
{
    /// <summary>Sends the component's record through JSON and back, and answers the text.</summary>
    private static string RoundTrip(IConfigResource component, Func<string, string>? patch = null)
    {
        // Deserialising needs the record's runtime type, as the interface does not tell which
        // fields it has.
        var record = component.GetConfig();
        var json = GameJson.Write(record);
        component.LoadConfig(
            System.Text.Json.JsonSerializer.Deserialize(
                patch?.Invoke(json) ?? json,
                record.GetType(),
                GameJson.Options
            )!
        );
        return json;
    }

    [Fact]
    public void EveryRecordOfTheBattleSurvivesItsOwnJson()
    {
        Speeds.Speeds[0].UIColor = new(1, 0.5f, 0);
        Component[] components =
        [
            new CombatantTargeting { Tags = ["FIRE"] },
            new CardTargeting { DeckEffectorText = "LOCKED" },
            new EffectTargeting(),
            new ActivationCondition { MustHaveTags = ["WET"] },
            new NotchCharge { StartValue = 1, EndValue = 3 },
            new TimeCharge { EndValue = 2, ChargeTurn = TimeCharge.EChargeTurn.Theirs },
            new PerkActivator { Probability = 12 },
            new CreateFloatyText { Text = "BOO" },
            new ActivateOnCardUsed(),
            new AddModifiers { Modifiers = ["PIERCE"] },
            new HealthData { baseValueOffset = 4 },
            new GoldenMonster(),
        ];

        foreach (var component in components.Select(Install).Concat([Manager, Speeds]).Cast<IConfigResource>())
            Assert.Equal(RoundTrip(component), RoundTrip(component));
        // Still five levels after two loads, so loading replaces the list and does not append to
        // it.
        Assert.Equal([5, 10, 15, 20, 25], Manager.totalLevels);
        Assert.Equal(new Color(1, 0.5f, 0), Speeds.Speeds[0].UIColor);
    }

    [Fact]
    public void ACombatantsDeckTravelsAsIdsAndSkipsUnknownOnes()
    {
        Install(new ConfigResourceManager());
        Card[] deck = [Template(ECardType.Attack), Template(ECardType.Buff)];
        var fighter = Fighter(1, deck);

        // Only the first card's id is spoilt. The deck must keep the second and report one
        // failure.
        RoundTrip(fighter, json => json.Replace(deck[0].Id, "gone"));

        Assert.Equal([deck[1].Object], fighter.CardPrefabs);
        Assert.Equal(["Cannot find card with ID gone"], TakeFailures());
    }
}
