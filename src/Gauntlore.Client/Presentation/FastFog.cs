/*
 * Holds fog distances and colours as plain data, without behaviour.
 */
namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class FastFog : Component
{
    public float startDist = 20;

    public float endDist = 50;

    public Color fogColor;
    public Color backgroundColor;
}
