using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pellwick.Desktop.Sound;

/// <summary>
/// Carries the mixer's output to the speakers. The device fetches it on a thread of its own, so a slow frame leaves no gap.
/// On a machine without one this does nothing, and the game plays as ever.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BITS = 32;

    private readonly Mixer mMixer;
    private readonly AudioStream? mStream;

    // Held for as long as the device may call it.
    private readonly FillBuffer mFill;
    private volatile bool mIsPaused;

    public SoundDevice(Mixer mixer)
    {
        (mMixer, mFill) = (mixer, Fill);
        HushDriver();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            var stream = Raylib.LoadAudioStream(AudioClip.SAMPLE_RATE, BITS, 1);
            var fill = (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(mFill);
            Raylib.SetAudioStreamCallback(stream, fill);
            Raylib.PlayAudioStream(stream);
            mStream = stream;
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FillBuffer(void* buffer, uint count);

    /// <summary>Silent, to go on later where it was.</summary>
    public bool IsPaused
    {
        get => mIsPaused;
        set => mIsPaused = value;
    }

    public void Dispose()
    {
        if (mStream is { } stream)
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
        GC.KeepAlive(mFill);
    }

    // Looking for a sound card that is not there, the Linux driver library prints a screenful of errors. The log gets one line instead.
    private static void HushDriver()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreError);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreError()
    {
    }

    private void Fill(void* buffer, uint count)
    {
        var samples = new Span<float>(buffer, (int)count);
        if (mIsPaused)
        {
            samples.Clear();
        }
        else
        {
            mMixer.Mix(samples);
        }
    }
}
