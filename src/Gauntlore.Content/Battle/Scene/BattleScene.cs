namespace Gauntlore.Content.Battle;

/// <summary>
/// The scene that is loaded beside every arena. Other features hang their pieces on its layers and hand them to
/// <see cref="Game"/> from their own folders.
/// </summary>
/// <example><code>
/// public static TimeLine Strip => Piece&lt;TimeLine&gt;(BattleScene.HudLayer, line => BattleScene.Game.TimeLineUI = line);
/// [Declares] public static void Link() => BattleScene.Game.CharacterHUD = Panel;
/// </code></example>
public static class BattleScene
{
    /// <summary>The two rows open towards the camera, which looks along +Z, so that nobody hides anybody.</summary>
    private const float RowSlant = 44;

    public static readonly Vector3 Allies = new(-4.3f, 0, 0);
    public static readonly Vector3 Enemies = new(3.3f, 0, 0.5f);

    public static SceneObject Root => Scene("battle_shared");

    public static Game Game =>
        Piece<Game>(
            Root,
            game =>
            {
                game.Object.Add<SynchronizedGame>();
                game.FlashWhiteMaterial = Fighters.FlashWhite;
                game.AlliesMarker = Marker(game, "Allies", Allies, 90 + RowSlant);
                game.EnemiesMarker = Marker(game, "Enemies", Enemies, 90 - RowSlant);
            }
        );

    public static SceneObject Canvas =>
        Piece(
            Root,
            canvas =>
            {
                canvas.Size(2731, 1536);
                Game.MainCanvas = canvas.Add<Canvas>();
            }
        );

    /// <summary>For what follows the figures: their panels and floating texts.</summary>
    public static SceneObject FieldLayer => Piece(Canvas, layer => Game.GameUILayer = layer.Fill(), 10);

    /// <summary>For what stands along the top edge.</summary>
    public static SceneObject HudLayer => Piece(Canvas, layer => layer.Fill(), 20);

    public static SceneObject CardLayer => Piece(Canvas, layer => Game.CardUILayer = layer.Fill(), 30);

    /// <summary>For banners, info boxes and the results.</summary>
    public static SceneObject OverlayLayer => Piece(Canvas, layer => Game.OverlayUILayer = layer.Fill(), 40);

    public static SceneObject MenuLayer => Piece(Canvas, layer => layer.Fill(), 50);

    public static SceneObject OnboardingLayer => Piece(Canvas, layer => Game.OnboardingUILayer = layer.Fill(), 60);

    private static SceneObject Marker(Game game, string name, Vector3 position, float heading) =>
        new(name, game.Object) { Position = position, EulerAngles = new(0, heading, 0) };
}
