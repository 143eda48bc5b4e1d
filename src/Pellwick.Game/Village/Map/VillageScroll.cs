/*
 * Drag and wheel input both end in MoveCamera, which shifts the camera's y and holds it between
 * TopY and EffectiveBottomY. RecalculateBounds derives those edges, and the camera size needed,
 * from where the buildings stand, so it has to run after they are placed. While the bottom bar is
 * pinned, OnLateFrame rescales and moves it each frame to match the camera's view; unpinning puts
 * it back where OnCreate found it.
 */
namespace Pellwick.Game.Village;

/// <summary>Moves the camera over the village as the player drags, and keeps the village's bottom bar at the foot of the view.</summary>
public sealed class VillageScroll(RectNode bottomInfo) : Component, IDragHandler, IWheelHandler
{
    public const float TOP_LIMIT_Y = -32;
    public const float DEFAULT_BOTTOM_Y = -74;
    public const float VILLAGE_ORTHO_DEFAULT = 8.5f;

    private const float PAD_X = 2.2f;
    private const float PAD_TOP = 2.5f;
    private const float PAD_BOTTOM = 2.5f;
    private const float WIDTH_PER_ORTHO = 1.125f;
    private const float FALLBACK_BAR_WIDTH = 720;
    private const float WHEEL_STEP = 1.4f;

    private Camera? mCamera;
    private Vector3 mBottomInfoHome;

    public RectNode BottomInfo => bottomInfo;
    /// <summary>
    /// Gathered on first read and then kept, so buildings added later are not counted.
    /// </summary>
    public IReadOnlyList<BuildController> Builds => field ??= Node.GetAllInChildren<BuildController>(includeInactive: true);

    public float TopY { get; private set; } = TOP_LIMIT_Y;
    public float BottomY { get; private set; } = DEFAULT_BOTTOM_Y;

    /// <summary>The camera size at which the widest buildings still fit.</summary>
    public float RequiredOrthoDefault { get; private set; } = VILLAGE_ORTHO_DEFAULT;

    /// <summary>
    /// Starts out false, and until it is set drags and the wheel move nothing.
    /// </summary>
    public bool ScrollEnabled { get; set; }
    public bool BottomInfoPinned { get; private set; }

    /// <summary>Low enough for the last building to clear the bottom bar.</summary>
    public float EffectiveBottomY => BottomY - BottomBarWorldHeight();

    /// <summary>The nearest camera height that shows nothing beyond the edges; the middle when the view is too tall for that.</summary>
    public static float ClampCenter(float y, float top, float bottom, float halfHeight) =>
        top - halfHeight < bottom + halfHeight ? (top + bottom) / 2 : Math.Clamp(y, bottom + halfHeight, top - halfHeight);

    /// <summary>
    /// Both scales are needed: the bar's own changes while it is pinned, and the node's turns
    /// interface units into world units.
    /// </summary>
    public float BottomBarWorldHeight() => bottomInfo.Height * bottomInfo.LocalScale.Y * Node.LocalScale.Y;

    public Camera? ResolveCamera() => mCamera ??= CamAnimationController.InstanceOrNull?.CharacterCamera ?? Camera.Main;

    public void RecalculateBounds(float minOrtho)
    {
        RequiredOrthoDefault = minOrtho;
        if (Builds.Count > 0)
        {
            var places = Builds.Select(build => build.Node.Position2D).ToList();
            // The cap keeps the edge from rising above the limit: a highest building at -36 gives
            // -33.5, but one at -33 would give -30.5 and is held at -32.
            TopY = Math.Min(places.Max(place => place.Y) + PAD_TOP, TOP_LIMIT_Y);
            BottomY = places.Min(place => place.Y) - PAD_BOTTOM;
            // The building farthest from x = 0 on either side sets the width, which is doubled and
            // divided into a camera size. At x = 4 that is (4 + 2.2) * 2 / 1.125, about 11.02,
            // which wins over a minOrtho of 8.5.
            RequiredOrthoDefault = Math.Max(minOrtho, (places.Max(place => Math.Abs(place.X)) + PAD_X) * 2 / WIDTH_PER_ORTHO);
        }
    }

    public void SetBottomInfoPinned(bool isPinned)
    {
        if (BottomInfoPinned && !isPinned)
        {
            (bottomInfo.LocalPosition, bottomInfo.LocalScale) = (mBottomInfoHome, Vector2.One);
        }

        BottomInfoPinned = isPinned;
    }

    public void SetBottomInfoVisible(bool isVisible) => bottomInfo.SetActive(isVisible);

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    /// <summary>
    /// Twice the orthographic size is the visible height, so this turns pixels into world units. At
    /// size 8.5 on a screen 1700 high, a delta of 100 moves the camera by -1. With no camera the
    /// distance is 0.
    /// </summary>
    public void OnDrag(PointerEvent pointer) =>
        MoveCamera(-2 * (ResolveCamera()?.OrthographicSize ?? 0) / Math.Max(Screen.Height, 1) * pointer.Delta.Y);

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    public void OnWheel(PointerEvent pointer) => MoveCamera(pointer.Wheel * WHEEL_STEP);

    protected override void OnCreate() => mBottomInfoHome = bottomInfo.LocalPosition;

    protected override void OnLateFrame()
    {
        if (!BottomInfoPinned || ResolveCamera() is not { } camera)
        {
            return;
        }

        var view = camera.VisibleRect;
        var width = MainRootPanel.InstanceOrNull?.BottomBarRect is { Width: > 1 } bar ? bar.Width : FALLBACK_BAR_WIDTH;
        if (bottomInfo.Width != width)
        {
            bottomInfo.Wide(width);
        }

        // Chosen so that width times both scales equals the view's width: for a view of 9, a node
        // scale of 0.01 and a width of 720 it is 1.25.
        bottomInfo.LocalScale = new Vector2(view.Width / Node.LocalScale.X / width);
        bottomInfo.Position2D = bottomInfo.Position2D.WithY(view.YMin);
    }

    private void MoveCamera(float distance)
    {
        if (ScrollEnabled && MainPopupBase.ActivePopup is null && ResolveCamera() is { Node: var eye } camera)
        {
            // With edges at -32 and -74 and a size of 8.5, the centre stays between -65.5 and
            // -40.5.
            eye.Position2D = eye.Position2D.WithY(ClampCenter(eye.Position.Y + distance, TopY, EffectiveBottomY, camera.OrthographicSize));
        }
    }
}
