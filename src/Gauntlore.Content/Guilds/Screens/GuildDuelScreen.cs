namespace Gauntlore.Content.Guilds;

/// <summary>
/// The team screen of a fight against another player's heroes: the members to challenge, then the chosen member's
/// two heroes beside the player's team. Guild duels open it from the guild's page.
/// </summary>
public static class GuildDuelScreen
{
    private const float CardWidth = 470;

    /// <summary>Room for the heading, a note of three lines at its full size and the button, each clear of the next.</summary>
    private const float ControlsHeight = 430;

    public static GuildDuelUI Screen =>
        Template<GuildDuelUI>(screen =>
        {
            screen.Fill();
            screen.Object.Add(new StateMachine { FSM = Graph() });
            screen.ui = screen.Group("Duel").Fill().Hidden();
            screen.backgroundPanel = screen.ui.Surface(Art.Panel, "Background").Fill();
            screen.backgroundPanel.BlocksPointer = true;
            (screen.normalSprite, screen.guildWarsSprite) = (Art.Panel, Art.Plate(Palette.Plum, Palette.Crimson));
            screen.backButton = screen.ui.RoundButton("left", 110).Named("DuelBack").Pin(Align.TopLeft, 24, 20);
            screen.backButton.Sounding(Sfx.Back);
            var main = screen.mainPanel = screen.ui.Group("Main").Fill(24, 150, 24, 24);
            // The crossed swords stand before the question that they head.
            var title = screen.ui.Row(20).Named("Title").Top(130, 10, 160);
            screen.shieldTitleImage = title.Icon(Art.Icon("crossed-swords", Palette.Amber), 90).Object;
            screen.normalBattleTitle = title.Heading("GUILD_DUEL_CHOOSE_MATE").Wrapping(false).Object;

            screen.guildMembersContainer = main.Group("Mates").Fill();
            var well = screen.guildMembersContainer.Well().Fill();
            var scroll = screen.guildMembersScroll = well.ScrollList(10).Fill(8);
            screen.guildMembersList = scroll.Content!;
            screen.duelMemberButtonPrefab = GuildRows.DuelMember;

            var duel = screen.duelContainer = main.Group("Team").Fill();
            screen.selectedOpponentContainer = duel.Group("Opponent")
                .Fill(0, 0, 0, 0)
                .Wide(CardWidth)
                .Pin(Align.TopLeft);
            screen.selectedOpponentContainer.High(660);
            var controls = duel.Panel()
                .Named("Controls")
                .Size(520, ControlsHeight)
                .Pin(Align.TopRight)
                .AsColumn(16, Align.Center, new(28));
            // The crossed swords head the team's panel as they head the question of whom to duel.
            var heading = controls.Row(14).Named("Heading");
            screen.shieldSideImage = heading.Icon(Art.Icon("crossed-swords", Palette.Amber), 60).Object;
            heading.Heading("GUILD_DUEL_CHOOSE_TEAM").Wrapping(false);
            screen.duelNote = controls.Note("GUILD_DUEL_FRIENDLY").Object;
            screen.warNote = controls.Note("GW_ATTACK_NOTE").Object;
            // The button keeps to the panel's foot, as the Pit's does, whatever the note's length.
            controls.Spacer();
            var battle = controls.Button("GUILD_DUEL_TITLE", Palette.Go, "crossed-swords").Size(440, 120);
            screen.battleButton = battle;
            screen.battleButtonText = battle.Object.GetInChildren<Label>()!;
            // Between the opponent and the controls, above the team window's drawer, as the Pit has it.
            screen.chooseTeamLayout = TeamWindow.Party(duel, Align.Top, -10, 0).Slots;
            War(screen, duel);
        });

    /// <summary>What a war battle adds: its title, the brag, the battleground, the other guild's rank and a lent hero.</summary>
    private static void War(GuildDuelUI screen, SceneObject duel)
    {
        screen.warMemberButtonPrefab = GuildWarRows.Opponent;
        // The title keeps to the left of the terms, which pack to the right, so that neither runs over the other at 4:3.
        screen.guildWarsBattleHeader = screen
            .ui.Heading("GW_CHOOSE_OPPONENT")
            .Wrapping(false)
            .Aligned(Align.Left)
            .Size(640, 130)
            .Pin(Align.TopLeft, 160, 10)
            .Object;
        var terms = screen.warElements = screen.ui.Row(24, Align.Right).Named("WarTerms").Size(1200, 130);
        terms.Pin(Align.TopRight, 40, 10);
        screen.opponentRankText = terms.Heading().Wrapping(false);
        screen.battlegroundEffectIcon = terms.Icon((Sprite?)null, 80);
        screen.battlegroundEffectText = terms.Note().Wrapping().Wide(380);
        screen.bragObjectiveText = terms.Note().Wrapping().Wide(340);

        // Under the controls, clear of the team window's drawer.
        var lent = duel.Panel().Named("LentHero").Size(520, 360).Pin(Align.TopRight, 0, ControlsHeight + 20);
        var donated = screen.donatedArchetypeUI = lent.Add<DonatedArchetypeUI>();
        var place = lent.Group("Slot").Size(180, 310).Pin(Align.Left, 16, 0);
        donated.teamItem = Embed(HeroTiles.Slot, place);
        donated.teamItem.Object.At(0, 0).LocalScale = new(0.6f, 0.6f, 1);
        var column = lent.Group("Take").Fill(200, 24, 20, 24).AsColumn(14, Align.Center);
        donated.donor = column.Heading().Verbatim().Wrapping();
        var price = column.PriceButton("GW_TAKE_HERO", Icons.Key, Palette.Go);
        donated.keys = price.Price;
        donated.button = price.Button.Size(300, 110);
    }

    /// <summary>From the mates to the team and back, and out from anywhere.</summary>
    public static StateGraph Graph() =>
        new StateGraph("GuildDuel")
            .In("Inactive")
            .On("Activate", "ChooseOpponent")
            .In("ChooseOpponent")
            .On("ChooseTeam", "ChooseTeam")
            .In("ChooseTeam")
            .On("ChooseTeam", "ChooseTeam")
            .On("Back", "ChooseOpponent")
            .Always("Deactivate", "Inactive");
}
