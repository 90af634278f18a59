namespace Gauntlore.Content.GuildWars;

/// <summary>The war's rows: a member of the guild at war with the player's, a member of a standing, and the log's lines.</summary>
public static class GuildWarRows
{
    private static readonly Color Own = Palette.Amber.Dark.WithAlpha(0.35f);

    /// <summary>A member to attack: the member's face, the war record, the strikes against them, and the attack.</summary>
    public static GuildWarBattleMemberButton Opponent =>
        Template<GuildWarBattleMemberButton>(row =>
        {
            row.AsListRow(120);
            Member(row, row.Object);
            row.Button("GW_BUTTON_ATTACK", Palette.Danger, "crossed-swords")
                .Wide(380)
                .Calls(row, nameof(row.OnTapMember));
        });

    /// <summary>A member of a guild's war standing, with the wheel's spins earned.</summary>
    public static GuildWarMemberButton Standing =>
        Template<GuildWarMemberButton>(row =>
        {
            row.AsListRow(110);
            Member(row, row.Object);
            row.spinsText = row.Amount(Art.Icon("cog", Palette.Amber), 52).Label;
        });

    private static void Member(GuildWarBattleMemberButton row, SceneObject line)
    {
        row.bg = line.Surface(Art.Rounded, "Own").Fill().Behind();
        (row.playerColor, row.otherColor) = (Own, Color.Clear);
        row.memberStars = line.Icon((Sprite?)null, 72);
        var name = line.Column(0, Align.Left).Grow();
        row.playerName = name.Text().Verbatim().Wrapping(false).FontSized(42);
        row.rankTitle = name.Note().Wrapping(false);
        row.computerMark = line.Icon(Art.Icon("robot-golem", Palette.Silver), 52).Named("Computer").Object;
        row.fameLevel = line.Amount(Icons.Fame, 52).Label;
        var marks = line.Row(4).Named("Strikes").Wide(150);
        row.Strikes = [.. Enumerable.Range(0, 3).Select(_ => marks.Icon(StrikeMark, 46).Hidden())];
        row.wldwText = line.Text().Wrapping(false).Wide(230);
        row.scoreText = line.Amount(Icons.Star, 52).Label;
    }

    /// <summary>A strike against a member: each costs the guild that attacks them points.</summary>
    public static Sprite StrikeMark => Art.Icon("cross-mark", Palette.Crimson);

    /// <summary>A line of the log about the war or the keys, or the war's end, which takes more room.</summary>
    public static GuildWarBattleInfoUI Notice(string name, float height) =>
        Template<GuildWarBattleInfoUI>(entry => Line(entry, height, Palette.Plum, Palette.Silver), name);

    /// <summary>A line about a member of one side: a battle, a brag, a request for a hero with its way to lend one.</summary>
    public static GuildWarBattleInfoUI Side(bool own) =>
        Template<GuildWarBattleInfoUI>(
            entry =>
            {
                var line = Line(entry, 130, own ? Palette.Violet : Palette.Plum, own ? Palette.Gold : Palette.Crimson);
                entry.button = line.Button("GUILD_BUTTON_DONATE", Palette.Go, "visored-helm").Wide(280);
                entry.button.Object.Hidden();
            },
            own ? "OwnLine" : "RivalLine"
        );

    /// <summary>The entry's content, which culling switches off, in a row of a fixed height so that the list keeps its length.</summary>
    private static SceneObject Line(GuildWarBattleInfoUI entry, float height, Shade fill, Shade rim)
    {
        entry.AsListRow(height);
        var ui = entry.ui = entry.Surface(Art.Plate(fill, rim, 22, 4), "Content").Object.Grow().High(height - 16);
        var line = ui.AsRow(16, Align.Left, new(20, 8));
        var place = entry.dummy = line.Group("CrestPlace").Size(96);
        entry.crest = Embed(GuildRows.Crest, place);
        entry.crest.Size(96);
        // It names players, whose words are never read as markup.
        entry.message = line.Text().Verbatim().Wrapping().Grow();
        entry.timestamp = line.Note().Wrapping(false).Wide(170);
        return line;
    }
}
