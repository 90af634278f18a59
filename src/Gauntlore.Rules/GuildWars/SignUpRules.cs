namespace Gauntlore.Rules;

/// <summary>Who may sign a guild up for a war event, as the pop-up and the server both ask it.</summary>
public static class SignUpRules
{
    /// <summary>
    /// The members a guild needs to sign up: the event's own number in production, one on any other server, where a
    /// developer or tester plays the wars with a guild of their own.
    /// </summary>
    public static int MinimumMembers(string environment, int minPlayersGuild) =>
        environment == ConnectionSettings.Production ? minPlayersGuild : 1;
}
