/*
 * Joins a place on the campaign map to its dungeon sequence and the player's progress there. Lock
 * state, path and taps are worked out from the open sequences in DungeonManager, matched by Id
 * through IsPlaceOf. A tap on an open place goes to Enter, which sets the game mode and the
 * sequence before it shows the dungeon screen; a tap on a locked one goes to ExplainLock. WorldMap
 * hands over the name plate in UI, so the methods that touch it allow for its absence.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>The place of one dungeon sequence of the campaign. A tap opens its dungeons, or says what unlocks them.</summary>
public sealed class DungeonSequenceLocation : LocationBase, IPathedLocation
{
    public DungeonSequence? dungeonSequence;
    public MapPath? PathTo;

    public SceneObject? Ring { get; private set; }

    /// <summary>The catalogue's own copy of the sequence, if the player may enter it.</summary>
    private DungeonSequence? OpenSequence =>
        DungeonManager.HasInstance ? DungeonManager.Instance.OpenDungeonSequences.Find(IsPlaceOf) : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Inactive meshes are searched too, and the last marked one wins; without one, Ring is
        // null.
        var ring = GetAllInChildren<MeshRenderer>(includeInactive: true).FindLast(mesh => IsMarked(mesh, "MAP_PATH"));
        Ring = ring != null ? ring.Object : null;
    }

    protected override void Update()
    {
        base.Update();
        if (UI == null)
            return;

        // Plate and ring show for open places and for the next to unlock. Until there is a plate,
        // the ring is left as it was.
        var withinReach = LockState is ELockState.Unlocked or ELockState.LockedNextToUnlock;
        UI.SetActive(withinReach);
        if (Ring != null)
            Ring.SetActive(withinReach);
    }

    public bool IsPlaceOf(DungeonSequence? sequence) =>
        sequence != null && dungeonSequence != null && sequence.Id == dungeonSequence.Id;

    /// <summary>
    /// While DungeonManager does not exist, a place that has a sequence counts as unlocked.
    /// </summary>
    public override ELockState GetLockState() =>
        dungeonSequence == null ? ELockState.Locked
        : !DungeonManager.HasInstance || OpenSequence != null ? ELockState.Unlocked
        : IsNextToUnlock() ? ELockState.LockedNextToUnlock
        : ELockState.Locked;

    /// <summary>
    /// True when the dungeon that unlocks this place lies in an open sequence without a stepClose.
    /// </summary>
    public bool IsNextToUnlock()
    {
        var key = dungeonSequence != null ? dungeonSequence.dungeonLock : null;
        return key != null
            && DungeonManager.HasInstance
            && DungeonManager.Instance.OpenDungeonSequences.Exists(open =>
                open.stepClose == null && open.dungeons.Exists(dungeon => dungeon.Id == key.Id)
            );
    }

    public override string GetTextTag() => dungeonSequence != null ? dungeonSequence.dungeonSequenceName : "";

    /// <summary>
    /// Enter gets the catalogue's copy, not dungeonSequence. A locked place without a dungeonLock
    /// ignores the tap.
    /// </summary>
    public override void OnClick(bool zoom_in)
    {
        if (OpenSequence is var open && open != null)
            Enter(open, zoom_in);
        else if (dungeonSequence != null && dungeonSequence.dungeonLock != null)
            ExplainLock(dungeonSequence.dungeonLock);
    }

    public static void ShowDungeonUI() => FrontEnd.Instance.SendToDungeons("Activate");

    public override void ZoomIn() => ZoomIn("DungeonZoomIn");

    public override void ZoomOut(bool force_in)
    {
        if (force_in)
            ZoomOut("DungeonZoomOut", "DungeonZoomIn");
        else
            ZoomOut("DungeonZoomOut");
    }

    public void ShowPath(float time)
    {
        if (PathTo == null || dungeonSequence == null)
            return;

        // A sequence with a stepClose gets its bright path even when it is not among the open
        // ones.
        if (dungeonSequence.stepClose != null || OpenSequence != null)
            PathTo.ShowBright(time);
        else if (IsNextToUnlock())
            PathTo.ShowDull(time);
    }

    public void HidePath()
    {
        if (PathTo != null)
            PathTo.Hide();
    }

    /// <summary>Prints the stars won here on the name plate. A tutorial has none.</summary>
    public void ShowStars()
    {
        if (UI == null || !UI.TryGet<CampaignMapLocationLabel>(out var label))
            return;
        if (dungeonSequence == null || !DungeonManager.HasInstance)
            return;

        var stars = DungeonManager.Instance.GetDungeonSequenceStars(dungeonSequence, out var total);
        label.SetStars(stars, total);
        if (dungeonSequence.stepClose != null)
            label.HideStars();
    }

    protected override void SetUnlocked()
    {
        base.SetUnlocked();
        if (UI != null && UI.TryGet<CampaignMapLocationLabel>(out var label))
            label.SetLocked(false);
        // SetLocked(false) has just turned the stars group on, so this must follow it to hide the
        // stars again where there is a stepClose.
        ShowStars();
    }

    private void Enter(DungeonSequence sequence, bool zoom)
    {
        foreach (var intro in OnboardingManager.GetSteps<OnboardingDungeonIntro>())
            intro.OnOpenDungeonSequence(sequence);

        var hub = FrontEnd.Instance;
        DungeonFlow.Instance.GameMode = EGameMode.Campaign;
        hub.DungeonSequence = sequence;
        ShowDungeonUI();
        // WorldMap.OpenDungeon sets up the battle itself only once this step is completed, so the
        // two do not both do it.
        if (!OnboardingManager.HasCompleted("CanChooseDungeon"))
            hub.SetUpBattle(sequence, sequence.GetFirstNonThreeStarred);
        if (zoom)
            ZoomIn();
    }

    private void ExplainLock(DungeonBase key)
    {
        // No message appears if the key dungeon belongs to no sequence.
        var holder = DungeonManager.Instance.GetSequence(key);
        if (holder != null)
            MessageBoxManager.Refuse(
                "MS_LOCATION_LOCKED_INFO".LocaliseFormat(
                    GetTextTag().Localise(),
                    holder.GetDisplayName(),
                    holder.GetDisplayName(key, DungeonBase.EDungeonDifficulty.NORMAL)
                )
            );
    }
}
