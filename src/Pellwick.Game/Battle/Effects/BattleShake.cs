namespace Pellwick.Game.Battle;

/// <summary>A short sideways kick of the battle's cameras, which takes the same real time at any battle speed.</summary>
public sealed class BattleShake : Service<BattleShake>
{
    private const float PHASES_PER_SECOND = 25;

    private TaskHandle? mShake;

    /// <summary>Their x is set outright, and rests at 0.</summary>
    public IReadOnlyList<Node> mCameras { get; set; } = [];

    public void Shake(CameraShake type)
    {
        if (type == CameraShake.None || !GameInstanceManager.Instance.OptionSave.Shake)
        {
            return;
        }

        if (mShake is not null)
        {
            StopTask(ref mShake);
            SetShakeX(0);
        }
        mShake = StartTask(CoShakeCamera(type));
    }

    public void SetShakeX(float x)
    {
        for (int i = 0; i < mCameras.Count; i++)
        {
            mCameras[i].LocalPosition = mCameras[i].LocalPosition.WithX(x);
        }
    }

    private static float AmplitudeOf(CameraShake type) => type switch
    {
        CameraShake.Low => 0.15f,
        CameraShake.Middle => 0.25f,
        CameraShake.High => 0.4f,
        _ => 0,
    };

    private Routine CoShakeCamera(CameraShake type)
    {
        var offset = Rng.Range(0, 2) == 0 ? AmplitudeOf(type) : -AmplitudeOf(type);
        for (int phase = 0; phase < 2; phase++)
        {
            var (from, to) = phase == 0 ? (0f, offset) : (offset, 0f);
            for (var progress = 0f; progress < 1 && Time.Scale != 0; progress += Time.UnscaledDelta * PHASES_PER_SECOND)
            {
                SetShakeX(Maths.SmoothStep(from, to, progress));
                yield return Wait.Frame;
            }
        }
        SetShakeX(0);
        mShake = null;
    }
}
