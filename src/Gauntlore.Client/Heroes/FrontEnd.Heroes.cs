namespace Gauntlore.Client.Hub;

// The heroes' part of the hub: their window of the team, their training's alert, and the way to their screen.
public sealed partial class FrontEnd
{
    public TeamOrderWindow teamOrderWindow;

    public void OpenHeroes() => TavernUI.Instance.OpenUpgradeScreen(null);

    public static bool ShouldShowHeroUpgradeAlert() =>
        Player.Archetypes.Exists(hero => hero.Abilities.Exists(ability => HasMaterialsFor(ability, hero)));

    public bool ShouldShowTeamOrderWindow() =>
        teamOrderWindow != null && teamOrderWindow.IsOpen && !teamOrderWindow.IsCovered;

    private static bool HasMaterialsFor(ArchetypeAbility ability, Archetype hero)
    {
        var held = Player.GetCraftingMaterial(ability.craftingMaterial);
        return (ability.IsLocked && hero.Level >= ability.unlockLevel && held >= ability.unlockMaterialCost)
            || (ability.Level < ability.LevelCap && held >= ability.GetUpgradeMaterialCost());
    }
}
