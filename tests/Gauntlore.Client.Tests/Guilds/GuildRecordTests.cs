/*
 * Tests the guild's data classes without starting a GameDriver: rights by rank, the merging of
 * member lists, reading from JSON, and the drawing of a crest. The rank and merge tests start from
 * Oaks, a guild with one member of each rank, and ask it questions by player id. The crest test
 * builds a small GuildUI holding the picture lists and checks which entries the crest picks from
 * them.
 */
namespace Gauntlore.Client.Tests.Guilds;

/// <summary>The guild's records: who may do what, the member merge, and the crest's indices.</summary>
public sealed class GuildRecordTests : ClientTest
{
    /// <summary>
    /// Builds a new guild on each call, so a test may change it freely. The members are listed from
    /// highest rank to lowest, and the id "stranger" used below belongs to none of them.
    /// </summary>
    private static Guild Oaks() =>
        new()
        {
            id = "oaks",
            members =
            [
                new()
                {
                    playerId = "lead",
                    name = "Ysra",
                    position = EGuildPosition.Leader,
                },
                new()
                {
                    playerId = "co",
                    name = "Bram",
                    position = EGuildPosition.CoLeader,
                },
                new()
                {
                    playerId = "elder",
                    name = "Cor",
                    position = EGuildPosition.Elder,
                },
                new()
                {
                    playerId = "member",
                    name = "Dun",
                    position = EGuildPosition.Member,
                },
            ],
        };

    /// <summary>
    /// An elder may invite but neither edit nor message all. Someone outside the guild gets no
    /// rights, and asking about them does not throw.
    /// </summary>
    [Theory]
    [InlineData("lead", true, true, true)]
    [InlineData("co", true, true, true)]
    [InlineData("elder", false, false, true)]
    [InlineData("member", false, false, false)]
    [InlineData("stranger", false, false, false)]
    public void EachRankMayDoItsShare(string player, bool edit, bool messageAll, bool invite)
    {
        var guild = Oaks();
        Assert.Equal(
            (edit, messageAll, invite),
            (guild.CanEdit(player), guild.CanMessageAll(player), guild.CanInvite(player))
        );
    }

    /// <summary>
    /// Both conditions must hold: the elder outranks the member but has no right to edit, and the
    /// co-leader has the right but not over an equal. An id not in the guild cannot be edited.
    /// </summary>
    [Theory]
    [InlineData("lead", "co", true)]
    [InlineData("lead", "lead", false)]
    [InlineData("co", "elder", true)]
    [InlineData("co", "co", false)]
    [InlineData("co", "lead", false)]
    [InlineData("elder", "member", false)]
    [InlineData("lead", "stranger", false)]
    public void OnlyAHigherRankThatMayEditEditsAMember(string editor, string edited, bool may) =>
        Assert.Equal(may, Oaks().CanEdit(editor, edited));

    [Fact]
    public void AMergeKeepsKnownRanksAddsNewcomersAndSortsByRankThenName()
    {
        var guild = Oaks();
        // Only two entries are passed in. Members missing from them stay, so the guild grows from
        // four to five.
        guild.SetMembers([
            new()
            {
                playerId = "member",
                name = "Dunmar",
                position = EGuildPosition.Leader,
                giftPoints = 30,
            },
            new()
            {
                playerId = "new",
                name = "Abel",
                position = EGuildPosition.Member,
            },
        ]);
        var dun = guild.GetMember("member")!;
        // The incoming rank of Leader is ignored for a member already known, while the name and
        // gift points are taken over.
        Assert.Equal((EGuildPosition.Member, "Dunmar", 30), (dun.position, dun.name, dun.giftPoints));
        // Within the same rank the name decides: Abel comes before Dunmar, so the newcomer stands
        // ahead of the older member.
        Assert.Equal(["lead", "co", "elder", "new", "member"], guild.members.Select(member => member.playerId));

        // With no members listed the count falls back to membersCount, as for a guild known only
        // in outline; a filled list is counted itself.
        Assert.Equal(7, new Guild { membersCount = 7 }.GetMemberCount());
        Assert.Equal(5, guild.GetMemberCount());
        // A rank outside the enum's known values still gets a name instead of failing.
        Assert.Equal("GUILD_POSITION_SCOUT".Localise(), Guild.GetRankName((EGuildPosition)9));
    }

    /// <summary>
    /// The JSON leaves out joinRequests altogether; the list must come out empty and not null, so
    /// callers can go through it unchecked.
    /// </summary>
    [Fact]
    public void AGuildReadWithoutItsRequestsToJoinHoldsNone()
    {
        var guild = System.Text.Json.Nodes.JsonNode.Parse("""{ "id": "oaks", "name": "Oaks" }""").As<Guild>();
        Assert.Empty(guild.joinRequests);
    }

    /// <summary>
    /// Indices are clamped to the lists, which hold 3 borders, 4 colours and 8 icons. So 9, 9, 99
    /// become the last places 2, 3, 7, and negative ones become 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 1, 2, 3)]
    [InlineData(9, 9, 99, 2, 3, 7)]
    [InlineData(-1, -5, -2, 0, 0, 0)]
    public void ACrestDrawsWithinItsListsWhateverItIsGiven(
        int bg,
        int colour,
        int icon,
        int bgAt,
        int colourAt,
        int iconAt
    )
    {
        // The hub is never handed to the crest, which has to find it by itself, so it must exist
        // before anything is set.
        var hub = new SceneObject("Hub").Add<GuildUI>();
        var sprites = Enumerable.Range(0, 3).Select(i => new Sprite { Name = $"border{i}" }).ToList();
        (hub.crestBackgrounds, hub.crestBackgroundBorders) = (sprites, sprites);
        hub.crestBackgroundColours = [.. Enumerable.Range(0, 4).Select(i => new Color(i / 4f, 0, 0, 1))];
        hub.crestIcons = [.. Enumerable.Range(0, 8).Select(i => Loaded(new Sprite { Name = $"icon{i}" }))];
        var crest = Crest();

        crest.Set(bg, colour, icon);
        Assert.Equal(
            (sprites[bgAt], hub.crestBackgroundColours[colourAt], hub.crestIcons[iconAt].GetReference()),
            (crest.bgBorder.Sprite, crest.bg.Color, crest.icon.Sprite)
        );

        // The second way in, through the Guild property, has to clamp in the same manner as Set.
        crest.Guild = new Guild
        {
            crestBG = bg,
            crestBGColor = colour,
            crestIcon = icon,
        };
        Assert.Equal(sprites[bgAt], crest.bgBorder.Sprite);
    }

    /// <summary>
    /// The reference is set beforehand, so the icon is at hand at once and the test need not wait
    /// for a load.
    /// </summary>
    private static OnDemandSprite Loaded(Sprite sprite)
    {
        var reference = new OnDemandSprite();
        reference.SetReference(sprite);
        return reference;
    }

    private static GuildCrest Crest()
    {
        var crest = new SceneObject("Crest").Add<GuildCrest>();
        (crest.bg, crest.bgBorder, crest.icon) = (Part(), Part(), Part());
        return crest;

        Image Part() => new SceneObject("Part").Add<Image>();
    }
}
