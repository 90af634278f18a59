namespace Gauntlore.Content.Heroes;

/// <summary>The heroes' button at the left of the row along the bottom, with the alert of a hero who can advance.</summary>
public static class HeroesButton
{
    private static FrontEnd Hub => SideButtons.Hub;

    [Declares]
    private static void Heroes()
    {
        var heroes = SideButtons.Bottom(0, "HUB_HEROES", "crested-helmet", Palette.Other, order: 0);
        heroes.DrivenBy<HeroesSideButton>(badge: heroes.Alert().Holder);
        heroes.Button.Calls(Hub, nameof(Hub.OpenHeroes));
    }
}
