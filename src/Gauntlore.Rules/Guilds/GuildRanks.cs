namespace Gauntlore.Rules;

/// <summary>A member's rank; a smaller number is a higher rank. Sent and stored by name.</summary>
public enum EGuildPosition
{
    Leader,
    CoLeader,
    Elder,
    Member,
}

/// <summary>How a guild is joined. Sent and stored by name.</summary>
public enum EGuildAccess
{
    Open,
    Closed,
    InviteOnly,
}

/// <summary>What each rank may do in its guild. The client offers an action by these, the server allows it by them.</summary>
public static class GuildRanks
{
    /// <summary>Edits the guild, or a member: leaders and co-leaders.</summary>
    public static bool MayEdit(EGuildPosition position) => position is EGuildPosition.Leader or EGuildPosition.CoLeader;

    /// <summary>Kicks, promotes or demotes a member: only one of a strictly higher rank who may edit.</summary>
    public static bool MayEdit(EGuildPosition editor, EGuildPosition edited) => MayEdit(editor) && editor < edited;

    public static bool MayMessageAll(EGuildPosition position) => MayEdit(position);

    /// <summary>Invites players and answers their requests: every rank but the lowest.</summary>
    public static bool MayInvite(EGuildPosition position) => position != EGuildPosition.Member;
}
