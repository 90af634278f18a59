using System.Diagnostics;

namespace Gauntlore.Desktop;

/// <summary>When each step of a start was done, in seconds from the start of the process, runtime and all.</summary>
internal sealed class StartMoments
{
    public const string LinePrefix = "Its steps were done at";

    private readonly List<(string Step, double Seconds)> moments = [];
    private readonly DateTime started;

    public StartMoments()
    {
        using var process = Process.GetCurrentProcess();
        started = process.StartTime;
    }

    public double SinceStart => (DateTime.Now - started).TotalSeconds;

    /// <summary>Only the first time counts. Any thread may tell of its step.</summary>
    public void Done(string step)
    {
        lock (moments)
            if (!moments.Exists(moment => moment.Step == step))
                moments.Add((step, SinceStart));
    }

    /// <summary>For example "Its steps were done at: window 0.214 s, server 0.350 s".</summary>
    public override string ToString()
    {
        lock (moments)
            return $"{LinePrefix}: {string.Join(", ", moments.Select(moment => $"{moment.Step} {moment.Seconds:0.000} s"))}";
    }
}
