/*
 * Keeps clones of camera templates in lists by template name, so that they can be reused.
 * CreateCamera fills a list, GetCameraFromPool activates and hands out the first inactive clone,
 * and DestroyCamera or Kill frees it by making it inactive again. LeavePool takes this camera out
 * of its list altogether.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class GameCamera
{
    private static readonly WorldLocal<Dictionary<string, List<SceneObject>>> pool = new(() => []);

    /// <summary>The marker that a custom camera hangs under; it goes when the camera returns to the pool.</summary>
    public SceneObject? Root { get; set; }

    /// <summary>By template name. A camera is free while its object is inactive.</summary>
    private static Dictionary<string, List<SceneObject>> CameraPool => pool.Value;

    public static void CreateCamera(GameCamera template, int num, bool keepActive)
    {
        // A second call for the same name adds nothing, even with a larger num.
        if (CameraPool.ContainsKey(template.Name))
            return;

        List<SceneObject> cameras = [.. Enumerable.Range(0, num).Select(_ => template.Object.Clone())];
        // The list must be stored before the cameras are freed below, as DestroyCamera really
        // destroys a camera that it finds in no list.
        CameraPool[template.Name] = cameras;
        Log.Info($"Adding Camera to Pool: {template.Object.GetHashCode()} {template.Name}");
        if (!keepActive)
            cameras.ForEach(DestroyCamera);
    }

    public static SceneObject? GetCameraFromPool(GameCamera? template)
    {
        if (template == null || !CameraPool.TryGetValue(template.Name, out var cameras))
        {
            Log.Error($"Camera not found in pool: {template}");
            return null;
        }

        var free = cameras.Find(camera => !camera.IsActive);
        if (free == null)
            Log.Error($"No cameras left in pool of type: {template}");
        else
            free.SetActive(true);
        return free;
    }

    public static void DestroyCamera(SceneObject cam)
    {
        if (cam.TryGet(out GameCamera? camera) && camera.Root != null)
        {
            // The camera leaves its marker first, so that it doesn't go down with the marker and
            // can be used again.
            cam.SetParent(null);
            camera.Root.Destroy();
            camera.Root = null;
        }

        if (CameraPool.Values.Any(cameras => cameras.Contains(cam)))
        {
            cam.SetActive(false);
            return;
        }
        Log.Error($"Camera {cam} not found in pool - destroying manually - probably bad for perf");
        cam.Destroy();
    }

    public void Kill() => DestroyCamera(Object);

    private void LeavePool()
    {
        // An emptied list is removed with its name, or CreateCamera would take the name as filled
        // and make no new cameras.
        foreach (var (name, cameras) in CameraPool)
            if (cameras.RemoveAll(camera => ReferenceEquals(camera, Object)) > 0 && cameras.Count == 0)
                CameraPool.Remove(name);
    }
}
