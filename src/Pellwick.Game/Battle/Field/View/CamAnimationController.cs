/*
 * Sizes and moves the battle cameras. OnCreate records each camera's fitter and starting size
 * before any zoom, and sizes are then set through ApplyOrthoSize, which writes to the fitter where
 * there is one. A zoom runs as a single task held in mZoom, so a new zoom or a restore stops the
 * old one first. In an artifact battle OnStart also begins an endless task that eases the first
 * camera after a rabbit.
 */
namespace Pellwick.Game.Battle;

/// <summary>Drives the field's cameras: the player's zoom, direct moves, and following a rabbit through the artifact dungeon.</summary>
/// <param name="cameras">The first one shows the field.</param>
/// <param name="resizeOnCreation">Off where the scene's own framing is to stay.</param>
public sealed class CamAnimationController(Camera[] cameras, bool resizeOnCreation = true) : Service<CamAnimationController>
{
    private const float FOLLOW_SMOOTH_TIME = 0.25f;
    private const float ZOOMS_PER_SECOND = 1.5f;

    /// <summary>
    /// Runs parallel to the cameras by index, with null for a camera that has no fitter.
    /// </summary>
    private CamRatioFitter?[] mFitters = [];
    /// <summary>
    /// Taken before the first zoom, so RestoreDefaultFraming can go back to the scene's own sizes.
    /// </summary>
    private float[] mDefaultOrthoSizes = [];
    private Camera? mUICamera;
    private TaskHandle? mZoom;
    private RabbitController? mFollowRabbit;
    /// <summary>
    /// The speed that SmoothDamp carries from one frame to the next.
    /// </summary>
    private Vector3 mFollowVelocity;

    public Camera CharacterCamera => cameras[0];

    public Camera? UICamera
    {
        // Searched for on first use and then kept. While it is missing, each read searches and
        // logs again.
        get
        {
            mUICamera ??= Scenes.Find(FieldNodes.UI_CAMERA)?.Get<Camera>();
            if (mUICamera is null)
            {
                Log.Error($"[CamAnimationController] '{FieldNodes.UI_CAMERA}' 를 찾을 수 없다.");
            }

            return mUICamera;
        }
    }

    /// <summary>Half the height of the view.</summary>
    public static float SizeOf(CameraAnimation setting) => setting switch
    {
        CameraAnimation.Middle => 21,
        CameraAnimation.High => 24,
        _ => 14,
    };

    /// <summary>Goes to the zoom of the player's setting.</summary>
    public void MovingCamera(bool isNotAnim)
    {
        // A zoom still running would write its own size over this one in the next frame.
        StopTask(ref mZoom);
        var target = SizeOf(GameInstanceManager.Instance.GameSave.CameraAnimation);
        if (isNotAnim)
        {
            ApplyOrthoSize(target);
        }
        else
        {
            mZoom = StartTask(CoWaitMoving(target));
        }
    }

    public void UpdatePosition(Vector2 position)
    {
        CharacterCamera.Node.Position2D = position;
        // Without this the follow task would go on from the new place with the speed it had at the
        // old one.
        mFollowVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Keeps the rabbit followed so far when there is no manager or no rabbit at the index.
    /// </summary>
    public void UpdatePositionForRabbit(int index) => mFollowRabbit = RabbitManager.InstanceOrNull?.GetRabbitAt(index) ?? mFollowRabbit;

    public void ApplyOrthoSize(float size)
    {
        for (var i = 0; i < cameras.Length; i++)
        {
            ApplyOrthoSize(i, size);
        }
    }

    public void ApplyOrthoSize(int index, float size)
    {
        if (mFitters[index] is { } fitter)
        {
            fitter.DefaultOrthoSize = size;
        }
        else
        {
            cameras[index].OrthographicSize = size;
        }
    }

    public void RestoreDefaultFraming()
    {
        StopTask(ref mZoom);
        for (var i = 0; i < cameras.Length; i++)
        {
            ApplyOrthoSize(i, mDefaultOrthoSizes[i]);
        }
    }

    /// <summary>The followed rabbit, or the one nearest to the camera once that has left the field.</summary>
    public RabbitController? ResolveFollowRabbit()
    {
        if (RabbitManager.InstanceOrNull is not { } rabbits)
        {
            return null;
        }

        return rabbits.IsOnField(mFollowRabbit) ? mFollowRabbit : mFollowRabbit = rabbits.GetNearestRabbit(CharacterCamera.Node.Position);
    }

    protected override void OnCreate()
    {
        // The fitters come first because OrthoSizeAt reads them, and both arrays must be filled
        // before MovingCamera changes a size.
        mFitters = Array.ConvertAll(cameras, camera => camera.Node.Get<CamRatioFitter>());
        mDefaultOrthoSizes = [.. Enumerable.Range(0, cameras.Length).Select(OrthoSizeAt)];
        if (resizeOnCreation)
        {
            MovingCamera(true);
        }
    }

    protected override void OnStart()
    {
        if (GameInstanceManager.Instance.NextBattleInfo?.Type == BattleType.Artifact)
        {
            StartTask(CoUpdatePositionForRabbit());
        }
    }

    // A fitter scales what it is given, so the size that it shows must never be fed back into it.
    private float OrthoSizeAt(int index) => mFitters[index]?.DefaultOrthoSize ?? cameras[index].OrthographicSize;

    private Routine CoWaitMoving(float target)
    {
        // Progress grows by 1.5 a second, so a zoom lasts about two thirds of a second. Each step
        // blends from the present size, not from the starting one: at progress 0.5 a camera at 20
        // with a target of 24 goes to 22.
        for (var progress = 0f; progress < 1; progress += ZOOMS_PER_SECOND * Time.Delta)
        {
            for (var i = 0; i < cameras.Length; i++)
            {
                ApplyOrthoSize(i, Maths.SmoothStep(OrthoSizeAt(i), target, progress));
            }

            yield return Wait.Frame;
        }

        // The loop ends without a step at full progress, so the exact target is set here.
        ApplyOrthoSize(target);
    }

    private Routine CoUpdatePositionForRabbit()
    {
        var camera = CharacterCamera.Node;
        while (true)
        {
            if (ResolveFollowRabbit() is { } rabbit)
            {
                // Only X and Y are written back, so the camera keeps its depth.
                camera.Position2D =
                    Maths.SmoothDamp(camera.Position, rabbit.Node.Position, ref mFollowVelocity, FOLLOW_SMOOTH_TIME, Time.Delta).XY;
            }

            yield return Wait.Frame;
        }
    }
}
