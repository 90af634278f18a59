/*
 * Turns a share of the damage from the player's team into gold, then shows the amount and an
 * impact on the monster. HealthComponent calls OnDamaged once the health has changed, with the
 * loss as a positive number.
 */
namespace Gauntlore.Client.Battle;

/// <summary>A monster that sheds gold for the damage that the player's heroes deal it. The server never hears of it.</summary>
public sealed class GoldenMonster : ConfigComponent<GoldenMonster.RewardConfig>
{
    public sealed class RewardConfig : ConfigBase
    {
        [Map(ExportOnly = true)]
        public float damageToGoldMultiplier;
    }

    public float DamageToGoldMultiplier = 0.1f;

    public void OnDamaged(int damage, Combatant? damageDealer)
    {
        if (damageDealer == null || !damageDealer.IsOnPlayerTeam)
            return;

        // The cast drops the fraction: at 0.1, a hit of 57 pays 5 and one of 9 pays nothing. A
        // heal arrives as negative damage and so pays nothing.
        var gold = (int)(damage * DamageToGoldMultiplier);
        if (gold > 0)
            Session.Instance.Player.Gold += gold;

        var impact = Game.HasInstance ? Game.Instance.GoldenMonsterImpact : null;
        var monster = Get<Combatant>();
        if (impact == null || monster == null || monster.Performer == null)
            return;

        CombatantLog.CreateFloater(Game.FloatyTextType.Gold, monster, gold.ToString());
        var chest = monster.Performer.GetAttachment(AttachmentPoint.ProjectileTarget);
        if (chest != null)
            impact.Clone(chest.Position, impact.Rotation);
    }
}
