namespace Pellwick.Engine.Animation;

/// <summary>
/// Plays one clip on its node's subtree. Activating the node starts the clip over; disabling the animator keeps the last pose.
/// A track whose node is missing is skipped, so one clip can serve trees of different make.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, (Node Node, Vector2 Home)> mTargets = [];
    private float mTime;
    private bool mIsAtEnd;
    private bool mStartsOver = true;

    /// <summary>Another clip starts from its beginning.</summary>
    public Clip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Rewind();
            }
        }
    }

    public float Speed { get; set; } = 1;

    public bool UnscaledTime { get; set; } = true;

    /// <summary>0 after a restart and 1 at the end; a looping clip counts on past 1. Without a clip it is 1.</summary>
    public float NormalizedTime => Clip is { Length: > 0 } clip ? mTime / clip.Length : 1;

    /// <summary>Goes back to the first pose and shows it at once.</summary>
    public void Restart()
    {
        Rewind();
        Pose();
    }

    /// <summary>Switches the animator on and plays a clip, or the present one, from its beginning.</summary>
    public void Play(Clip? clip = null)
    {
        Clip = clip ?? Clip;
        Enabled = true;
        Restart();
    }

    protected override void OnEnable()
    {
        if (mStartsOver)
        {
            mStartsOver = false;
            Restart();
        }
    }

    protected override void OnDisable() => mStartsOver = !Node.ActiveInHierarchy || mIsAtEnd;

    protected override void OnAnimate()
    {
        if (Clip is not { } clip || mIsAtEnd)
        {
            return;
        }

        mTime += (UnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed;
        if (!clip.Loops && mTime >= clip.Length)
        {
            mTime = clip.Length;
            mIsAtEnd = true;
        }
        Pose();
    }

    private void Rewind()
    {
        mTime = 0;
        mIsAtEnd = false;
    }

    private void Pose()
    {
        if (Clip is not { } clip)
        {
            return;
        }

        float time = clip is { Loops: true, Length: > 0 } ? mTime % clip.Length : mTime;
        foreach (var track in clip.Tracks)
        {
            if (!mTargets.TryGetValue(track.Path, out var target) || target.Node.IsDestroyed)
            {
                if ((track.Path.Length == 0 ? Node : Node.Find(track.Path)) is not { } found)
                {
                    continue;
                }
                mTargets[track.Path] = target = (found, found.LocalPosition.XY);
            }
            track.Apply(target.Node, track.Curve.Evaluate(time), target.Home);
        }
    }
}
