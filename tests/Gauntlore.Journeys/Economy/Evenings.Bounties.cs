namespace Gauntlore.Journeys;

// The bounty board.
public sealed partial class Evenings
{
    /// <summary>Collects the bounties that are back, and sends the heroes who are free on the first bounty offered.</summary>
    private void Bounties()
    {
        var board = BountyManager.Instance;
        // The board stands in the tavern, which the tutorial keeps shut until the second hero's lesson.
        if (!board.IsUnlocked || OnboardingManager.IsMapLocationLocked(FrontEnd.MapLocation.Tavern))
            return;
        if (WorldMap.Instance.Campaign)
            game.Visit("BackToMain");
        game.Visit("MS_TAVERN")
            .Visit("MS_BOUNTY")
            .Until(() => BountiesJourneys.BoardState == "Active" && BountiesUI.Instance.IsOpen);
        var screen = BountiesUI.Instance;
        for (var collect = 0; collect < 5 && game.CanTap("BOUNTY_COLLECT"); collect++)
        {
            Visited();
            game.Tap("BOUNTY_COLLECT").See("RS_CONTINUE");
            for (var tap = 0; tap < 4 && game.Shows("RS_CONTINUE"); tap++)
                game.Tap("RS_CONTINUE").Wait(1);
        }
        var offered = screen
            .CurrentBountyCards.Select(card => card.Get<BountyButton>())
            .FirstOrDefault(card =>
                card != null
                && !card.IsActiveBounty
                && card.Info != null
                && card.Info.NumberOfHeroesRequired <= Player.Archetypes.Count(board.IsArchetypeAvailable)
            );
        var free = Player.Archetypes.Where(board.IsArchetypeAvailable).ToList();
        if (offered != null && free.Count > 0)
        {
            Visited();
            game.Tap(offered.Object).Until(() => Team.IsOpen);
            var wanted = offered.Info!.NumberOfHeroesRequired;
            // Only the heroes that the bounty takes may be tapped; each one placed may change which, and the team may
            // open with one already in it.
            for (var placed = Team.NumArchetypesInTeam; placed < wanted; placed++)
            {
                var tile = Team.CollectionItems.Find(tile =>
                    tile.Archetype != null && free.Contains(tile.Archetype) && tile.Require<Button>().Interactable
                );
                var slot = Team.TeamItems.Find(slot => slot.Archetype == null);
                if (tile == null || slot == null)
                    break;
                game.Lift(tile).DragTo(Team.Spot(slot.Index)).Release().Wait(0.5f);
            }
            if (Team.NumArchetypesInTeam >= wanted)
            {
                game.Tap("BOUNTY_DISPATCH");
                game.Until(() =>
                    !Team.IsOpen && HTTPRequestManager.Instance.Requests.Count == 0 && CommandManager.Instance.IsIdle
                );
            }
            else
            {
                ledger.Of(ledger.Current).Notes.Add("too few heroes free for the bounty offered");
                game.Back().Until(() => !Team.IsOpen);
            }
        }
        game.Tap(screen.BackButton).Until(() => !screen.IsOpen);
    }
}
