namespace Gauntlore.Client.BossLairs;

/// <summary>
/// The fight's team: two of the player's heroes in the team window's slots and a guild mate's hero beside them, a key
/// for each. A key shows on each slot still empty.
/// </summary>
public sealed class BossLairHeroSelectScreen : BossLairUIElement
{
    public const string GUILD_HERO_NAME_LOC_KEY = "GW_GUILDMATE_HERO";

    private static readonly WorldLocal<int> keysAssigned = new();

    /// <summary>The keys the slots filled here will take, which the top bar leaves out of its count.</summary>
    public static int KEYS_ASSIGNED
    {
        get => keysAssigned.Value;
        set => keysAssigned.Value = value;
    }

    public UIRect teamOrderLayout;
    public Button autoBattleButton;
    public Button battleButton;
    public SceneObject key1;
    public SceneObject key2;
    public SceneObject key3;
    public Button guildHeroButton;
    public HeroCollectionItem guildHeroDisplay;
    public SceneObject guildHeroEmptyContainer;
    public Label guildHeroText;

    private UIDesaturate battleDesat;
    private UIDesaturate autoBattleDesat;
    private bool canAutoBattle;

    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;

    protected override void OnCreate()
    {
        battleDesat = battleButton.Object.GetOrAdd<UIDesaturate>();
        autoBattleDesat = autoBattleButton.Object.GetOrAdd<UIDesaturate>();
        battleButton.Clicked.Set(() => Fight(false));
        autoBattleButton.Clicked.Set(() => Fight(true));
        guildHeroButton.Clicked.Set(OnGuildHeroSelectPressed);
        BossLairManager.OnGuildHeroChanged += Refresh;
    }

    protected override void OnDestroy() => BossLairManager.OnGuildHeroChanged -= Refresh;

    protected override void OnDisable()
    {
        key1.SetActive(false);
        key2.SetActive(false);
        key3.SetActive(false);
        KEYS_ASSIGNED = 0;
    }

    public override void Refresh()
    {
        if (!Object.IsActiveInTree || !FrontEnd.HasInstance)
            return;
        if (!Team.IsOpen)
        {
            Team.Show(EGameMode.BossLair, 2, Session.Instance.Player.Archetypes, battleButton, teamOrderLayout);
            Team.SetMinTeamSize(1);
        }
        canAutoBattle = OnboardingManager.HasCompleted("CanAutoBattle");
        var borrowed = Lair.HasAssignedGuildHero;
        guildHeroEmptyContainer.SetActive(!borrowed);
        guildHeroDisplay.Object.SetActive(borrowed);
        if (borrowed)
        {
            guildHeroDisplay.Archetype = Lair.GuildHero;
            guildHeroDisplay.HideLevelBar();
            guildHeroText.Text = GUILD_HERO_NAME_LOC_KEY.LocaliseFormat(Lair.GuildPlayerDonor!.name);
        }
        UpdateKeys();
    }

    private void UpdateKeys()
    {
        key1.SetActive(!Team.IsTeamSlotFilled(0));
        key2.SetActive(!Team.IsTeamSlotFilled(1));
        key3.SetActive(!Lair.HasAssignedGuildHero);
        KEYS_ASSIGNED = Lair.NumAssignedHeroes;
    }

    protected override void Update()
    {
        if (!FrontEnd.HasInstance || !Team.IsOpen)
            return;
        UpdateKeys();
        autoBattleDesat.SetDesaturation(canAutoBattle ? battleDesat.CurrentDesaturation : 1);
        autoBattleButton.Interactable = canAutoBattle;

        // A mate's hero fights only beside two of the player's own.
        if (Lair.HasAssignedGuildHero && (!Team.IsTeamSlotFilled(0) || !Team.IsTeamSlotFilled(1)))
            Lair.ClearCachedGuildHero();
    }

    private void Fight(bool auto)
    {
        if (Team.NumArchetypesInTeam < 1)
            return;
        Lair.Battle(auto && canAutoBattle);
    }

    /// <summary>Toggles the mate's hero: off when one is lent, else the mates to borrow from, if keys and team allow.</summary>
    public void OnGuildHeroSelectPressed()
    {
        if (Lair.HasAssignedGuildHero)
        {
            Lair.ClearCachedGuildHero();
            return;
        }
        if (Lair.NumAssignedHeroes >= Lair.NumBossLairKeys)
        {
            BossLairUI.Instance.OpenNotEnoughKeysUI(-1, null);
            return;
        }
        if (Team.NumArchetypesInTeam < 2)
        {
            MessageBoxManager.Tell("BL_FILL_PARTY_BEFORE_ALLY".Localise());
            return;
        }
        if (GuildController.HasInstance && GuildController.Instance.PlayerGuild != null)
            BossLairUI.Instance.SM.SendEvent("ShowGuild");
        else
            MessageBoxManager.Tell("BL_NO_GUILD".Localise());
    }
}
