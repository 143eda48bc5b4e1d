namespace Pellwick.Game.Battle;

/// <summary>A short sideways kick of the battle's cameras, which takes the same real time at any battle speed.</summary>
public sealed class BattleShake : Service<BattleShake>
{
    private const float PHASES_PER_SECOND = 25;

    private const float OUT_AND_BACK = 2;

    private float mOffset;
    private float mProgress = OUT_AND_BACK;

    /// <summary>Their x is set outright, and rests at 0.</summary>
    public IReadOnlyList<Node> mCameras { get; set; } = [];

    public void Shake(CameraShake type)
    {
        if (type == CameraShake.None || !GameInstanceManager.Instance.OptionSave.Shake)
        {
            return;
        }

        mOffset = Rng.Range(0, 2) == 0 ? AmplitudeOf(type) : -AmplitudeOf(type);
        mProgress = 0;
        SetShakeX(0);
    }

    public void SetShakeX(float x)
    {
        for (int i = 0; i < mCameras.Count; i++)
        {
            mCameras[i].LocalPosition = mCameras[i].LocalPosition.WithX(x);
        }
    }

    /// <summary>
    /// The offset comes from the progress as it stands, and only then does the progress advance. Out runs from 0 to 1 and back from 1
    /// to 2; the back phase starts at 1 exactly, whatever the out phase overshot, and the camera is at rest once it reaches 2.
    /// </summary>
    protected override void OnFrame()
    {
        if (mProgress >= OUT_AND_BACK)
        {
            return;
        }

        if (Time.Scale == 0)
        {
            mProgress = OUT_AND_BACK;
            SetShakeX(0);
            return;
        }

        var isOut = mProgress < 1;
        var offset = Maths.SmoothStep(0, mOffset, isOut ? mProgress : 2 - mProgress);
        mProgress += Time.UnscaledDelta * PHASES_PER_SECOND;
        if (isOut && mProgress >= 1)
        {
            mProgress = 1;
        }

        SetShakeX(mProgress >= OUT_AND_BACK ? 0 : offset);
    }

    private static float AmplitudeOf(CameraShake type) => type switch
    {
        CameraShake.Low => 0.15f,
        CameraShake.Middle => 0.25f,
        CameraShake.High => 0.4f,
        _ => 0,
    };
}
