/*
 * Keeps the lock state that is shown apart from the one GetLockState works out, and turns a locked
 * place into an unlocked one. SetLocked runs as the place is created, and records in
 * LockedGameObjects and CachedMaterials what it switches off or repaints. SetUnlocked plays those
 * records back and empties them, so whatever else the locked look changes must be recorded too.
 */
namespace Gauntlore.Client.Hub;

public abstract partial class LocationBase
{
    /// <summary>Short of 1, so that a young player's town is not all grey.</summary>
    private const float LockedDesaturation = 0.2f;

    private static readonly Color LockedMist = new(0.9f, 0.88f, 1, 0.1f);
    private static readonly Color Grey = new(0.75f, 0.75f, 0.75f, 1);

    /// <summary>Heard when the place opens up in front of the player.</summary>
    public SoundClip? unlockSound;

    private readonly List<SceneObject> LockedGameObjects = [];
    /// <summary>
    /// The material lists from before the greying, by renderer, for SetUnlocked to hand back.
    /// </summary>
    private readonly Dictionary<MeshRenderer, List<Material>> CachedMaterials = [];

    /// <summary>The state that is shown, which follows <see cref="GetLockState"/> once no pop-up is in the way.</summary>
    public ELockState LockState { get; private set; }

    public abstract ELockState GetLockState();

    public static bool CanShowUnlock() => !MapNews.IsShowing;

    /// <summary>Only an unlock changes the look.</summary>
    public void UpdateLockAppearance()
    {
        // Update schedules a call in each frame of the delay. The first to run brings the two
        // states level and the rest end here, so the unlock sound plays once.
        if (GetLockState() == LockState)
            return;

        // A step from Locked to LockedNextToUnlock, say, is recorded here and then leaves the look
        // as it is.
        LockState = GetLockState();
        if (LockState != ELockState.Unlocked)
            return;

        SoundManager.PlayClip(unlockSound);
        SetUnlocked();
    }

    public void SetColor(Color color)
    {
        foreach (var renderer in TintedRenderers())
        {
            for (var i = 0; i < renderer.Materials.Count; i++)
                renderer.OwnMaterial(i).Color = color;
        }
    }

    protected static bool IsMarked(Component piece, string marker) =>
        piece.Name.Contains(marker, StringComparison.OrdinalIgnoreCase);

    protected virtual void SetUnlocked()
    {
        LockedGameObjects.ForEach(piece => piece.SetActive(true));
        // A label with a NamePlate is left alone, as its lock was given to the plate's Init and
        // not to ShowLocks.
        if (UI != null && !UI.Has<NamePlate>())
            ShowLocks(UI, false);
        foreach (var (renderer, materials) in CachedMaterials)
            renderer.Materials = materials;
        LockedGameObjects.Clear();
        CachedMaterials.Clear();
    }

    private void SetLocked()
    {
        SwitchOff<ParticleEmitter>();
        // A place locked for onboarding loses its particle emitters but keeps its colours,
        // animators and lights.
        if (LockState != ELockState.OnboardingLocked)
        {
            // The right-hand side is worked out before either assignment, so the cache gets the
            // old list and the renderer the drained copies.
            foreach (var renderer in TintedRenderers())
                (CachedMaterials[renderer], renderer.Materials) = (
                    renderer.Materials,
                    renderer.Materials.ConvertAll(Drained)
                );
            SwitchOff<Animator>();
            SwitchOff<Light>();
        }
        if (UI != null)
            ShowLocks(UI, true);
    }

    private static Material Drained(Material material)
    {
        // Changing the material itself would spoil the one that CachedMaterials holds for the
        // unlock.
        var copy = material.Copy();
        (copy.Shading, copy.Color) = (Globals.DiffuseDesaturationMaterial.Shading, Grey);
        (copy.Desaturation, copy.Flash) = (LockedDesaturation, LockedMist);
        return copy;
    }

    private static void ShowLocks(SceneObject label, bool locked)
    {
        foreach (var image in label.GetAllInChildren<Image>(includeInactive: true).Where(image => image.Name == "Lock"))
            image.Object.SetActive(locked);
        label.GetOrAdd<UIDesaturate>().SetDesaturation(locked ? 1 : 0);
    }

    private void SwitchOff<T>()
        where T : Component
    {
        // The location's own object is spared, since switching it off would take the whole place
        // with it.
        foreach (var piece in GetAllInChildren<T>().Select(part => part.Object).Where(piece => piece != Object))
        {
            piece.SetActive(false);
            LockedGameObjects.Add(piece);
        }
    }

    /// <summary>
    /// Shadows and dashed paths keep their look through both press tint and lock. Case is ignored,
    /// so "Map_Path_2" is left out as well.
    /// </summary>
    private IEnumerable<MeshRenderer> TintedRenderers() =>
        GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => !IsMarked(renderer, "SHADOW") && !IsMarked(renderer, "MAP_PATH"));
}
