namespace Gauntlore.Client.Presentation;

public sealed partial class GameCamera
{
    /// <summary>One enabling of a camera: its weight in the view, and its last pose in case it is destroyed.</summary>
    public sealed class CameraEntry(GameCamera camera, float blendIn, float blendOut)
    {
        private Vector3 LastPosition = camera.Object.Position;
        private Quaternion LastOrientation = camera.Object.Rotation;
        private float BlendInTime = blendIn;
        private float BlendOutTime = blendOut;
        private bool WantsToBlendOut;
        private bool hasOwner;
        private Combatant? owner;

        public GameCamera CameraObject => camera;
        public Animator? CameraAnimator { get; } = camera.Get<Animator>();
        public float Alpha { get; private set; } = blendIn == 0 ? 1 : 0;

        public void SetBlendValues(float blendIn, float blendOut, Combatant? o)
        {
            (BlendInTime, BlendOutTime, Alpha) = (blendIn, blendOut, blendIn == 0 ? 1 : 0);
            if (o != null)
                (hasOwner, owner) = (true, o);
        }

        public void BlendOut() => WantsToBlendOut = true;

        public bool IsCameraAlive() => camera != null;

        public bool IsReadyToDelete() => !IsCameraAlive() && Alpha <= 0;

        public void GetTransform(out Vector3 pos, out Quaternion orientation) =>
            (pos, orientation) = IsCameraAlive()
                ? (camera.Object.Position, camera.Object.Rotation)
                : (LastPosition, LastOrientation);

        public void Update()
        {
            GetTransform(out LastPosition, out LastOrientation);
            if (hasOwner && owner == null)
                BlendOut();

            if (WantsToBlendOut || !IsCameraAlive())
                DoBlendOut();
            else
                DoBlendIn();
        }

        /// <summary>Takes the camera out of the view at once.</summary>
        public void Drop()
        {
            Alpha = 0;
            if (IsCameraAlive())
                camera.Kill();
        }

        // No weight yet is not the end: the game may be paused just as a camera arrives.
        private void DoBlendIn() => Alpha = BlendInTime <= 0 ? 1 : Maths.Clamp01(Alpha + Clock.DeltaTime / BlendInTime);

        private void DoBlendOut()
        {
            Alpha = BlendOutTime <= 0 ? 0 : Maths.Clamp01(Alpha - Clock.DeltaTime / BlendOutTime);
            if (Alpha == 0)
                Drop();
        }
    }

    private static readonly WorldLocal<List<CameraEntry>> stack = new(() => []);
    private static readonly WorldLocal<List<CameraEntry>> pendingStack = new(() => []);
    private static readonly WorldLocal<bool> b_BlendOutCustomCameras = new();

    private HashSet<Performer>? hiddenPerformers;

    public static bool IsActive => CameraStack.Count > 0 || PendingCameraStack.Count > 0;

    /// <summary>The base camera first.</summary>
    private static List<CameraEntry> CameraStack => stack.Value;

    /// <summary>Cameras enabled since the last late step.</summary>
    private static List<CameraEntry> PendingCameraStack => pendingStack.Value;

    private static GameCamera? TopCamera => CameraStack.FindLast(static entry => entry.IsCameraAlive())?.CameraObject;

    private IEnumerable<CameraEntry> OwnEntries =>
        CameraStack.Concat(PendingCameraStack).Where(entry => entry.CameraObject == this);

    /// <summary>Whether any camera but the base one has a say in the view.</summary>
    public static bool IsDoingIntro() => CameraStack.Count >= 2 || PendingCameraStack.Count > 0;

    public static Vector3 GetPosition() => TopCamera is var top && top != null ? top.Object.Position : Vector3.Zero;

    public static Quaternion GetRotation() =>
        TopCamera is var top && top != null ? top.Object.Rotation : Quaternion.Identity;

    public static bool IsHidden(Performer p)
    {
        foreach (var entry in CameraStack)
            if (entry.IsCameraAlive() && entry.CameraObject.hiddenPerformers?.Contains(p) == true)
                return true;
        return false;
    }

    public static void SetAdjustForHeight(bool adjust)
    {
        foreach (var entry in CameraStack.Where(entry => entry.IsCameraAlive()))
            entry.CameraObject.AdjustForHeight = adjust;
    }

    /// <summary>Takes effect at the end of the next late step, so it also catches cameras enabled meanwhile.</summary>
    public static void BlendOutCustomCameras() => b_BlendOutCustomCameras.Value = true;

    public static void DoBlendOutCustomCameras()
    {
        foreach (var entry in CameraStack.Skip(1).Concat(PendingCameraStack.Skip(1)))
            entry.BlendOut();
        b_BlendOutCustomCameras.Value = false;
    }

    /// <summary>Ends the battle's camera work: the base camera leaves the stack too, and only plays its animation.</summary>
    public static void DestroyCustomCameras()
    {
        foreach (var entries in new[] { CameraStack, PendingCameraStack })
        {
            for (var i = entries.Count - 1; i > 0; i--)
                entries[i].Drop();
            entries.Clear();
        }
    }

    public void SetPerformersToHide(List<Performer> performersToHide) => hiddenPerformers = [.. performersToHide];

    public void SetBlendValues(float blendIn, float blendOut, Combatant? owner)
    {
        foreach (var entry in OwnEntries)
            entry.SetBlendValues(blendIn, blendOut, owner);
    }

    public void BlendOut()
    {
        foreach (var entry in OwnEntries)
            entry.BlendOut();
    }

    private void Push()
    {
        // A camera returned to the pool and taken again within one frame still has its old entry.
        CleanUp();
        PendingCameraStack.Add(new CameraEntry(this, CameraStack.Count == 0 ? 0 : BlendInTime, BlendOutTime));
    }

    private void CleanUp()
    {
        CameraStack.RemoveAll(entry => ReferenceEquals(entry.CameraObject, this));
        PendingCameraStack.RemoveAll(entry => ReferenceEquals(entry.CameraObject, this));
    }

    // Free cameras are weeded out even from an empty stack, or those of a pool just filled would cover the run-in camera.
    private static void SettleStack()
    {
        CameraStack.RemoveAll(static entry => entry.IsReadyToDelete() || IsFree(entry));
        PendingCameraStack.RemoveAll(static entry => !entry.IsCameraAlive() || IsFree(entry));
        CameraStack.AddRange(PendingCameraStack);
        PendingCameraStack.Clear();
        if (b_BlendOutCustomCameras.Value)
            DoBlendOutCustomCameras();

        static bool IsFree(CameraEntry entry) => entry.IsCameraAlive() && !entry.CameraObject.Object.IsActiveInTree;
    }

    private static void DropCoveredCameras()
    {
        var above = 0f;
        for (var i = CameraStack.Count - 1; i > 0; i--)
        {
            if (above >= 1)
                CameraStack[i].Drop();
            else
                above += CameraStack[i].Alpha;
        }
    }

    /// <summary>Returns the share of the view that is left to this camera's own pose.</summary>
    private float BlendTowardsStack()
    {
        if (CameraStack.Count < 2)
            return 1;

        DropCoveredCameras();
        CameraStack[1].GetTransform(out var position, out var rotation);
        var weight = CameraStack[1].Alpha;
        for (var i = 2; i < CameraStack.Count; i++)
        {
            CameraStack[i].GetTransform(out var layerPosition, out var layerRotation);
            var layer = Maths.SmoothStep(0, 1, CameraStack[i].Alpha);
            (position, rotation) = (
                Maths.Lerp(position, layerPosition, layer),
                Maths.Slerp(rotation, layerRotation, layer)
            );
            weight += CameraStack[i].Alpha;
        }

        var share = Maths.SmoothStep(0, 1, weight);
        Object.Position = Maths.Lerp(Object.Position, position, share);
        Object.Rotation = Maths.Slerp(Object.Rotation, rotation, share);
        return 1 - Maths.Clamp01(weight);
    }
}
