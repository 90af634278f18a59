namespace Gauntlore.Content.Guilds;

/// <summary>The guild screens' rows and boxes: guilds, members, players to invite, and the chat's lines and requests.</summary>
public static class GuildRows
{
    private static readonly Color Own = Palette.Amber.Dark.WithAlpha(0.35f);
    private static readonly Color Others = Color.Clear;

    /// <summary>
    /// A crest: the chosen shield behind, a roundel in the guild's colour on it, and the emblem on the roundel. The
    /// roundel leaves the shield's rim and shape in view, so that the three shields tell apart.
    /// </summary>
    public static GuildCrest Crest =>
        Template<GuildCrest>(crest =>
        {
            crest.Size(150);
            crest.bgBorder = crest.Picture(null, "Border").Fill();
            crest.bg = crest.Picture(Art.Circle, "Ground").Part(0.19f, 0.81f, 0.15f, 0.77f);
            crest.icon = crest.Picture(null, "Icon").Part(0.28f, 0.72f, 0.22f, 0.66f);
        });

    /// <summary>A guild in the hall's lists: crest, name and motto, its figures, and the ways in.</summary>
    public static GuildButton Guild =>
        Template<GuildButton>(row =>
        {
            row.button = row.AsListRow(170).Tappable();
            row.crestContainer = row.Group("Crest").Size(150);
            var lines = row.Column(4, Align.Left).Grow();
            row.title = lines.Heading().Verbatim().Wrapping(false);
            row.motto = lines.Note().Verbatim().Wrapping(false);
            var figures = lines.Row(24, Align.Left).High(56);
            row.capacity = figures.Amount(Art.Icon("two-shadows", Palette.Amber), 52).Label;
            row.minFameLevel = figures.Amount(Icons.Fame, 52).Label;
            row.accessType = figures.Text().Wrapping(false);
            row.language = figures.Text().Verbatim().Wrapping(false);
            row.joinButton = row.Button("GUILD_BUTTON_JOIN", Palette.Go).Wide(260);
            row.denyButton = row.Button("GUILD_BUTTON_DENY", Palette.Danger).Wide(240);
        });

    /// <summary>A member of the guild, a tap away from management's pop-up.</summary>
    public static GuildMemberButton Member =>
        Template<GuildMemberButton>(row =>
        {
            row.button = row.AsListRow(110).Tappable();
            Fill(row, row.Object);
            row.editIcon = row.Icon(Art.Icon("quill-ink", Palette.Amber), 64).Named("Edit").Object;
        });

    /// <summary>A member's face and figures along a line.</summary>
    public static void Fill(GuildMemberInfoBase row, SceneObject line)
    {
        row.bg = line.Surface(Art.Rounded, "Own").Fill().Behind();
        (row.playerColor, row.otherColor) = (Own, Others);
        row.memberStars = line.Icon((Sprite?)null, 80);
        var name = line.Column(0, Align.Left).Grow();
        row.playerName = name.Text().Verbatim().Wrapping(false).FontSized(44);
        row.rankTitle = name.Note().Wrapping(false);
        row.computerMark = line.Icon(Art.Icon("robot-golem", Palette.Silver), 56).Named("Computer").Object;
        row.fameLevel = line.Amount(Icons.Fame, 52).Label;
        row.trophies = line.Amount(Art.Icon("trophy-cup", Palette.Amber), 52).Label;
        row.giftPoints = line.Amount(Art.Icon("present", Palette.Amber), 52).Label;
    }

    /// <summary>A mate to challenge.</summary>
    public static GuildDuelMemberButton DuelMember =>
        Template<GuildDuelMemberButton>(row =>
        {
            row.AsListRow(110);
            Fill(row, row.Object);
            row.button = row.Button("GUILD_DUEL_CHALLENGE", Palette.Go, "crossed-swords").Wide(400);
        });

    /// <summary>The member's pop-up in management.</summary>
    public static GuildMemberInfo MemberPopUp(SceneObject parent)
    {
        var window = parent.Window("GUILD_MEMBER_TITLE", 1300);
        var popUp = window.Root.Add<GuildMemberInfo>();
        var line = window.Body.Row(20).High(130);
        Fill(popUp, line);
        var buttons = window.Body.Row(30).High(130);
        popUp.PromoteButton = buttons.Button("GUILD_BUTTON_PROMOTE", Palette.Go, "upgrade").Grow();
        popUp.demoteButton = buttons.Button("GUILD_BUTTON_DEMOTE", Palette.Other, "down").Grow();
        popUp.kickButton = buttons.Button("GUILD_BUTTON_KICK", Palette.Danger, "exit-door").Grow();
        window.Close.Calls(popUp, nameof(popUp.Close));
        return popUp;
    }

    /// <summary>A player without a guild who may be invited.</summary>
    public static GuildInviteButton Invitable =>
        Template<GuildInviteButton>(row =>
        {
            row.AsListRow(110);
            row.playerName = row.Text().Verbatim().Wrapping(false).FontSized(44).Grow();
            row.computerMark = row.Icon(Art.Icon("robot-golem", Palette.Silver), 56).Named("Computer").Object;
            row.fameLevel = row.Amount(Icons.Fame, 52).Label;
            row.trophies = row.Amount(Art.Icon("trophy-cup", Palette.Amber), 52).Label;
            row.inviteButton = row.Button("GUILD_BUTTON_INVITE", Palette.Go, "envelope").Wide(280);
        });

    /// <summary>A line of a mate, or the player's own on the other side; both drawn as they were typed.</summary>
    public static GuildChatElement Line(bool own) =>
        Template<GuildChatElement>(
            row =>
            {
                row.AsListRow(130);
                var bubble = row.Surface(
                    Art.Plate(own ? Palette.Violet : Palette.Plum, own ? Palette.Gold : Palette.Silver, 22, 4),
                    "Bubble"
                );
                bubble.Grow();
                bubble.Object.AsRow(16, Align.Left, new(26, 8));
                var head = bubble.Object.Column(0, Align.Left).Wide(360);
                row.playerName = head.Caption().Verbatim().Wrapping(false);
                row.timeStampText = head.Note().Wrapping(false);
                row.message = bubble.Object.Text().Verbatim().Wrapping().Grow();
            },
            own ? "OwnLine" : "MateLine"
        );

    /// <summary>A post of the guild itself.</summary>
    public static GuildInfoMessageUI Post =>
        Template<GuildInfoMessageUI>(row =>
        {
            row.AsListRow(100);
            row.Icon(Art.Icon("scroll-unfurled", Palette.Amber), 56);
            row.message = row.Text().Verbatim().Wrapping().Grow();
            row.timeStampText = row.Note().Wrapping(false);
        });

    /// <summary>A request for boosters: who asks, of which element, how many came, and the way to give.</summary>
    public static GuildBoosterRequestMessageUI BoosterRequest =>
        Template<GuildBoosterRequestMessageUI>(row =>
        {
            row.AsListRow(130);
            row.bg = row.Surface(Art.Rounded, "Own").Fill().Behind();
            (row.playerColor, row.otherColor) = (Own, Palette.Plum.Light.WithAlpha(0.25f));
            row.elementGem = row.Icon((Sprite?)null, 88);
            var lines = row.Column(2, Align.Left).Grow();
            var head = lines.Row(12, Align.Left);
            row.playerName = head.Caption().Verbatim().Wrapping(false);
            row.timeStampText = head.Note().Wrapping(false);
            var what = lines.Row(12, Align.Left);
            row.boosterType = what.Text().Wrapping(false);
            row.progressText = what.Heading().Wrapping(false);
            row.donateButton = row.Button("GUILD_BUTTON_DONATE", Palette.Go, "present").Wide(280);
            row.viewButton = row.Button("GUILD_BUTTON_VIEW", Palette.Other, "magnifying-glass").Wide(240);
        });

    /// <summary>A player's request to join, which officers answer.</summary>
    public static GuildJoinRequestMessageUI JoinRequest =>
        Template<GuildJoinRequestMessageUI>(row =>
        {
            row.AsListRow(130);
            row.Icon(Art.Icon("two-shadows", Palette.Amber), 80);
            row.text = row.Text().Verbatim().Wrapping().Grow();
            row.acceptButton = row.Button("GUILD_BUTTON_ACCEPT", Palette.Go, "check-mark").Wide(260);
            row.denyButton = row.Button("GUILD_BUTTON_DENY", Palette.Danger, "cancel").Wide(240);
        });

    /// <summary>One element to ask boosters of.</summary>
    public static GuildBoosterButton Element =>
        Template<GuildBoosterButton>(button =>
        {
            button.Size(250, 250);
            button.border = button.Surface(Art.Plate(Palette.Ivory, Palette.Ivory, 30, 6), "Border").Fill();
            button.Object.Add<Button>();
            button.titleBG = button.Picture(Art.Rounded, "TitleBG").Bottom(70, 14, 14);
            // Neutral has no gem of its own; its mark lies under the gem that every other element shows.
            button.Icon(Icons.Neutral, 130).Named("NeutralMark").At(0, 26);
            button.elementGem = button.Icon((Sprite?)null, 130).At(0, 26);
            button.title = button.Caption().Inked().Wrapping(false).Bottom(70, 14, 14);
        });

    /// <summary>Who gave a card, under the card given: as wide as its tile, so that each name stands below its own.</summary>
    public static Label Donor =>
        Template<Label>(
            o =>
                o.Text()
                    .Verbatim()
                    .Wrapping(false)
                    .Aligned(Align.Center)
                    .With(label =>
                    {
                        // The label is the template, so it tells the row its size itself.
                        var wish = label.Object.GetOrAdd<LayoutSize>();
                        (wish.PreferredWidth, wish.MinWidth) = (RewardTiles.Width, RewardTiles.Width);
                        (wish.PreferredHeight, wish.MinHeight) = (56, 56);
                    }),
            name: "Donor"
        );
}
