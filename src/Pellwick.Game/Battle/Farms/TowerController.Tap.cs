/*
 * Passes taps on a farm to TowerManager and shapes the box that catches them. EnsureFarmClickable
 * can be called again, since it reuses its child node and works the box out afresh from the mesh
 * and lane width.
 */
namespace Pellwick.Game.Battle;

// A tap on the farm plants a seed.
public partial class TowerController : IPointerDownHandler
{
    private const string FARM_CLICK_ROOT_NAME = "FarmClick";
    private const float FARM_CLICK_MIN_HEIGHT = 4.5f;
    private const float FARM_CLICK_MAX_HALF_HEIGHT = 2.75f;
    private const float FARM_CLICK_Z_OFFSET = 1;
    private const int FARM_CLICK_LAYER = 10;
    private const float MIN_PLOT_HEIGHT = 0.1f;
    private const float MIN_CLICK_HEIGHT = 0.5f;
    private const float MIN_SCALE = 0.0001f;

    public virtual void OnPointerDown(PointerEvent e)
    {
        // A farm with a negative lane index ignores taps, as do all farms during a popup or scene
        // change.
        if (LaneIndex >= 0 && !WindowManager.Instance.CheckPopups() && !GameInstanceManager.Instance.IsInSceneTransition)
        {
            TowerManager.Instance.OnFarmClicked(this);
        }
    }

    /// <summary>Gives the farm one box, as wide as its lane, that lies before the units standing near it.</summary>
    public void EnsureFarmClickable()
    {
        var area = Node.Find(FARM_CLICK_ROOT_NAME) ?? Node.Create(FARM_CLICK_ROOT_NAME, Node);
        area.LocalPosition = new Vector3(0, 0, -FARM_CLICK_Z_OFFSET);
        area.Layer = FARM_CLICK_LAYER;
        var box = area.GetOrAdd<BoxCollider>();
        // Switches off all other boxes below the farm, inactive ones included, so one box alone
        // takes the tap.
        foreach (var other in Node.GetAllInChildren<BoxCollider>(includeInactive: true))
        {
            other.Enabled = other == box;
        }

        // The floor keeps the divisions below from dividing by zero, and Abs keeps a mirrored
        // farm's box positive.
        var scale = Vector2.Max(Vector2.Abs(Node.WorldScale), new Vector2(MIN_SCALE));
        var (centre, height) = mSkeletonMesh?.Bounds is { Height: > MIN_PLOT_HEIGHT } plot
            ? (Node.ToLocal(plot.Center).Y * scale.Y, plot.Height)
            : (0, FARM_CLICK_MIN_HEIGHT);
        var half = MathF.Max(height, FARM_CLICK_MIN_HEIGHT) / 2;
        // A plot 8 high centred on 0 is cut to -2.75..2.75.
        var top = MathF.Min(centre + half, FARM_CLICK_MAX_HALF_HEIGHT);
        var bottom = MathF.Max(centre - half, -FARM_CLICK_MAX_HALF_HEIGHT);
        box.Offset = new Vector2(0, (top + bottom) / 2) / scale;
        box.Size = new Vector2(TowerManager.Instance.LaneWidth, MathF.Max(top - bottom, MIN_CLICK_HEIGHT)) / scale;
    }
}
