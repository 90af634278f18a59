/*
 * Follows its state machine: entering Active fills the list with a button for each of the player's
 * heroes, and entering Inactive empties it. A tap stores the hero's class on the player and sends
 * Deactivate, which asks the machine to close the window.
 */
namespace Gauntlore.Client.Heroes;

/// <summary>Lists the player's heroes; the class of the one that is tapped becomes the current class.</summary>
public sealed class ChooseClassWindow : Component
{
    public SceneObject ui;
    public SceneObject list;
    public Button heroPrefab;

    private readonly ActivationController activation = new();

    private StateMachine SM => Require<StateMachine>();

    protected override void OnCreate() => activation.Add(ui, () => SM.CurrentState == "Active");

    protected override void Update() => activation.Update();

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // Brings the window's visibility in line with the new state before the list is filled,
        // without waiting for Update.
        activation.Update();
        if (change.To == "Active")
            list.Fill(Session.Instance.Player.Archetypes, heroPrefab, ShowHero);
        else if (change.To == "Inactive")
            list.Empty();
    }

    public void SetClass(Archetype.Class archetypeClass)
    {
        Log.Info($"{archetypeClass}");
        Session.Instance.Player.CurrentClass = archetypeClass;
        SM.SendEvent("Deactivate");
    }

    private void ShowHero(Button button, Archetype hero)
    {
        button.Require<Image>().Sprite = hero.archetypeIcon;
        button.Clicked.Add(() => SetClass(hero.archetypeClass));
    }
}
