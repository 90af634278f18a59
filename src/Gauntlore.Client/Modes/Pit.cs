namespace Gauntlore.Client.Modes;

[Pending]
public sealed class Pit : Singleton<Pit>
{
    public int Score => 0;
}
