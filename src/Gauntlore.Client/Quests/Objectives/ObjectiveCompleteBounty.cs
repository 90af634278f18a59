/*
 * Adds one per completed bounty and describes the party the quest asks for on a second line.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Bounties whose rewards were collected.</summary>
public sealed class ObjectiveCompleteBounty : ObjectiveBase
{
    public override string Description
    {
        get
        {
            var quest = Quest;
            // The first requirement that holds wins, in the order element, class, hero; otherwise
            // the line stays empty and no line break is added.
            var line =
                quest == null ? ""
                : quest.IsElementSpecific ? "QS_PARTY_REQUIREMENT_USING_ELEMENT".LocaliseFormat(quest.ElementName)
                : quest.IsClassSpecific ? "QS_PARTY_REQUIREMENT_USING_CLASS".LocaliseFormat(quest.ClassName)
                : quest.IsArchetypeSpecific ? "QS_PARTY_REQUIREMENT_USING_SPECIFIC".LocaliseFormat(quest.HeroName)
                : "";
            return Counted("QS_COMPLETE_N_BOUNTIES") + (line == "" ? "" : LINE_BREAK + line);
        }
    }

    /// <summary>
    /// Neither the id nor the party requirement is checked here.
    /// </summary>
    public int OnBountyCompleted(string bountyId) => AddProgress(1);

    public override void Go() => BountyBoard.Open(this);
}
