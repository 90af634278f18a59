/*
 * Puts another hero or monster in a combatant's place and rebuilds the battle around it.
 * SelectCharacter chooses the routine by side; each one has a loader fetch what the newcomer and
 * its cards refer to, changes the room's list or the team, and calls Rebuild. Rebuild destroys the
 * field, creates it again, hands the entries to the new combatants and begins a round.
 */
using System.Collections;

namespace Gauntlore.Client.Hud;

public sealed partial class ActionDebuggerCharacter
{
    // The routine runs on the debugger, as this page is switched off whenever another combatant is selected.
    public void SelectCharacter(int i) =>
        ActionDebugger.StartRoutine(IsMonster ? CreateMonster(i) : CreatePlayerArchetype(i));

    public IEnumerator CreateMonster(int monsterIndex)
    {
        // The place among the living enemies doubles as the index into the room's list, so both
        // must be in the same order. A combatant that is no longer among them gives -1 and ends
        // the routine.
        var place = Game.Instance.GetEnemies(Game.AllyFaction).IndexOf(MyCombatant);
        if (place < 0 || place >= ActionDebugger.Enemies.Count)
            yield break;

        var monster = ActionDebugger.Enemies[place].combatant = ActionDebugger.AllEnemies[monsterIndex];
        var loader = LoaderFor(monster, hero: null);
        yield return loader.LoadAndWait();
        Rebuild();
    }

    public IEnumerator CreatePlayerArchetype(int archetypeIndex)
    {
        var hero = ArchetypeManager.Instance.archetypes.ElementAtOrDefault(archetypeIndex);
        if (hero == null || hero.combatantPrefab == null)
            yield break;

        var loader = LoaderFor(hero.combatantPrefab, hero);
        yield return loader.LoadAndWait();
        // Checked before the team is touched, so a failed load leaves the battle as it was.
        if (!loader.HasLoaded)
        {
            Log.Error("Error loading character");
            yield break;
        }

        if (MyCombatant != null)
        {
            // The catalogue's heroes are templates without decks, so a copy takes the field.
            var standIn = hero.Clone(ActionDebugger.Object);
            standIn.Deck = [.. hero.initialCards];
            var team = MyCombatant.Faction == Game.AllyFaction ? Run.PlayerTeam : Run.OpponentTeam;
            team.SwapArchetypeForCombatant(MyCombatant, standIn);
            team.ResetQueue();
        }
        Rebuild();
    }

    private static OnDemandReferenceLoader LoaderFor(Combatant combatant, Archetype? hero)
    {
        List<Combatant> cast = [combatant];
        DungeonBase.AddPrefabsFromCards(cast, combatant);

        var loader = new OnDemandReferenceLoader();
        foreach (var reference in BattlePreload.Collect(cast, hero != null ? [hero] : []))
            loader.AddReference(reference);
        return loader;
    }

    private void Rebuild()
    {
        var game = Game.Instance;
        // Read before the field is destroyed, because the selected combatant does not survive it;
        // only its side and index can be carried over.
        ActionDebugger.GetCurrCombatantFactionAndIndex(out var faction, out var index);
        foreach (var effect in Scenes.FindAll<ParticleSystemAutoDestroy>())
            effect.Object.Destroy();

        Run.PlayerTeam.ResetQueue();
        game.DestroyStuff();
        game.CreateStuff();
        game.CreateEnemies();
        ActionDebugger.Reset();
        // Asking for the allies of the remembered faction serves both sides.
        if (index >= 0)
            ActionDebugger.Select(game.GetAllies(faction).ElementAtOrDefault(index));

        game.InitialiseRound();
        game.GameManager.BeginRound();
        foreach (var body in game.Combatants.Select(combatant => combatant.Performer).Present())
            body.RunIntoPlace();
    }
}
