using Gauntlore.Content.Battle;

namespace Gauntlore.Content.Collection;

/// <summary>Each legendary takes in an evolved copy of one epic card, and the two count together against a deck's limit.</summary>
public static class Legendaries
{
    public static IEnumerable<(Card Legendary, Card SuperRare)> Links => [(Cards.OldMountain, Cards.GroundRules)];

    [Declares]
    private static void LinkAll()
    {
        foreach (var (legendary, superRare) in Links)
        {
            legendary.RelevantSRConfigId = IdOf(superRare);
            superRare.RelevantSSRConfigId = IdOf(legendary);
        }
    }
}
