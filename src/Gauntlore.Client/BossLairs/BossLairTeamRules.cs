namespace Gauntlore.Client.BossLairs;

/// <summary>Every hero takes a key, and rests afterwards. The lair's screen sells a way past either.</summary>
internal sealed class BossLairTeamRules : TeamRules
{
    private static BossLairManager Lair => BossLairManager.Instance;

    public override bool CanPickUp(TeamOrderWindow window, Archetype hero) =>
        Lair.GetArchetypeCooldownSeconds(hero) < 1;

    public override bool Admits(TeamOrderWindow window, int slot, Archetype hero)
    {
        if (!CanPickUp(window, hero))
            BossLairUI.Instance.OpenPushHeroUI(hero, slot);
        else if (Lair.NumAssignedHeroes >= Lair.NumBossLairKeys)
            BossLairUI.Instance.OpenNotEnoughKeysUI(slot, hero);
        else
            return true;
        return false;
    }

    /// <summary>The last fight's heroes come back only rested, and only as many as there are keys for.</summary>
    public override bool KeepsSaved(TeamOrderWindow window, int slot, Archetype hero) =>
        CanPickUp(window, hero) && slot < Lair.NumBossLairKeys - (Lair.HasAssignedGuildHero ? 1 : 0);

    public override void DrawOverlay(TeamOrderWindow window, Archetype hero, HeroCollectionItem tile)
    {
        var (isChosen, rested) = (window.IsInTeam(hero), Lair.GetArchetypeCooldownAsDecimal(hero));
        var isResting = !isChosen && rested < 1;
        DrawRest(tile, isChosen, Math.Clamp(1 - rested, 0, 1));
        DrawTimeLeft(tile, isResting, Lair.GetArchetypeCooldownSeconds(hero));
    }
}
