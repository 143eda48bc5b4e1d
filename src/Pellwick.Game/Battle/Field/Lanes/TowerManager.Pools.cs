/*
 * Keeps farms and farm grounds for reuse. CoAcquireTower and CoCreateOrGetGround take an instance
 * from a keyed pool or load its template, set it up and list it in Towers or Grounds; on the way
 * back it is switched off and pooled again. Put and Take have to agree on the key: a farm's comes
 * from GetPoolKey, a ground's is its plain name. At a scene change Init stops the tasks, returns
 * farms and grounds and then empties the pools.
 */
namespace Pellwick.Game.Battle;

// The pools of farms and farm grounds.
partial class TowerManager
{
    private const string TOWER_TAG = "Tower";

    private static readonly Vector2 sDefaultGroundScale = new(0.75f, 0.9f);

    private readonly KeyedPool<TowerController> mDic_Towers = new();
    private readonly KeyedPool<GroundController> mDic_Grounds = new();

    public List<GroundController> Grounds { get; } = [];

    /// <summary>A centre farm and a side farm of the same look have different components, so they never share a pool.</summary>
    public static string GetPoolKey(string resourceName, bool isSub) => isSub ? $"{resourceName}#sub" : resourceName;

    /// <summary>At a scene change.</summary>
    public void Init()
    {
        // The order matters: a task left running could still add a farm after the lists are
        // emptied, and pools cleared first would be filled again by ReturnToPoolAll.
        StopAllTasks();
        ReturnToPoolAll();
        ClearPool();
    }

    public void ClearPool()
    {
        mDic_Towers.Clear();
        mDic_Grounds.Clear();
        mDic_PopupTowers.Clear();
        mPopupTowers.Clear();
    }

    public void ReturnToPoolAll()
    {
        StopTask(ref mPlacement);
        ReturnToPool();
        for (var i = Grounds.Count - 1; i >= 0; i--)
        {
            mDic_Grounds.Put(Grounds[i].Node.Name, Grounds[i]);
            Grounds[i].SetActive(false);
        }

        Towers.Clear();
        Grounds.Clear();
        MainTower = null;
        IsDefeatPending = false;
        // From here HasLanes is false, and GetLaneX must not be called until lanes are laid again.
        mLaneXs = null;
        ClearLaneWarnings();
    }

    /// <summary>Every farm dies on its way back, which finishes a battle that still runs.</summary>
    public void ReturnToPool()
    {
        // The loop holds even if Dead changes Towers: each farm leaves the list before it dies,
        // the count taken at the start ends the loop should farms be added meanwhile, and the
        // second test ends it should the list run empty early.
        for (var left = Towers.Count; left > 0 && Towers.Count > 0; left--)
        {
            var farm = Towers[0];
            Towers.RemoveAt(0);
            if (farm.Exists())
            {
                farm.Dead();
                DepthManager.Instance.ReturnToPool(farm);
                farm.CancelDead();
                ReturnToPool(farm, farm.Node.Name);
            }
        }
    }

    public void ReturnToPool(TowerController tower, string resourceName)
    {
        Towers.Remove(tower);
        // The component's type decides the key, so a SubTowerController named "SF_G_04" goes under
        // "SF_G_04#sub". The name has to be the one it will be asked for by, or Take does not find
        // it.
        mDic_Towers.Put(GetPoolKey(resourceName, tower is SubTowerController), tower);
        tower.SetActive(false);
    }

    public TaskHandle? CreateOrGetTower(string resourceName, Node? parent, Vector3 position, float scale) =>
        StartTask(CoAcquireTower(resourceName, false, parent, position, new Vector2(scale)));

    public TaskHandle? CreateOrGetSubTower(string resourceName, Node? parent, Vector3 position, float scale) =>
        StartTask(CoAcquireTower(resourceName, true, parent, position, new Vector2(scale)));

    public TaskHandle? CreateOrGetGround(string resourceName, Node? parent, Vector3 position, Vector2? scale = null) =>
        StartTask(CoCreateOrGetGround(resourceName, parent, position, scale ?? sDefaultGroundScale));

    private Routine CoAcquireTower(
        string resourceName, bool isSub, Node? parent, Vector3 position, Vector2 scale, Action<TowerController>? onReady = null)
    {
        var farm = mDic_Towers.Take(GetPoolKey(resourceName, isSub));
        if (farm is not null)
        {
            farm.CancelDead();
            farm.SetActive(true);
        }
        else
        {
            var load = Assets.LoadAsync<Template>(BundleNames.Character, resourceName);
            yield return load;
            // After a failed load nothing is listed and onReady is not called, which is how
            // CoPlaceMainTower learns of the failure.
            if (load.Asset is null)
            {
                Report($"{(isSub ? "서브 " : "")}타워 리소스를 번들에서 찾을 수 없다: '{resourceName}'");
                yield break;
            }

            farm = load.Asset.InstantiateNamed(parent).Add(isSub ? new SubTowerController() : new TowerController());
            farm.Node.Tag = TOWER_TAG;
        }

        // From here a pooled farm and a new one are treated alike: the scale and position of an
        // earlier use are overwritten before SetupData runs.
        farm.Node.LocalScale = scale;
        farm.Node.LocalPosition = position;
        Towers.Add(farm);
        farm.SetupData();
        // The centre farm acquired last becomes MainTower, from which IsCanAttack measures; side
        // farms leave it alone.
        if (!isSub)
        {
            MainTower = farm;
        }

        onReady?.Invoke(farm);
    }

    private Routine CoCreateOrGetGround(string resourceName, Node? parent, Vector3 position, Vector2 scale)
    {
        var ground = mDic_Grounds.Take(resourceName);
        if (ground is null)
        {
            var load = Assets.LoadAsync<Template>(BundleNames.Character, resourceName);
            yield return load;
            ground = load.Asset!.InstantiateNamed().Add<GroundController>();
        }

        ground.SetActive(true);
        ground.Node.SetParent(parent);
        ground.Node.LocalScale = scale;
        ground.Node.LocalPosition = position;
        ground.Node.Tag = TOWER_TAG;
        ground.SetupData();
        Grounds.Add(ground);
    }
}
