/*
 * Flies one dropped seed to the interface's icon and pays it in on arrival. ExpManager places and
 * activates a pickup, then calls Setup, which fixes the destination and starts the flight. The
 * flight ends in ReturnToPool, which collects the seed and hands the component back to ExpManager
 * for reuse.
 */
namespace Pellwick.Game.Battle;

/// <summary>A seed that flies to the battle view's seed icon and lands in the pouch.</summary>
public sealed class ExpController : Component
{
    private const float ARRIVE_DISTANCE = 0.5f;
    private const float SEED_MOVE_SPEED = 30;
    private const int SORTING_ORDER = 5000;
    private const string ARRIVAL_EFFECT = "CurrencyEndEffect";

    private RectNode? mDestRect;
    private TaskHandle? mFlight;

    public static Node Build()
    {
        var seed = new Node();
        seed.Add(new SpriteRenderer { Sprite = TerrainArt.Get("seed_pickup"), SortingOrder = SORTING_ORDER });
        seed.Add(new ExpController());
        return seed;
    }

    public static RectNode? FindDestination()
    {
        if (BattleUIController.InstanceOrNull?.BattleUITransform is not { } root)
        {
            Log.Error("[ExpController] 전투 UI 루트(InBattleUI)를 찾을 수 없다.");
            return null;
        }

        var icon = root.Get<BattleUIReferences>()?.mImage_SeedIcon;
        if (icon is null)
        {
            Log.Error("[ExpController] InBattleUI 의 씨앗 아이콘이 미배선이다 — 씨앗이 날아갈 곳이 없다.");
        }

        return icon?.RectNode;
    }

    /// <summary>Starts the flight, to where the icon is now.</summary>
    public void Setup()
    {
        StopTask(mFlight);
        // A reused pickup keeps its icon, and looks for it again only once that is gone.
        mDestRect = mDestRect.OrNull() ?? FindDestination();
        if (mDestRect is null || Camera.Main is not { } camera)
        {
            // With nowhere to fly to, the seed is collected on the spot.
            ReturnToPool();
            return;
        }

        // The icon's place is converted once, so later camera moves don't bend the flight. The
        // seed's own Z is kept, or a difference in depth would count towards the distance.
        mFlight = StartTask(CoMoveToTop(camera.ScreenToWorld(mDestRect.ScreenRect.Center).WithZ(Node.LocalPosition.Z)));
    }

    /// <summary>Collects the seed. After the battle it stays where it is, for the teardown to take.</summary>
    public void ReturnToPool()
    {
        if (GameInstanceManager.Instance.NextBattleInfo is null)
        {
            return;
        }

        TowerManager.Instance.CollectDroppedSeed();
        SoundManager.Instance.PlayUISound(EffectSoundType.SeedGet);
        if (mDestRect.Exists())
        {
            EffectManager.Instance.PlayEffect(ARRIVAL_EFFECT, mDestRect, Vector3.Zero);
        }

        ExpManager.Instance.ReturnToPool(this);
    }

    private Routine CoMoveToTop(Vector3 destination)
    {
        while (Vector3.Distance(Node.LocalPosition, destination) > ARRIVE_DISTANCE)
        {
            // MoveTowards stops at the destination, so a long frame can't carry the seed past it.
            Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, destination, SEED_MOVE_SPEED * Time.Delta);
            yield return Wait.Frame;
        }

        ReturnToPool();
    }
}
