/*
 * Shows how far the boss's attacks are raised this turn and counts down to the next rise. Update
 * does its work once a turn: it looks up the ability through FindFury, keeps it in a field, has
 * Fury turn the turn number into figures and writes them to the labels. Outside a running lair
 * round it hides both containers.
 */
namespace Gauntlore.Client.BossLairs;

/// <summary>The boss's fury in its fight: the bonus its hits carry now, and how many turns until it rises again.</summary>
public sealed class BossFuryUI : Component
{
    public Label Text;
    public SceneObject CurrentBonusContainer;
    public Label TurnsText;
    public SceneObject TurnsContainer;

    private float currentPercentage;
    private int lastTurnDisplayed = -1;
    private CombatantAttackUpByTurn? bossFuryAbility;

    public CombatantAttackUpByTurn? GetBossFuryAbility() => bossFuryAbility;

    protected override void Update()
    {
        if (!IsLairRound())
        {
            CurrentBonusContainer.SetActive(false);
            TurnsContainer.SetActive(false);
            // Forgetting the turn makes the next lair round draw afresh; coming back within the
            // same turn would otherwise stop at the check below with both containers still hidden.
            lastTurnDisplayed = -1;
            return;
        }

        var turn = DungeonFlow.Instance.CurrentTurn;
        if (lastTurnDisplayed == turn)
            return;
        if (bossFuryAbility == null)
            bossFuryAbility = FindFury();
        // The turn is not marked as displayed here, so the search runs again next frame until the
        // ability is found.
        if (bossFuryAbility == null)
            return;

        var (bonus, next, turnsLeft) = Fury(bossFuryAbility, turn);
        TurnsContainer.SetActive(true);
        TurnsText.Text = "BL_FURY_TURNS_REMAINING".LocaliseCounted(turnsLeft, $"{next}", $"{turnsLeft}");
        // The field starts at 0, so an opening bonus of 0 is not announced.
        if (bonus != currentPercentage)
        {
            currentPercentage = bonus;
            if (Game.Instance.LimitBreakAnnounce != null)
                Game.Instance.LimitBreakAnnounce.Show(
                    "BL_FURY_ABILITY".Localise(),
                    "BL_FURY_DAMAGE_INCREASED".LocaliseFormat($"{bonus}")
                );
        }
        CurrentBonusContainer.SetActive(true);
        Text.Text = "BL_FURY_BONUS".LocaliseFormat($"{bonus}");
        lastTurnDisplayed = turn;
    }

    /// <summary>The bonus at a turn, the one after the next rise, and the turns until that rise.</summary>
    public static (float Bonus, float Next, int TurnsLeft) Fury(CombatantAttackUpByTurn fury, int turn)
    {
        // At least 1, because a zero would make the divisions below throw.
        var every = Math.Max(1, fury.TurnsPerIncrease);
        // With a rise every 3 turns, turn 7 gives 7 / 3 = 2, so level 2, or 3 when StartAtZero is
        // false, and 3 - 7 % 3 = 2 turns are left.
        var level = turn / every + (fury.StartAtZero ? 0 : 1);
        return (
            fury.levelUpData.ComputeLevelValue(level, 0f),
            fury.levelUpData.ComputeLevelValue(level + 1, 0f),
            every - turn % every
        );
    }

    private static bool IsLairRound() =>
        Game.HasInstance
        && DungeonFlow.HasInstance
        && InfoBoxUI.Instance == null
        && Game.TurnEngine != null
        && Game.TurnEngine.IsPlayingRound
        && DungeonFlow.Instance.GameMode == EGameMode.BossLair;

    private static CombatantAttackUpByTurn? FindFury()
    {
        if (!BossLairManager.HasInstance)
            return null;
        var boss = Game.Instance.Combatants.Find(BossLairManager.Instance.IsBossCombatant);
        return boss != null ? boss.Object.GetInChildren<CombatantAttackUpByTurn>(includeInactive: true) : null;
    }
}
