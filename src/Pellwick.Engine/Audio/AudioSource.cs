namespace Pellwick.Engine.Audio;

/// <summary>Plays one clip at a time. Whether it still plays follows from the run's real time, with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private float? mStartedAt;

    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsPlaying => Clip is not null && mStartedAt is { } start && (Loop || Time.Real - start < Clip.Length);

    /// <summary>The next sample that the mixer takes. It is the mixer's alone while the source plays.</summary>
    internal int Cursor { get; set; }

    public void Play()
    {
        Stop();
        if (Clip is not null)
        {
            mStartedAt = Time.Real;
            Mixer.Current.Add(this);
        }
    }

    public void Stop()
    {
        Mixer.Current.Remove(this);
        mStartedAt = null;
        Cursor = 0;
    }

    protected override void OnDisable() => Stop();
}
