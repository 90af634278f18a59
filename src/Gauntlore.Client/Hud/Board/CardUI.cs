namespace Gauntlore.Client.Hud;

[Pending]
public sealed class CardUI : Component
{
    public SceneObject BoardContainer;

    public void Initialise(List<Combatant> allies) { }
}
