/*
 * Acts on the member held by the base class, sending rank changes and kicks through
 * GuildController and altering local data only in the callbacks passed to it. Button visibility is
 * re-evaluated every frame, but each action checks its own conditions again at the click, since a
 * war or a rank may have changed by then. Promotion and demotion share RankChangeable as their
 * gate, while a kick has its own war rule. The page in infoUI decides who may be edited and is
 * told when editing ends.
 */
namespace Gauntlore.Client.Guilds;

/// <summary>The pop-up of one member in management: promote, demote, kick, and handing the guild over.</summary>
public sealed class GuildMemberInfo : GuildMemberInfoBase
{
    public Button kickButton;
    public Button demoteButton;
    public Button PromoteButton;

    private readonly ActivationController activation = new();

    protected override void OnCreate()
    {
        // Manageable is false without a member, so testing it first in each condition keeps
        // GuildMember from being null where its position is read.
        activation.Add(kickButton.Object, () => Manageable);
        activation.Add(
            demoteButton.Object,
            () => Manageable && GuildMember!.position is EGuildPosition.CoLeader or EGuildPosition.Elder
        );
        activation.Add(PromoteButton.Object, () => Manageable && GuildMember!.position != EGuildPosition.Leader);
    }

    protected override void Start()
    {
        kickButton.Clicked.Set(KickMember);
        demoteButton.Clicked.Set(DemoteMember);
        PromoteButton.Clicked.Set(PromoteMember);
    }

    protected override void Update()
    {
        base.Update();
        activation.Update();
    }

    private static GuildWars.GuildWarController? Wars =>
        GuildWars.GuildWarController.HasInstance ? GuildWars.GuildWarController.Instance : null;

    /// <summary>
    /// A leader's rank can't be changed here directly; it moves only when HandOver names another
    /// member.
    /// </summary>
    private bool MayChange =>
        GuildMember is { } member
        && infoUI != null
        && infoUI.Guild != null
        && infoUI.CanEditMember(member)
        && member.position != EGuildPosition.Leader;

    /// <summary>The member whose rank may change now, if any; a war that forbids it says so to the player.</summary>
    private GuildMember? RankChangeable()
    {
        // The war is tested before the member, so its message appears even if this member could
        // not be changed anyway.
        if (Wars is { ChangingMemberPositionForbidden: true })
        {
            Answer("GW_GUILD_NO_PROMOTE_DEMOTE");
            return null;
        }
        return MayChange ? GuildMember : null;
    }

    public void PromoteMember()
    {
        if (RankChangeable() is not { } member)
            return;
        // MayChange has already turned leaders away, so the last arm is reached from CoLeader and
        // means handing the guild over, which is put to the player first.
        var rank = member.position switch
        {
            EGuildPosition.Member => EGuildPosition.Elder,
            EGuildPosition.Elder => EGuildPosition.CoLeader,
            _ => EGuildPosition.Leader,
        };
        if (rank != EGuildPosition.Leader)
        {
            GuildController.Instance.ChangeMemberPosition(rank, member.playerId, () => member.position = rank);
            return;
        }
        MessageBoxManager.Instance.Enqueue(
            "GUILD_REPLACE_LEADER_CONFIRM".Localise(),
            canDismiss: false,
            MessageBox.YesOrNo(() => HandOver(member))
        );
    }

    private void HandOver(GuildMember member)
    {
        // The page is kept in a local because infoUI can be set to something else before the
        // callback runs.
        var page = infoUI;
        GuildController.Instance.ChangeMemberPosition(
            EGuildPosition.Leader,
            member.playerId,
            () =>
            {
                // Both ranks change together, so the local list does not show two leaders: the
                // member becomes Leader and the player drops to CoLeader.
                member.position = EGuildPosition.Leader;
                GuildController.Instance.PlayerGuild?.SetPosition(Session.Instance.PlayerId, EGuildPosition.CoLeader);
                if (page != null)
                    page.FinishEditingMember();
            }
        );
    }

    public void DemoteMember()
    {
        if (RankChangeable() is not { } member)
            return;
        // One step down: CoLeader becomes Elder, and Elder becomes Member. A plain Member would
        // stay Member.
        var rank = member.position == EGuildPosition.CoLeader ? EGuildPosition.Elder : EGuildPosition.Member;
        GuildController.Instance.ChangeMemberPosition(rank, member.playerId, () => member.position = rank);
    }

    /// <summary>No question is asked before a kick.</summary>
    public void KickMember()
    {
        if (Wars is { LeavingGuildForbidden: true })
        {
            Answer("GW_GUILD_NO_LEAVE");
            return;
        }
        if (GuildMember is not { } member || infoUI == null || infoUI.Guild is not { } guild)
            return;
        if (!infoUI.CanEditMember(member))
            return;
        var page = infoUI;
        GuildController.Instance.KickMember(
            member.playerId,
            () =>
            {
                // The member leaves the local guild before the list is rebuilt; in the other order
                // the rebuilt list would still hold their row.
                guild.RemoveMember(member);
                page.FinishEditingMember();
                page.RebuildMemberList();
            }
        );
    }

    /// <summary>Closes the pop-up: the page shows it only while it holds a member.</summary>
    public void Close()
    {
        // With a page, closing goes through it so that its editing state ends too; without one,
        // only the member held here is cleared.
        if (infoUI != null)
            infoUI.FinishEditingMember();
        else
            GuildMember = null;
    }

    private static void Answer(string tag) =>
        MessageBoxManager.Instance.Enqueue(
            tag.Localise(),
            canDismiss: false,
            [new MessageBox.ButtonData("FE_OK".Localise())]
        );
}
