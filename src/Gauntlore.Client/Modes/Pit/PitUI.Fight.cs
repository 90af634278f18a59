/*
 * Leads from a chosen card to the fight. Battle(card) stores the opponent and its two heroes, then
 * Battle() acts on the screen's State: ChooseOpponent goes on to the team, Entry checks the team
 * and the keys, and VS starts the fight. StartFight saves the team and enters the Pit. The stored
 * heroes also feed GetOpponentElements and the team that EnterVs builds, so the card has to be
 * taken first.
 */
namespace Gauntlore.Client.Modes;

// The way into a fight: the chosen opponent, the team checked, a key spent, the moment before, and the auto battle.
public sealed partial class PitUI
{
    public const string AutoBattleKey = "ARENA_AUTO_BATTLE";

    private Player? opponentPlayer;
    private Archetype? opponentArchetype1;
    private Archetype? opponentArchetype2;
    private PitOpponentUI? selectedOpponent;

    private void WireAutoBattle()
    {
        // Set before the handler is added, so that loading the saved choice does not write it
        // back.
        autoBattleToggle.IsOn = LocalStore.Current.GetInt(AutoBattleKey) == 1;
        autoBattleToggle.Changed.Add(on =>
            LocalStore.Current.Set(AutoBattleKey, on && OnboardingManager.HasCompleted("CanAutoBattle") ? 1 : 0)
        );
    }

    private void ShowAutoBattle()
    {
        var canAuto = CanAutoBattle();
        autoBattleGO.GetOrAdd<UIDesaturate>().SetDesaturation(canAuto ? 0 : 1);
        autoBattleToggle.Interactable = canAuto;
    }

    public bool CanAutoBattle() => Team.HasCompleteTeam() && OnboardingManager.HasCompleted("CanAutoBattle");

    /// <summary>
    /// A saved choice is not enough: the team must still be complete and the onboarding step done.
    /// </summary>
    public bool IsAutoBattle() => CanAutoBattle() && autoBattleToggle.IsOn;

    public List<Card.ECardElement> GetOpponentElements()
    {
        List<Card.ECardElement> elements = [];
        GetOpponentElements(elements);
        return elements;
    }

    public void GetOpponentElements(List<Card.ECardElement> elements)
    {
        // A missing hero or one without a prefab adds nothing, and two heroes of one element add
        // it twice.
        foreach (var hero in (Archetype?[])[opponentArchetype1, opponentArchetype2])
        {
            if (hero != null && hero.combatantPrefab != null && hero.combatantPrefab.Elements.FirstOrDefault() is var e)
                elements.Add(e);
        }
    }

    public void Battle(PitOpponentUI card)
    {
        Pit.Opponent = card.Opponent;
        opponentPlayer = card.Opponent?.player;
        (opponentArchetype1, opponentArchetype2) = (card.Archetype1, card.Archetype2);
        // Cloned on the first choice and filled again for later ones.
        if (selectedOpponent == null && Pit.opponentPrefab != null)
            selectedOpponent = Pit.opponentPrefab.Clone(selectedOpponentContainer);
        if (selectedOpponent != null)
        {
            selectedOpponent.Object.SetActive(true);
            // Assigning Opponent instead would draw a new random pair, and this card could then
            // show other heroes than those stored for the fight.
            selectedOpponent.CopyInfo(card);
            selectedOpponent.selectButton.SetActive(false);
            selectedOpponent.battleButton.Object.SetActive(false);
        }
        Battle();
    }

    public void Battle()
    {
        switch (State)
        {
            case "ChooseOpponent":
                SM.SendEvent("ChooseTeam");
                break;
            case "Entry":
                if (!Team.HasCompleteTeam())
                {
                    MessageBoxManager.Refuse("DC_TEAM_INCOMPLETE".Localise());
                    return;
                }
                if (!Pit.HasState || Pit.Stamina <= 0)
                {
                    // Tells BackFromKeys to call Battle() again after the keys' offer; declining
                    // the offer clears it. A Pit without state is treated as having no keys.
                    battleAfterBuy = true;
                    SM.SendEvent("GetExtraKey");
                    return;
                }
                SM.SendEvent("VS");
                StartFight();
                break;
            // From here the fight starts without the checks for team and keys, which belong to
            // Entry.
            case "VS":
                StartFight();
                break;
        }
    }

    private void StartFight()
    {
        Team.SaveTeamOrder();
        (Pit.RankBeforeFight, Pit.StreakBeforeFight) = (Pit.Rank, Pit.WinStreak);
        Pit.Enter();
    }

    /// <summary>The moment before the fight: the two names, and the opponent's heroes made the other side's team.</summary>
    private void EnterVs()
    {
        Team.Close();
        var team = DungeonFlow.Instance.OpponentTeam;
        team.Initialise(2);
        team.player = opponentPlayer;
        foreach (var hero in (Archetype?[])[opponentArchetype1, opponentArchetype2])
        {
            if (hero != null)
                team.AddTeamMember(hero, false, false);
        }
        vsPlayerName.Text = Player.PlayerName ?? "";
        vsOpponentName.Text = opponentPlayer != null ? opponentPlayer.PlayerName ?? "" : "";
    }
}
