namespace Gauntlore.Client.Guilds;

/// <summary>
/// The team screen of a fight against another player's heroes: a list of members to challenge, then two of the
/// chosen member's heroes beside the player's team.
/// </summary>
/// <remarks>
/// Guild duels and guild-war battles share it. An owner clones the template, calls <see cref="SetUpDungeon"/> with its
/// mode, dungeon, scene and party size, fills it with <see cref="RebuildDuelMemberList"/> and opens it with
/// <see cref="Activate"/>; a member's tap reads that member's profile
/// (<see cref="GuildController.OpenDuelTeamSelection"/>), which calls <see cref="ChooseTeam"/>. The opponent and its
/// two heroes are held by <see cref="GuildController"/> (<c>opponentPlayer</c>, <c>opponentArchetype1</c> and
/// <c>2</c>); <see cref="EnterBattle"/> starts the run, whose end the mode's <c>RunMode</c> hears. The graph's states
/// are "Inactive", "ChooseOpponent" and "ChooseTeam"; the war's parts (<c>warElements</c>, the lent hero) stay hidden
/// in a duel.
/// <para>In a war, the rows are the other guild's members with their war records, the brag, the battleground's element
/// and the other guild's rank show, and a hero lent by a mate may join the team for more keys.</para>
/// </remarks>
public sealed class GuildDuelUI : Component
{
    public SceneObject ui;
    public SceneObject guildMembersContainer;
    public SceneObject guildMembersList;
    public ScrollView? guildMembersScroll;
    public GuildDuelMemberButton duelMemberButtonPrefab;
    public GuildWarBattleMemberButton? warMemberButtonPrefab;
    public SceneObject duelContainer;
    public Button battleButton;
    public Label battleButtonText;
    public Button backButton;
    public SceneObject mainPanel;
    public UIRect chooseTeamLayout;
    public SceneObject selectedOpponentContainer;
    public Image backgroundPanel;
    public Sprite? normalSprite;
    public Sprite? guildWarsSprite;
    public SceneObject normalBattleTitle;
    public SceneObject? shieldTitleImage;
    public SceneObject? shieldSideImage;

    /// <summary>Beside the team: that a duel is friendly, or what an attack of a war costs.</summary>
    public SceneObject? duelNote;
    public SceneObject? warNote;

    /// <summary>What only a war shows: its header, brag, battleground and the opponent guild's rank.</summary>
    public SceneObject? warElements;

    /// <summary>The war's title over the members to attack.</summary>
    public SceneObject? guildWarsBattleHeader;
    public Label? opponentRankText;
    public Label? bragObjectiveText;
    public Label? battlegroundEffectText;
    public Image? battlegroundEffectIcon;
    public DonatedArchetypeUI? donatedArchetypeUI;

    public EGameMode gameMode { get; private set; } = EGameMode.GuildDuel;
    public PVPDungeon? dungeon { get; private set; }
    public string sceneName { get; private set; } = "";
    public int partySize { get; private set; } = 2;

    /// <summary>A hero lent by a mate for this battle; none in a duel.</summary>
    public Archetype? ExtraArchetype { get; set; }

    public StateMachine SM { get; private set; }

    /// <summary>The team went into its fight, with the screen left on the team.</summary>
    public bool Fighting { get; private set; }

    private readonly ActivationController activation = new();
    private PitOpponentUI? opponentCard;

    private string State => SM.CurrentState;
    private bool War => gameMode == EGameMode.GuildWarBattle;
    private static GuildController Guilds => GuildController.Instance;
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;

    protected override void OnCreate()
    {
        SM = Object.Require<StateMachine>();
        activation.Add(ui, () => State is not ("" or "Inactive"));
        activation.Add(guildMembersContainer, () => State == "ChooseOpponent");
        activation.Add(duelContainer, () => State == "ChooseTeam");
        activation.Add(normalBattleTitle, () => !War && State == "ChooseOpponent");
        if (shieldTitleImage != null)
            activation.Add(shieldTitleImage, () => !War && State == "ChooseOpponent");
        if (shieldSideImage != null)
            activation.Add(shieldSideImage, () => !War && State == "ChooseTeam");
        if (duelNote != null)
            activation.Add(duelNote, () => !War);
        if (warNote != null)
            activation.Add(warNote, () => War);
        if (warElements != null)
            activation.Add(warElements, () => War);
        if (guildWarsBattleHeader != null)
            activation.Add(guildWarsBattleHeader, () => War && State == "ChooseOpponent");
        if (donatedArchetypeUI != null)
            activation.Add(donatedArchetypeUI.Object, () => War && State == "ChooseTeam" && LendingMate != null);
        battleButton.Interactable = false;
        battleButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(1);
        battleButton.Clicked.Set(EnterBattle);
        backButton.Clicked.Set(Back);
        ExtraArchetype = null;
    }

    public bool IsActive => State is not ("" or "Inactive");

    public void SetUpDungeon(EGameMode mode, PVPDungeon? pvpDungeon, string scene, int size)
    {
        (gameMode, dungeon, sceneName, partySize) = (mode, pvpDungeon, scene, size);
        // The label is authored with the duel's tag, which would take its place again.
        var label = War ? "GW_BUTTON_ATTACK" : "GUILD_DUEL_TITLE";
        if (battleButtonText.Object.TryGet<TextTag>(out var tag))
            tag.Tag = label;
        else
            battleButtonText.Text = label.Localise();
        if (War && opponentRankText != null && GuildWarController.HasInstance)
            ShowOpponentRank(opponentRankText);
    }

    private static void ShowOpponentRank(Label rank)
    {
        var guild = GuildController.Instance.PlayerGuild;
        if (GuildWarController.Instance.CurrentGuildWar is not { } war)
            return;
        var opponent = guild != null ? war.GetOpponentParticipant(guild) : null;
        rank.Text = "GW_TITLE_GUILD_RANK".LocaliseFormat(
            opponent != null
                ? (opponent.rank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                : "ARENA_UNRANKED".Localise()
        );
    }

    /// <summary>The mate who lent the player a hero in this war, while that mate has one.</summary>
    private static Player? LendingMate
    {
        get
        {
            var donor = GuildWarController.HasInstance ? GuildWarController.Instance.Donor : null;
            return donor != null && donor.Archetypes.Count > 0 ? donor : null;
        }
    }

    /// <summary>Every member but the player, as rows to challenge; a war's rows may carry scores.</summary>
    public void RebuildDuelMemberList(
        List<GuildMember> members,
        Dictionary<string, GuildWar.GuildWarGuildMemberScore>? scores
    )
    {
        guildMembersList.Empty();
        if (guildMembersScroll != null)
            guildMembersScroll.VerticalPosition = 1;
        var others = members.Where(member => member.playerId != Session.Instance.PlayerId);
        if (War && warMemberButtonPrefab != null)
        {
            guildMembersList.Fill(
                others,
                warMemberButtonPrefab,
                (row, member) =>
                {
                    if (scores != null && scores.TryGetValue(member.playerId, out var score))
                        row.SetUpScores(score);
                    row.GuildMember = member;
                }
            );
        }
        else if (!War)
            guildMembersList.Fill(others, duelMemberButtonPrefab, (row, member) => row.GuildMember = member);
    }

    public void Activate()
    {
        Fighting = false;
        SM.SendEvent("Activate");
        backgroundPanel.Sprite = War ? guildWarsSprite : normalSprite;
        if (War && GuildWarController.HasInstance)
            ShowWarTerms();
    }

    public void Deactivate() => SM.SendEvent("Deactivate");

    /// <summary>From the team back to the members, and from there out.</summary>
    public void Back() => SM.SendEvent(State == "ChooseTeam" ? "Back" : "Deactivate");

    public void ChooseTeam()
    {
        SM.SendEvent("ChooseTeam");
        selectedOpponentContainer.Empty();
        opponentCard = null;
        var template = Modes.Pit.HasInstance ? Modes.Pit.Instance.opponentPrefab : null;
        if (template == null)
            return;
        var card = opponentCard = template.Clone(selectedOpponentContainer);
        card.Object.SetActive(true);
        card.Opponent = Guilds.opponentPlayer;
        card.selectButton.SetActive(false);
        card.pointsContainer.SetActive(false);
        card.battleButton.Object.SetActive(false);
        if (card.refreshButton != null)
        {
            card.refreshButton.SetActive(true);
            if (card.refreshButton.TryGet<Button>(out var refresh))
                refresh.Clicked.Set(RefreshOpponentTeam);
        }
        Wire(card.Hero1Parent, CycleArchetype1);
        Wire(card.Hero2Parent, CycleArchetype2);
        FollowCard();
    }

    private static void Wire(SceneObject slot, Action cycle)
    {
        var tile = slot.GetInChildren<Button>();
        if (tile != null)
            tile.Clicked.Set(cycle);
    }

    public void CycleArchetype1()
    {
        if (opponentCard == null)
            return;
        opponentCard.CycleArchetype1();
        FollowCard();
    }

    public void CycleArchetype2()
    {
        if (opponentCard == null)
            return;
        opponentCard.CycleArchetype2();
        FollowCard();
    }

    public void RefreshOpponentTeam()
    {
        if (opponentCard == null)
            return;
        opponentCard.RefreshArchetypes();
        FollowCard();
    }

    private void FollowCard()
    {
        if (opponentCard == null)
            return;
        (Guilds.opponentArchetype1, Guilds.opponentArchetype2) = (opponentCard.Archetype1, opponentCard.Archetype2);
        Team.RefreshRating();
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        if (change.FSM != SM.FSM.name)
            return;
        activation.Update();
        if (change.From == "ChooseTeam")
        {
            Team.Close();
            Guilds.ClearDuelPlayers();
        }
        if (change.To != "ChooseTeam")
            return;
        Layout.Rebuild(mainPanel);
        Team.Show(gameMode, partySize, Session.Instance.Player.Archetypes, battleButton, chooseTeamLayout);
        ExtraArchetype = null;
        if (War)
        {
            OfferLentHero();
            ShowWarTerms();
        }
    }

    private void OfferLentHero()
    {
        var mate = LendingMate;
        if (donatedArchetypeUI == null || mate == null)
            return;
        var war = GuildWarController.Instance;
        donatedArchetypeUI.teamItem.HideButtons = true;
        donatedArchetypeUI.teamItem.SetArchetype(mate.Archetypes[0]);
        donatedArchetypeUI.donor.Text = "GW_GUILDMATE_HERO".LocaliseFormat(mate.PlayerName);
        donatedArchetypeUI.keys.Text = (war.battleKeyCost + war.useDonatedArchetypeKeyCost).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        donatedArchetypeUI.Object.GetOrAdd<UIDesaturate>().SetDesaturation(1);
        ExtraArchetype = null;
        donatedArchetypeUI.button.Object.SetActive(true);
        donatedArchetypeUI.button.Clicked.Set(TakeLentHero);
    }

    /// <summary>Takes the lent hero along, which costs more keys; short of them, the war offers to sell some.</summary>
    public void TakeLentHero()
    {
        var war = GuildWarController.Instance;
        var mate = LendingMate;
        if (donatedArchetypeUI == null || mate == null)
            return;
        if (Session.Instance.Player.BattleKeys < war.battleKeyCost + war.useDonatedArchetypeKeyCost)
        {
            if (GuildWarUI.HasInstance)
                GuildWarUI.Instance.HandleBuyingBattleKeys();
            return;
        }
        donatedArchetypeUI.Object.GetOrAdd<UIDesaturate>().SetDesaturation(0);
        donatedArchetypeUI.button.Object.SetActive(false);
        ExtraArchetype = mate.Archetypes[0];
    }

    private void ShowWarTerms()
    {
        var active = GuildWarController.Instance.ActiveGuildWarEvent;
        if (active == null)
            return;
        if (bragObjectiveText != null && active.eventBrag != null)
            bragObjectiveText.Text = active.eventBrag.Description;
        if (battlegroundEffectText != null)
        {
            battlegroundEffectText.Text = (
                "GW_BATTLEGROUND_" + active.eventElement.ToString().ToUpperInvariant()
            ).LocaliseFormat(active.elementBuff);
        }
        if (battlegroundEffectIcon != null)
            battlegroundEffectIcon.Sprite = CardManager.Instance.GetElementIcon(active.eventElement);
    }

    public void EnterBattle()
    {
        if (!Team.HasCompleteTeam())
        {
            MessageBoxManager.Refuse("DC_TEAM_INCOMPLETE".Localise());
            return;
        }
        var run = DungeonFlow.Instance;
        run.SceneName = sceneName;
        run.GameMode = gameMode;
        run.Dungeon = dungeon;
        run.OpponentTeam.Initialise(partySize);
        run.OpponentTeam.player = Guilds.opponentPlayer?.player;
        foreach (var hero in (Archetype?[])[Guilds.opponentArchetype1, Guilds.opponentArchetype2])
        {
            if (hero != null)
                run.OpponentTeam.AddTeamMember(hero, false, false);
        }
        run.PlayerTeam.Initialise(partySize);
        foreach (var member in Team.SelectedTeam.OfType<TeamOrderWindow.TeamMember>())
        {
            if (War)
                BragManager.OnArchetypeChosen(member.Archetype);
            run.PlayerTeam.AddTeamMember(member.Archetype, false, false);
        }
        if (War && ExtraArchetype != null)
            run.PlayerTeam.AddTeamMember(ExtraArchetype, false, false);
        Team.SaveTeamOrder();

        Fighting = true;

        // The screen stays on the team as the hall closes, so that the opponent's profile lives through the fight;
        // the front end clears it when it starts again.
        if (GuildUI.HasInstance)
            GuildUI.Instance.Close();
        FrontEnd.Instance.StartDungeonCrawl();
        run.StartDungeon();
        if (War)
            Analytics.OnGuildWarBattleStart();
    }
}
