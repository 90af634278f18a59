/*
 * Builds the team window's tiles and slots and redraws them. Initialise fills both lists, restores
 * the saved team where the mode's rules allow it, and ends in UpdateTeamList. The editing methods
 * call UpdateTeamList again after a change, and it draws the preview team during a drag and the
 * selected team otherwise.
 */
namespace Gauntlore.Client.Heroes;

public sealed partial class TeamOrderWindow
{
    public void UpdateTeamList()
    {
        // The bounties' list is rebuilt from the heroes shown, so one who has left the team does
        // not linger there.
        BountiesUI.ClearArchetypes();
        foreach (var slot in TeamItems)
        {
            var hero = ShownIn(slot.Index);
            SetUpTeamItem(slot, hero);
            if (hero != null && !BountiesUI.IsArchetypeInTeam(hero))
                BountiesUI.HandleArchetypeAdded(hero);
        }

        // Pairs by position, which holds because Initialise fills the tiles from Archetypes in the
        // same order.
        foreach (var (hero, tile) in Archetypes.Zip(CollectionItems))
        {
            var isOffered = !IsTaken(hero) && IsWanted(hero);
            tile.SetGrey(!isOffered);
            tile.Require<Button>().Interactable = isOffered;
        }

        InfoText.Text = (HasMinimumTeam() ? "TEAM_READY_FOR_BATTLE" : "TAP_TO_ADD_TO_TEAM").Localise();
    }

    private void Initialise(int slots)
    {
        minTeamSize = -1;
        CollectionItems = CollectionList.Fill(Archetypes, tileTemplate, ShowTile);
        TeamItems = TeamList.Fill(Enumerable.Range(0, slots), slotTemplate, ShowSlot);
        // One empty entry a slot, so that indexing by slot is valid from the start.
        PreviewTeam = [.. new Archetype?[slots]];

        // A place whose saved hero is gone, or may not stand there now, is simply empty.
        var saved = rules.RestoresOrder ? Session.Instance.Player.TeamOrders.GetValueOrDefault(GameMode) : null;
        // Going by slots gives one entry for each, even if the saved order is shorter or missing.
        SelectedTeam = TeamItems.ConvertAll(slot =>
        {
            var hero = saved?.ElementAtOrDefault(slot.Index);
            return hero != null && rules.KeepsSaved(this, slot.Index, hero) ? new TeamMember(hero) : null;
        });
        UpdateTeamList();
    }

    private void ShowTile(HeroCollectionItem tile, Archetype hero)
    {
        tile.Archetype = hero;
        tile.RateAgainstElements(GetOpponentElements());
        MakeDraggable(tile);
    }

    private void ShowSlot(NewHeroTeamItem slot, int index)
    {
        // ShownIn and the drop gestures find the slot's hero by this index.
        slot.Index = index;
        MakeDraggable(slot.HeroDetails);
    }

    private void MakeDraggable(HeroCollectionItem tile)
    {
        if (AllowEditingTeam())
            tile.Object.Add(new HeroTeamMemberDragDrop { window = this, StaticCollectionItem = tile });
    }

    private void SetUpTeamItem(NewHeroTeamItem slot, Archetype? hero)
    {
        slot.SetArchetype(hero);
        if (hero == null)
            return;

        slot.RateAgainstElements(GetOpponentElements());
        WireUnlessTaught<UpgradeCard>(slot.EditDeckButton, () => EditDeck(hero));
        WireUnlessTaught<UnlockTrait>(slot.HeroDetailsButton, () => EditHero(hero));
        rules.DrawSlot(hero, slot.HeroDetails);
    }

    /// <summary>While the tutorial is leading to a screen its own way, the short cut there is closed.</summary>
    private static void WireUnlessTaught<TStep>(Button button, Action open)
        where TStep : OnboardingStep
    {
        // Slots are redrawn often; without clearing, the handlers would pile up and one tap would
        // open the screen several times.
        button.Clicked.Clear();
        if (OnboardingManager.GetStep<TStep>() == null)
        {
            button.Clicked.Add(open);
            return;
        }

        button.Object.GetOrAdd<UIDesaturate>().SetDesaturation(1);
        button.Interactable = false;
    }

    /// <summary>
    /// During a drag the carried hero counts as taken even when no slot shows him, while one
    /// displaced from the preview is on offer again.
    /// </summary>
    private bool IsTaken(Archetype hero) =>
        IsDragging ? hero == draggingTeamMember || PreviewTeam.Contains(hero) : IsInTeam(hero);
}
