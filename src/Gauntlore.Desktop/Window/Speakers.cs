using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gauntlore.Desktop;

/// <summary>Plays a mixer on the default sound device. Without a device the game plays on in silence.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int SampleRate = 44100;

    // The device's callback carries no argument of ours, and there is one device for the process.
    private static readonly SoundMixer Mixer = new(SampleRate);

    private readonly AudioStream? stream;

    public Speakers()
    {
        HushDeviceSearch();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;

        stream = Raylib.LoadAudioStream(SampleRate, sizeof(float) * 8, Channels);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public IAudioOutput Output => stream.HasValue ? Mixer : new SilentOutput();

    /// <summary>Holds all sound where it is, whatever the game has paused.</summary>
    public void Hold(bool held)
    {
        if (stream is not { } playing)
            return;
        if (held)
            Raylib.PauseAudioStream(playing);
        else
            Raylib.ResumeAudioStream(playing);
    }

    public void Dispose()
    {
        if (stream is not { } playing)
            return;
        Raylib.UnloadAudioStream(playing);
        Raylib.CloseAudioDevice();
    }

    // On Linux, looking for a device that is not there prints dozens of lines that read like a crash.
    private static void HushDeviceSearch()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint frames) =>
        Mixer.Fill(new Span<float>(samples, (int)frames * Channels));
}
