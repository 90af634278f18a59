namespace Gauntlore.Client.Battle;

[Pending]
public sealed partial class Game : Singleton<Game>
{
    public Canvas? MainCanvas;

    protected override bool Persistent => false;

    /// <summary>The product of the loot effects on the player's side.</summary>
    public float LootFactor => 1;
}
