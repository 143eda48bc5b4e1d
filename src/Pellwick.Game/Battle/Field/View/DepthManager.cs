/*
 * Gives each registered unit a sorting order from its height, anew in every frame. OnFrame drops
 * destroyed units, sorts the rest by negated Y in reused arrays, and hands out orders from
 * UNIT_ORDER_BASE upwards.
 */
namespace Pellwick.Game.Battle;

/// <summary>Draws units that are lower on the screen over those higher up. Units at the same height share an order.</summary>
public sealed class DepthManager : Service<DepthManager>
{
    public const int UNIT_ORDER_BASE = 110;

    private const int INITIAL_CAPACITY = 64;

    private readonly List<BattleControllerBase> mList_Controller = [];
    private float[] mSortKeys = new float[INITIAL_CAPACITY];
    private int[] mSortIndices = new int[INITIAL_CAPACITY];

    public void Setup(BattleControllerBase controller) => mList_Controller.Add(controller);

    public void ReturnToPool(BattleControllerBase controller) => mList_Controller.Remove(controller);

    public void Init() => mList_Controller.Clear();

    protected override void OnFrame()
    {
        mList_Controller.RemoveAll(static unit => unit.IsDestroyed);
        var count = mList_Controller.Count;
        if (mSortKeys.Length < count)
        {
            // Growing to a power of two keeps a slowly rising count from allocating each time.
            mSortKeys = new float[BitOperations.RoundUpToPowerOf2((uint)count)];
            mSortIndices = new int[mSortKeys.Length];
        }

        for (var i = 0; i < count; i++)
        {
            (mSortKeys[i], mSortIndices[i]) = (-mList_Controller[i].Node.LocalPosition.Y, i);
        }

        Array.Sort(mSortKeys, mSortIndices, 0, count);
        for (int i = 0, runStart = 0; i < count; i++)
        {
            // The order is the index where a run of equal heights starts. Heights 3, 1 and 3 sort
            // as -3, -3, -1 and get 110, 110 and 112.
            runStart = mSortKeys[i] == mSortKeys[runStart] ? runStart : i;
            mList_Controller[mSortIndices[i]].SetupOrderLayer(UNIT_ORDER_BASE + runStart);
        }
    }
}
