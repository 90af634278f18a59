namespace Gauntlore.Client.Heroes;

public sealed partial class TeamOrderWindow
{
    private TeamRules rules = new();

    private Archetype? draggingTeamMember;

    /// <summary>Below 1, every slot has to be filled.</summary>
    private int minTeamSize = -1;

    /// <summary>One entry a slot; none where it is empty.</summary>
    public List<TeamMember?> SelectedTeam { get; private set; } = [];

    /// <summary>The team as it is shown, and changed, while a hero is being dragged.</summary>
    public List<Archetype?> PreviewTeam { get; private set; } = [];

    /// <summary>The tile whose gesture is under way.</summary>
    public HeroTeamMemberDragDrop? Gesture { get; set; }

    /// <summary>What the mode of the team being chosen makes of the window.</summary>
    public TeamRules Rules => rules;

    public bool PreventDraggingTeamMember => Gesture != null;

    public Archetype? DraggingTeamMember
    {
        set
        {
            draggingTeamMember = value;
            if (value != null)
                ResetPreviewTeam();
            Refresh();
            UpdateTeamList();
        }
    }

    public int NumArchetypesInTeam => Members.Count();

    private IEnumerable<Archetype> Members => SelectedTeam.Select(member => member?.Archetype).Present();

    private bool IsDragging => draggingTeamMember != null;

    public static string GetArchetypeCooldownString(Archetype hero) =>
        "HC_COOLDOWN".LocaliseFormat(hero.archetypeName.Localise(), TimeLeft.Span(PitTeamRules.Cooldown(hero)));

    public bool HasCompleteTeam() => NumArchetypesInTeam == SelectedTeam.Count;

    public bool HasMinimumTeam() => minTeamSize < 1 ? HasCompleteTeam() : NumArchetypesInTeam >= minTeamSize;

    public void SetMinTeamSize(int size)
    {
        minTeamSize = size;
        UpdateTeamList();
    }

    public bool IsInTeam(Archetype hero) => GetTeamIndex(hero) >= 0;

    public int GetTeamIndex(Archetype hero) => SelectedTeam.FindIndex(member => member?.Archetype == hero);

    public bool IsTeamSlotFilled(int slot) => ShownIn(slot) != null;

    public bool AllowEditingTeam() => rules.AllowsEditing(this);

    public bool IsHeroCollectionActive() => AllowEditingTeam();

    public bool CanPickUp(Archetype hero) => rules.CanPickUp(this, hero);

    /// <summary>A refusal may come with a message, or an offer to lift it.</summary>
    public bool IsAchetypeValidInSlot(int slot, Archetype hero) => rules.Admits(this, slot, hero);

    /// <summary>Fills the first empty slot. Callers make sure that the hero is not in the team yet.</summary>
    public void AddArchetypeToTeam(Archetype hero)
    {
        var slot = SelectedTeam.IndexOf(null);
        if (slot < 0 || !IsAchetypeValidInSlot(slot, hero))
            return;

        OnboardingManager.SendEvent("AddTeamMember");
        SelectedTeam[slot] = new(hero);
        UpdateTeamList();
    }

    public void DropArchetypeIntoTeamSlot(int slot, Archetype hero)
    {
        if (!IsAchetypeValidInSlot(slot, hero))
            return;

        OnboardingManager.SendEvent("AddTeamMember");
        if (!IsDragging)
            SelectedTeam[slot] ??= new(hero);
        else if (PreviewTeam[slot] == null)
            PreviewTeam[slot] = hero;
        UpdateTeamList();
    }

    public void RemoveArchetypeFromTeam(Archetype hero)
    {
        EditingTeam = true;
        if (IsDragging)
            PreviewTeam = PreviewTeam.ConvertAll(shown => shown == hero ? null : shown);
        else
            SelectedTeam = SelectedTeam.ConvertAll(member => member?.Archetype == hero ? null : member);
        UpdateTeamList();
    }

    public void ClearTeam()
    {
        SelectedTeam = [.. new TeamMember?[SelectedTeam.Count]];
        UpdateTeamList();
    }

    public void ResetPreviewTeam()
    {
        PreviewTeam = SelectedTeam.ConvertAll(m => m?.Archetype == draggingTeamMember ? null : m?.Archetype);
        UpdateTeamList();
    }

    /// <summary>Shifts the preview towards a gap, a lower one if there is any. Without a gap the slot's hero leaves.</summary>
    public void MakeSpaceAtSlot(int slot)
    {
        if (!IsDragging || !IsTeamSlotFilled(slot))
            return;

        var below = PreviewTeam.FindLastIndex(slot, hero => hero == null);
        var gap = below >= 0 ? below : PreviewTeam.FindIndex(slot, hero => hero == null);
        PreviewTeam.RemoveAt(gap >= 0 ? gap : slot);
        PreviewTeam.Insert(slot, null);
        UpdateTeamList();
    }

    public void CommitPreviewTeam()
    {
        SelectedTeam = PreviewTeam.ConvertAll(MemberOf);
        UpdateTeamList();
    }

    private static TeamMember? MemberOf(Archetype? hero) => hero != null ? new(hero) : null;

    private Archetype? ShownIn(int slot) =>
        IsDragging ? PreviewTeam.ElementAtOrDefault(slot) : SelectedTeam.ElementAtOrDefault(slot)?.Archetype;

    private void CancelGesture()
    {
        if (Gesture != null)
            Gesture.Finish();
    }
}
