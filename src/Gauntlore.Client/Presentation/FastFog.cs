namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class FastFog : Component
{
    public float startDist = 20;

    public float endDist = 50;
}
