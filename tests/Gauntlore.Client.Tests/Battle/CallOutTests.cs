/*
 * Checks which floating text a hit on a goblin produces and how much damage is left once its
 * modifiers are counted. One battle serves all the cases: two lasting defence effects are laid on
 * the goblin, then each row asks GetDamageWithBuffs for a result and reads the goblin's log. The
 * rows share that log, so it is emptied before each one.
 */
namespace Gauntlore.Client.Tests.Battle;

public sealed class CallOutTests : FightTest
{
    private static SceneObject Lasting(HealthModificationScaler scaler)
    {
        var effect = SceneObject.Template(scaler.GetType().Name);
        effect.Add<CombatantTargeting>();
        scaler.permanent = true;
        effect.Add(scaler);
        return effect;
    }

    [Fact]
    public void AHitCallsOutTheWeaknessItFoundOrElseTheResistance()
    {
        var battle = StartInOneRoom([Roster.Aldric], Goblin);
        var goblin = battle.UntilPlaying().Enemy();
        Assert.Equal([Card.ECardElement.Fire], goblin.WeakAgainstElements);
        goblin.InstantiateEffect(Lasting(new DefenseUp { PercentageValue = 50, ModifierTypes = ["MELEE"] }), 0);
        goblin.InstantiateEffect(Lasting(new DefenseDown { PercentageValue = 25, ModifierTypes = ["RANGED"] }), 0);

        // The percentages add up before they scale the hit: melee with fire gives 1 - 0.5 + weak,
        // hence the factor 0.5 + weak. That row also shows the elemental weakness being named
        // ahead of the melee resistance. Previews and healing log nothing.
        var weak = CardManager.Instance.StandardWeaknessPercentage / 100f;
        var log = goblin.UI!.Logger.LogItems;
        foreach (
            var (delta, tags, preview, taken, callOut) in new (int, string[], bool, int, string?)[]
            {
                (-20, ["FIRE"], false, (int)MathF.Round(-20 * (1 + weak)), "WEAKNESS_FIRE"),
                (-20, ["RANGED"], false, -25, "HUD_WEAKNESS"),
                (-20, ["MELEE"], false, -10, "HUD_RESISTANT"),
                (-20, ["MELEE", "FIRE"], false, (int)MathF.Round(-20 * (0.5f + weak)), "WEAKNESS_FIRE"),
                (-20, ["MAGIC"], false, -20, null),
                (-20, ["FIRE"], true, (int)MathF.Round(-20 * (1 + weak)), null),
                (20, ["FIRE"], false, 20, null),
            }
        )
        {
            log.Clear();
            Assert.Equal(taken, goblin.GetDamageWithBuffs(delta, [.. tags], null, preview));
            Assert.Equal(
                callOut != null ? [(Game.FloatyTextType.Weakness, callOut.Localise())] : [],
                log.Select(item => (item.Type, item.Text))
            );
        }
    }
}
