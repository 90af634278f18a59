namespace Gauntlore.Client.Hud;

/// <summary>A hero or monster that can take the place of the action debugger's combatant.</summary>
public sealed class ActionDebuggerCharacterListItem : ActionDebuggerRow
{
    public int combatantIndex { get; private set; }
    public Combatant combatant { get; private set; }

    protected override void Update() => Filter(character.CombatantFilterText.Text, combatant.Title.Localise());

    public void SetCombatant(int i, Combatant candidate, ActionDebuggerCharacter entry)
    {
        (combatantIndex, combatant, character, title.Text) = (i, candidate, entry, candidate.Name);
        button.Clicked.Set(() => entry.SelectCharacter(combatantIndex));
    }
}
