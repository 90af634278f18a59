/*
 * Checks, in a running fight, how a hit is split between shields and health and which numbers then
 * appear over the monster. Each case installs its shields, sends one hit through ModifyHealth and
 * calls DisplayHealthChange, which turns the frame's totals into floaters for NumbersOver to
 * collect.
 */
using Kind = Gauntlore.Client.Battle.Game.FloatyTextType;

namespace Gauntlore.Client.Tests.Battle;

public sealed class HealthNumberTests : FightTest
{
    /// <summary>
    /// Shields do not add up: with 10 and 40 only the 40 is left standing, takes the whole 30 and
    /// keeps 10. A PIERCE hit leaves the shield at 20. The int.MinValue hit returns just the
    /// 100,000 health there was and shows no number.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20 }, -30, "", -10, new int[0], "Damage -10, ShieldDamage 20")]
    [InlineData(new[] { 10, 40 }, -30, "", 0, new[] { 10 }, "ShieldDamage 30")]
    [InlineData(new[] { 20 }, -30, "PIERCE", -30, new[] { 20 }, "Damage -30")]
    [InlineData(new[] { 20 }, 0, "", 0, new[] { 20 }, "")]
    [InlineData(new int[0], int.MinValue, "", -Sturdy, new int[0], "")]
    public void AShieldTakesWhatItCanAndEachFrameShowsWhatReachedHealthAndShield(
        int[] shields,
        int hit,
        string tag,
        int change,
        int[] left,
        string shown
    )
    {
        var battle = StartInOneRoom([Roster.Aldric], Goblin).UntilPlaying();
        var foe = battle.Enemy();
        foreach (var strength in shields)
        {
            var template = SceneObject.Template("Shield");
            template.Add(new CombatantTargeting());
            template.Add(new Shield { Health = strength, permanent = true });
            foe.InstantiateEffect(template, level: 0);
        }
        var health = foe.Health!;

        Assert.Equal(change, health.ModifyHealth(hit, tag == "" ? [] : [tag], battle.Hero(), false, null));
        health.DisplayHealthChange();

        Assert.Equal(left, foe.GetActiveEffectsOfType<Shield>(false).Select(shield => shield.CurrentHealth));
        Assert.Equal(shown, string.Join(", ", NumbersOver(foe)));
    }

    /// <summary>Numbers rise at once, with their sign; the other floaters wait their turn in the panel's log, as sent.</summary>
    private static IEnumerable<string> NumbersOver(Combatant combatant)
    {
        var log = combatant.UI!.Logger;
        // Floaters of other fighters are in the scene too, so they are matched by their log, and
        // those without a text object are passed over.
        var rising = Scenes
            .FindAll<FloatyText>()
            .Where(floater => floater.Logger == log && floater.TextObject != null)
            .Select(floater => (floater.TextType, floater.TextObject!.GetInChildren<Label>()!.Text));
        var waiting = log.LogItems.Select(item => (TextType: item.Type, item.Text));
        return rising
            .Concat(waiting)
            .Where(floater => floater.TextType is Kind.Heal or Kind.Damage or Kind.ShieldDamage)
            .Select(floater => $"{floater.TextType} {floater.Text}");
    }
}
