namespace Pellwick.Engine.Rigs;

/// <summary>
/// Plays a rig's clips on one track and raises their events. Only the clock runs each frame; bones are posed when the
/// figure is drawn, so a game without a window gets the same events for next to nothing.
/// </summary>
/// <param name="owner">Events stop as soon as a handler switches this component off.</param>
public sealed partial class RigPlayer(Component? owner = null)
{
    private RigData? mData;
    private RigClip? mQueued;
    private bool mQueuedLoops;
    private int mNextEvent;

    // Counts changes of clip, which lets the event loop see that a handler has replaced the one it is walking.
    private int mGeneration;

    /// <summary>Raised for every event that the clip passes, however long the frame, and never for a replaced clip.</summary>
    public event Action<RigClip, RigEvent>? Event;

    public RigData? Data
    {
        get => mData;
        set
        {
            mData = value;
            CreatePoses();
            Reset();
        }
    }

    /// <summary>The clip on the track. One that does not loop stays there, holding its last pose.</summary>
    public RigClip? Clip { get; private set; }

    public bool IsLooping { get; private set; }

    /// <summary>Seconds into the clip, or into its current round when it loops.</summary>
    public float ClipTime { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Answers the clip, or null (and changes nothing) when the rig lacks it.</summary>
    public RigClip? Play(string name, bool loop, float startTime = 0)
    {
        var clip = mData?.FindClip(name);
        if (clip != null)
        {
            Play(clip, loop, startTime);
        }

        return clip;
    }

    /// <summary>Replaces the clip and its follow-up. Events before the start time are skipped.</summary>
    public void Play(RigClip clip, bool loop, float startTime = 0)
    {
        BeginBlend();
        SetTrack(clip, loop);
        ClipTime = loop ? MathF.Max(startTime, 0) % clip.Duration : Math.Clamp(startTime, 0, clip.Duration);
        while (mNextEvent < clip.Events.Length && clip.Events[mNextEvent].Time < ClipTime)
        {
            mNextEvent++;
        }
    }

    /// <summary>Plays a clip once the current one, or its current round, is over. Answers null when the rig lacks it.</summary>
    public RigClip? Queue(string name, bool loop)
    {
        var clip = mData?.FindClip(name);
        if (clip != null)
        {
            Queue(clip, loop);
        }

        return clip;
    }

    public void Queue(RigClip clip, bool loop)
    {
        if (Clip == null)
        {
            Play(clip, loop);
        }
        else
        {
            (mQueued, mQueuedLoops) = (clip, loop);
        }
    }

    /// <summary>Empties the track, which leaves the figure in its set-up pose.</summary>
    public void Stop()
    {
        SetTrack(null, false);
        mBlendLeft = 0;
    }

    /// <summary>As new, but for the handlers and the time scale.</summary>
    public void Reset()
    {
        Stop();
        SetToSetupPose();
        mSkin = mData?.Skins[0];
        Tint = Color.White;
        FlipX = false;
    }

    public void Advance(float seconds)
    {
        var left = MathF.Max(seconds * TimeScale, 0);
        AdvanceLooks(left);
        while (Clip is { } clip)
        {
            var time = ClipTime + left;
            ClipTime = MathF.Min(time, clip.Duration);
            if (!RaiseEvents(clip) || time < clip.Duration)
            {
                return;
            }

            left = time - clip.Duration;
            if (mQueued != null)
            {
                Play(mQueued, mQueuedLoops);
            }
            else if (IsLooping)
            {
                (ClipTime, mNextEvent) = (0, 0);
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>False when a handler has replaced the clip or switched the figure off.</summary>
    private bool RaiseEvents(RigClip clip)
    {
        var generation = mGeneration;
        while (mNextEvent < clip.Events.Length && clip.Events[mNextEvent].Time <= ClipTime)
        {
            var due = clip.Events[mNextEvent++];
            Event?.Invoke(clip, due);
            if (generation != mGeneration || owner is { IsRunning: false })
            {
                return false;
            }
        }

        return true;
    }

    private void SetTrack(RigClip? clip, bool loop)
    {
        (Clip, IsLooping, ClipTime) = (clip, loop, 0);
        mQueued = null;
        mNextEvent = 0;
        mGeneration++;
    }
}
