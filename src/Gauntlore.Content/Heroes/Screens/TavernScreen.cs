namespace Gauntlore.Content.Heroes;

/// <summary>The heroes on the left, and on a parchment to the right the one who is selected.</summary>
public static class TavernScreen
{
    private const float TileWidth = 320;

    public static TavernUI Tavern =>
        Piece<TavernUI>(
            FrontEndScene.Screens,
            tavern =>
            {
                var machine = tavern.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var screen = tavern.Screen(null, new Shade(0x7a4630, 0x24121c), "beer-stein");
                (tavern.ui, tavern.title) = (screen.Root.Sliding(0, 0).Hidden(), screen.Title);
                tavern.backButton = screen.Back.Sends(machine, "Back");

                // The list of heroes goes while the tutorial holds the screen to one of them.
                var shelf = tavern.heroBoard = screen.Body.Panel().Part(0, 0.455f);
                var grid = shelf.ScrollGrid(TileWidth, TileWidth + 100, spacing: 44).Fill(20, 16, 20, 16);
                tavern.archetypesList = grid.Content is var list && list != null ? list.Named("Heroes") : shelf;
                tavern.statusText = shelf.Text().FontSized(56).Fill(80).Hidden();
                tavern.tileTemplate = Tile;

                var board = screen.Body.Parchment().Part(0.475f, 1);
                tavern.content = board.Column(12).Named("Panels").Fill(30, 0, 30, 26);

                // Built on the parchment, so that their texts come out dark.
                var templates = board.Group("Templates").Hidden();
                tavern.trainTemplate = HeroPanel.Train(templates);
                tavern.hireTemplate = HeroPanel.Hire(templates);
                tavern.abilityTemplate = AbilityPanel.Build(templates);
            }
        );

    public static HeroCollectionItem Tile =>
        Template(root => HeroTiles.Furnish(root, TileWidth).With(_ => root.Add<ButtonSound>()));

    /// <summary>Selecting a hero enters the state anew, which is what rebuilds the panels.</summary>
    private static StateGraph Graph() =>
        new StateGraph("Tavern")
            .In("Inactive")
            .In("UpgradeScreen", "HireScreen")
            .On("Back", "Inactive")
            .On("HireHero", "Inactive")
            .Always("UpgradeScreen", "UpgradeScreen")
            .Always("HireScreen", "HireScreen");
}
