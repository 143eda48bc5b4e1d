using Raylib_cs;

namespace Pellwick.Desktop.Sound;

/// <summary>Carries the mixer's output to the speakers. On a machine without any it does nothing, and the game plays as ever.</summary>
internal sealed class SoundDevice : IDisposable
{
    // The stream plays one block while the next waits, so a frame may take 46 ms before there is a gap.
    private const int BLOCK_SAMPLES = 2048;
    private const int BLOCKS = 2;
    private const int BITS = 32;

    private readonly float[] mBlock = new float[BLOCK_SAMPLES];
    private readonly AudioStream? mStream;

    public SoundDevice()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetAudioStreamBufferSizeDefault(BLOCK_SAMPLES);
            mStream = Raylib.LoadAudioStream(AudioClip.SAMPLE_RATE, BITS, 1);
            Raylib.PlayAudioStream(mStream.Value);
        }
    }

    /// <summary>Refills what has been played. Without this call the sound falls silent, and later goes on where it was.</summary>
    public unsafe void Pump()
    {
        for (int i = 0; i < BLOCKS && mStream is { } stream && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            Mixer.Current.Mix(mBlock);
            fixed (float* samples = mBlock)
            {
                Raylib.UpdateAudioStream(stream, samples, mBlock.Length);
            }
        }
    }

    public void Dispose()
    {
        if (mStream is { } stream)
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }
}
