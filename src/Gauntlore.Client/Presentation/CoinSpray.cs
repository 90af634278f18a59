/*
 * Takes a source and an amount to spray, and ignores both.
 */
namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class CoinSpray : Component
{
    public void Spray(SceneObject from, int amount) { }
}
