using System.Runtime.InteropServices;

namespace Pellwick.Engine.Audio;

/// <summary>A baked clip: an ordinary 16-bit mono wave file, whose last chunk is a stamp of the source that it was made from.</summary>
public static class WaveFile
{
    public const string FOLDER = "audio";
    public const string EXTENSION = ".wav";

    private const int HEADER_BYTES = 44;
    private const int CHUNK_HEAD_BYTES = 8;

    public static byte[] Write(ReadOnlySpan<float> samples, byte[] stamp)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        }

        var data = MemoryMarshal.AsBytes(pcm.AsSpan());
        var bytes = new byte[HEADER_BYTES + data.Length + CHUNK_HEAD_BYTES + stamp.Length];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        writer.Write(bytes.Length - CHUNK_HEAD_BYTES);
        writer.Write("WAVEfmt "u8);

        // The chunk's length, plain samples, one channel, samples and bytes a second, and the bytes and bits of a sample.
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(AudioClip.SAMPLE_RATE);
        writer.Write(AudioClip.SAMPLE_RATE * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        writer.Write("stmp"u8);
        writer.Write(stamp.Length);
        writer.Write(stamp);
        return bytes;
    }

    /// <summary>False also for a file that is missing or was cut short.</summary>
    public static bool HasStamp(string path, byte[] stamp)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        using var reader = new BinaryReader(File.OpenRead(path));
        reader.BaseStream.Position = Math.Max(0, reader.BaseStream.Length - stamp.Length);
        return reader.ReadBytes(stamp.Length).SequenceEqual(stamp);
    }

    /// <summary>Reads only the length now, and the samples when they are first heard.</summary>
    public static AudioClip Open(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        reader.BaseStream.Position = HEADER_BYTES - sizeof(int);
        var count = reader.ReadInt32() / sizeof(short);
        return new AudioClip(Path.GetFileNameWithoutExtension(path), count, () => ReadSamples(path, count));
    }

    private static float[] ReadSamples(string path, int count)
    {
        var pcm = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(path).AsSpan(HEADER_BYTES));
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            samples[i] = pcm[i] / (float)short.MaxValue;
        }
        return samples;
    }
}
