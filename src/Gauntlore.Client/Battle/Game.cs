namespace Gauntlore.Client.Battle;

[Pending]
public sealed partial class Game : Singleton<Game>
{
    public Canvas? MainCanvas;

    protected override bool Persistent => false;
}
