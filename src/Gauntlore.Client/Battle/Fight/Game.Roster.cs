namespace Gauntlore.Client.Battle;

public sealed partial class Game
{
    /// <summary>Everybody on the board: the heroes in the order of their slots, then the other side as it came.</summary>
    public List<Combatant> Combatants { get; } = [];
    public List<Faction> Factions { get; } = [];
    public List<CombatantSlot> AllyPositions { get; } = [];
    public List<CombatantSlot> EnemyPositions { get; } = [];

    public List<Combatant> GetAllies(int faction) => Combatants.FindAll(combatant => combatant.Faction == faction);

    public List<Combatant> GetEnemies(int faction) => Combatants.FindAll(combatant => combatant.Faction != faction);

    public List<Combatant> GetNeighbours(Combatant c)
    {
        var row = c.Faction == AllyFaction ? AllyPositions : EnemyPositions;
        var place = row.FindLastIndex(slot => slot.Occupant == c);
        return place < 0
            ? []
            : [.. row.Where((_, index) => Math.Abs(index - place) == 1).Select(slot => slot.Occupant).Present()];
    }

    public Combatant? GetCombatantPerformingLimitBreak() =>
        Combatants.Find(static combatant =>
            combatant.CardInPlay != null
            && combatant.CardInPlay is { LimitBreak: true, CurrentState: not Card.ECardState.Charging }
        );

    /// <summary>One who taunts, if anybody does; none when the other side is empty.</summary>
    public Combatant? GetRandomEnemyWhoCanBeTargeted(Combatant caster) =>
        TauntersOf(caster) is [_, ..] taunters ? taunters.Random()
        : GetEnemies(caster.Faction) is [_, ..] enemies ? enemies.Random()
        : null;

    public bool CanEnemyBeTargeted(Combatant caster, Combatant target) =>
        (TauntersOf(caster) is var taunters && (taunters.Count == 0 || taunters.Contains(target)))
        && !IsResurrecting(target);

    /// <summary>Whether the caster may not strike this foe because another of its side taunts.</summary>
    public bool IsTauntedAway(Combatant caster, Combatant target) =>
        target.Faction != caster.Faction && TauntersOf(caster) is [_, ..] taunters && !taunters.Contains(target);

    /// <summary>Room for a summon. The player's side never has any.</summary>
    public CombatantSlot? GetFreeSlot(int faction) =>
        faction != AllyFaction && EnemyPositions.FindAll(static slot => slot.IsFree()) is [_, ..] free
            ? free.Random()
            : null;

    public bool IsCombatantReadyToPlayCard(Combatant c) =>
        GameManager != null && GameManager.IsCombatantReadyToPlayCard(c, waitForCamera: false);

    public bool CanCombatantCharge(Combatant c) => GameManager != null && GameManager.CanCombatantCharge(c);

    public bool IsCombatantPerformingAction(Combatant c) =>
        GameManager != null && GameManager.IsCombatantPerformingAction(c);

    /// <summary>
    /// Cards are chosen by the enemies, then the heroes on auto-play, then the player. The player's side acts first,
    /// unless the dungeon or the coin says otherwise. Lower goes first; -1 is for one who has no place.
    /// </summary>
    public void GetTurnOrder(Combatant combatant, out int attackOrder, out int cardPlayOrder)
    {
        var enemies = GetEnemies(AllyFaction);
        var enemiesFirst = ShouldUseCoinTossResult()
            ? CoinTossWinner != AllyFaction
            : Run.Dungeon != null && Run.Dungeon.attackOrder != DungeonBase.AttackOrder.Default;
        if (combatant.Faction != AllyFaction)
        {
            cardPlayOrder = enemies.IndexOf(combatant);
            attackOrder = cardPlayOrder + (enemiesFirst ? 0 : Combatants.Count - enemies.Count);
            return;
        }

        var automatic = Run.PlayerTeam.GetAutoPlayHeroes();
        var controlled = Run.PlayerTeam.GetPlayerControlledHeroes();
        attackOrder = PlaceAfter(enemiesFirst ? enemies.Count : 0, [.. controlled, .. automatic]);
        cardPlayOrder = PlaceAfter(enemies.Count, [.. automatic, .. controlled]);

        int PlaceAfter(int others, List<CombatTeamMember> heroes) =>
            heroes.FindIndex(member => member.Combatant == combatant) is >= 0 and var place ? others + place : -1;
    }

    private static bool IsAlive(Combatant combatant) => combatant.Health != null && combatant.Health.IsAlive();

    private static bool IsResurrecting(Combatant combatant) =>
        combatant.Health != null && combatant.Health.Resurrecting;

    private List<Combatant> TauntersOf(Combatant caster) =>
        Combatants.FindAll(other =>
            other.Faction != caster.Faction && other.HasActiveEffect<Taunt>() && IsAlive(other)
        );

    private bool HasEnemies => Combatants.Exists(static combatant => combatant.Faction == EnemyFaction);
}
