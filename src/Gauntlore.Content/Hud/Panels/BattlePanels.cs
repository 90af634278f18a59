namespace Gauntlore.Content.Hud;

/// <summary>Hands the panels, the turn order and the remarks to the battle scene.</summary>
public static class BattlePanels
{
    public static SceneObject Order => Piece(BattleScene.HudLayer, TurnOrder.Build);

    public static SceneObject Remarks => Piece(BattleScene.HudLayer, InfoBoxes.BuildRemarks);

    [Declares]
    public static void Link()
    {
        BattleScene.Game.CharacterHUD = FighterPanels.Panel.Object;
        BattleScene.Game.FloatyTextPrefabs = Floaters.All;
        Tuning.Globals.characterInfoUIPrefab = InfoBoxes.Box.Object;
    }
}
