using System.Collections;
using System.Globalization;

namespace Gauntlore.Client.Sessions;

/// <summary>The overlay that is up while anybody waits for the server. It also shows how far downloads are.</summary>
public sealed class ConnectingUI : Singleton<ConnectingUI>
{
    private static readonly string[] Units = ["B", "KB", "MB", "GB", "TB", "PB", "EB"];
    private static readonly TimeSpan ProgressDelay = TimeSpan.FromSeconds(0.5);

    public ConnectingWidget uiPrefab;

    private ConnectingWidget? ui;
    private int stack;
    private int cancellations;
    private bool downloading;
    private DateTimeOffset downloadStart;
    private readonly List<(Routine Routine, Action Release)> heldByRoutines = [];

    // While the component is not Enabled, pushes and pops count for nothing: the session's own boxes are up.

    protected override void Update()
    {
        ReleaseEndedRoutines();
        var wasDownloading = downloading;
        downloading = Bundles.TotalDownloadSize >= 1;
        if (downloading && !wasDownloading)
            downloadStart = Clock.UtcNow;

        if (ui == null)
            return;

        if (downloading && (Bundles.ManualTotalSize != null || Clock.UtcNow - downloadStart >= ProgressDelay))
            ui.ShowDownload(Bundles.DownloadedSize, Bundles.TotalDownloadSize);
        else
            ui.ShowConnecting();
    }

    public void Push()
    {
        if (!Enabled)
            return;

        stack++;
        if (ui != null || MessageBoxManager.Canvas is var canvas && canvas == null)
            return;

        ui = uiPrefab.Clone(canvas.Object);
        ui.ShowConnecting();
    }

    public void Pop()
    {
        if (Enabled && stack >= 1 && --stack == 0)
            RemoveOverlay();
    }

    /// <summary>Pushes, and gives the matching pop. After a <see cref="CancelAll"/> that pop takes nobody else's push.</summary>
    public Action Hold()
    {
        var (pushed, pushedAfter) = (Enabled, cancellations);
        Push();
        return () =>
        {
            if (pushed && pushedAfter == cancellations)
                Pop();
        };
    }

    /// <summary>
    /// Runs a routine on <paramref name="owner"/> with the overlay up until it ends, whatever the outcome: finished,
    /// broken off, failed, or stopped with its object.
    /// </summary>
    public Routine HoldWhile(Component owner, IEnumerator steps)
    {
        var pop = Hold();
        var popped = false;
        void Release()
        {
            if (!popped)
                pop();
            popped = true;
        }

        var routine = owner.StartRoutine(ThenRelease(steps, Release));
        if (routine.IsDone)
            Release();
        else
            heldByRoutines.Add((routine, Release));
        return routine;
    }

    public void CancelAll()
    {
        cancellations++;
        stack = 0;
        RemoveOverlay();
    }

    public bool IsShowing() => stack >= 1 || ui != null;

    public static string BytesToString(long byte_count)
    {
        if (byte_count == 0)
            return "0B";

        var (number, unit) = ((double)byte_count, 0);
        for (; Math.Abs(number) >= 1024; unit++)
            number /= 1024;
        return string.Format(CultureInfo.InvariantCulture, "{0:0.0}{1}", Math.Round(number, 1), Units[unit]);
    }

    private static IEnumerator ThenRelease(IEnumerator steps, Action release)
    {
        yield return steps;
        release();
    }

    // A routine that fails or is stopped never reaches its last line, so the overlay is let go here, a frame later.
    private void ReleaseEndedRoutines()
    {
        for (var i = heldByRoutines.Count - 1; i >= 0; i--)
            if (heldByRoutines[i].Routine.IsDone)
            {
                heldByRoutines[i].Release();
                heldByRoutines.RemoveAt(i);
            }
    }

    private void RemoveOverlay()
    {
        if (ui != null)
            ui.Object.Destroy();
        ui = null;
    }
}
