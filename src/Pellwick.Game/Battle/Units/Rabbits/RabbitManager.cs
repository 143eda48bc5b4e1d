namespace Pellwick.Game.Battle;

/// <summary>Owns the rabbits on the field, and pools those that have left it.</summary>
public sealed partial class RabbitManager : Service<RabbitManager>
{
    /// <summary>The index of a rabbit that has no deck entry: it takes any free place.</summary>
    public const int NO_INDEX = -1;

    private const string DRAFT_KEY_SUFFIX = "#draft";
    private const string DRAFT_EFFECT = "RabbitSummon";
    private const int ARTIFACT_FORMATION_SIZE = 11;
    private const float OCCUPIED_DISTANCE_SQUARED = 0.01f;

    private readonly KeyedPool<RabbitController> mDic_Rabbits = new();
    private readonly Dictionary<int, int> mConsumedRevives = [];
    private readonly Dictionary<int, int> mConsumedSkillRevives = [];
    private readonly UnitFactory mFactory = new();

    /// <summary>In the order they were placed, with those that are still dying.</summary>
    public List<RabbitController> Rabbits { get; } = [];

    /// <summary>The ids of the deck or roster that was placed last, whether they still stand or not.</summary>
    public List<int> LineUp { get; } = [];

    public static string PoolKey(string resourceName, bool isCardDraft) => isCardDraft ? resourceName + DRAFT_KEY_SUFFIX : resourceName;

    /// <summary>For a change of scene, which takes the pooled objects with it.</summary>
    public void Init()
    {
        StopAllTasks();
        mIsPlacingField = mFieldRefreshQueued = mFieldRefreshRunning = false;
        ReturnToPoolAll();
        ClearPool();
    }

    /// <summary>Ends a battle: empties the field, and forgets the revives that were used and the cards that were picked.</summary>
    public void ReturnToPoolAll()
    {
        ReturnToPoolAllRabbit();
        Rabbits.Clear();
        LineUp.Clear();
        mRespawnRabbits.Clear();
        mConsumedRevives.Clear();
        mConsumedSkillRevives.Clear();
        foreach (var rabbit in mDic_Rabbits.Items)
        {
            rabbit.ClearDraftBonuses();
        }
    }

    public void ClearPool()
    {
        mDic_Rabbits.Clear();
        mDic_PopuRabbits.Clear();
        mPopupRabbits.Clear();
        mFactory.ForgetScene();
    }

    public void ReturnToPoolAllRabbit()
    {
        foreach (var rabbit in Rabbits.ToArray())
        {
            rabbit.OrNull()?.RemoveRabbit();
        }
    }

    /// <summary>Answers the task that makes a new rabbit, or null when a pooled one was used.</summary>
    public TaskHandle? CreateOrGetRabbit(RabbitData data, int index) => Spawn(data, index, isCardDraft: false);

    /// <inheritdoc cref="CreateOrGetRabbit"/>
    public TaskHandle? CreateOrGetCardDraftRabbit(RabbitData data, int index) => Spawn(data, index, isCardDraft: true);

    public void BatchRabbit(RabbitProto proto, int index) => CreateOrGetRabbit(UserManager.UserData.RabbitData[proto.ID], index);

    public void BatchAllRabbit(RabbitDeckType type)
    {
        LineUp.Clear();
        if (type == RabbitDeckType.DailyWave && DailyWaveSeasonContext.RosterIDs is { } roster)
        {
            BatchRoster(roster);
            return;
        }

        if (type == RabbitDeckType.Stage)
        {
            NormalizeDeckSlots();
        }

        var deck = UserManager.UserData.RabbitDeck[type];
        for (var i = 0; i < deck.Count; i++)
        {
            var entry = deck[i];
            if (entry.ID == 0)
            {
                continue;
            }

            if (!UserManager.UserData.RabbitData.TryGetValue(entry.ID, out var data))
            {
                Log.Warning($"BatchAllRabbit: 미보유 토끼 {entry.ID} 유령 덱 항목 정리({type} 덱 {i}번)");
                (entry.ID, entry.Slot) = (0, DeckData.NO_SLOT);
            }
            else if (type == RabbitDeckType.Stage && entry.Slot < 0)
            {
                Log.Warning($"BatchAllRabbit: 배치 가능한 레인 슬롯이 없는 토끼 스킵({entry.ID}, 덱 {i}번)");
            }
            else
            {
                AddToLineUp(data, i);
            }
        }
    }

    /// <summary>In the artifact dungeon a drafted rabbit takes the first empty place of the formation.</summary>
    public int GetCardDraftSpawnIndex(int requestedIndex, RabbitProto proto)
    {
        if (requestedIndex >= 0 || GameInstanceManager.Instance.NextBattleInfo?.Type != BattleType.Artifact)
        {
            return requestedIndex;
        }

        for (var i = 0; i < Math.Min(DataManager.GameSettings.BattleRabbitMaxCount, ARTIFACT_FORMATION_SIZE); i++)
        {
            var place = ExtensionComponents.GetRabbitPos(i, proto);
            if (!Rabbits.Exists(rabbit => Vector2.DistanceSquared(rabbit.Node.LocalPosition.XY, place) <= OCCUPIED_DISTANCE_SQUARED))
            {
                return i;
            }
        }

        return requestedIndex;
    }

    public void ReturnToPool(RabbitController rabbit)
    {
        Rabbits.Remove(rabbit);
        CancelRespawn(rabbit.ProtoData.ID);
        mDic_Rabbits.Put(PoolKey(rabbit.ProtoData.ResourceName, rabbit is CardDraftRabbitController), rabbit);
        rabbit.SetActive(false);
        DepthManager.InstanceOrNull?.ReturnToPool(rabbit);
    }

    public void ReturnToPool(int rabbitID)
    {
        CancelRespawn(rabbitID);
        GetRabbit(rabbitID)?.RemoveRabbit();
    }

    // Revives are counted here by id, so that a rabbit that is placed again in the same battle does not get them back.
    public int GetConsumedReviveCount(int rabbitID) => mConsumedRevives.GetValueOrDefault(rabbitID);

    public int GetConsumedSkillReviveCount(int rabbitID) => mConsumedSkillRevives.GetValueOrDefault(rabbitID);

    public void RegisterConsumedRevive(int rabbitID) => mConsumedRevives[rabbitID] = GetConsumedReviveCount(rabbitID) + 1;

    public void RegisterConsumedSkillRevive(int rabbitID) => mConsumedSkillRevives[rabbitID] = GetConsumedSkillReviveCount(rabbitID) + 1;

    private void BatchRoster(IReadOnlyList<int> roster)
    {
        for (var i = 0; i < roster.Count; i++)
        {
            if (UserManager.UserData.RabbitData.TryGetValue(roster[i], out var data))
            {
                AddToLineUp(data, i);
            }
            else
            {
                Log.Error($"BatchAllRabbit: 일일 웨이브 런타임 토끼 데이터 누락({roster[i]}, 슬롯 {i})");
            }
        }
    }

    private void AddToLineUp(RabbitData data, int index)
    {
        LineUp.Add(data.ID);
        CreateOrGetRabbit(data, index);
    }

    private TaskHandle? Spawn(RabbitData data, int index, bool isCardDraft)
    {
        if (mDic_Rabbits.Take(PoolKey(data.ResourceName, isCardDraft)) is not { } rabbit)
        {
            return StartTask(CoCreateRabbit(data, index, isCardDraft));
        }

        UnitFactory.Place(rabbit.Node, GetSpawnPos(data, index, isCardDraft));
        Enlist(rabbit, data, index);
        return null;
    }

    private Routine CoCreateRabbit(RabbitData data, int index, bool isCardDraft)
    {
        var load = Assets.LoadAsync<Template>(BundleNames.Character, data.ResourceName);
        yield return load;

        var unit = isCardDraft ? new CardDraftRabbitController() : new RabbitController();
        if (mFactory.Create(load.Asset, data.ResourceName, unit, GetSpawnPos(data, index, isCardDraft)) is { } rabbit)
        {
            Enlist(rabbit, data, index);
        }
    }

    private Vector3 GetSpawnPos(RabbitData data, int index, bool isCardDraft) =>
        ExtensionComponents.GetRabbitPos(isCardDraft ? GetCardDraftSpawnIndex(index, data.Proto) : index, data.Proto).WithZ(0);

    private void Enlist(RabbitController rabbit, RabbitData data, int index)
    {
        Rabbits.Add(rabbit);
        rabbit.SetupData(data, index);
        DepthManager.InstanceOrNull?.Setup(rabbit);
        if (rabbit is CardDraftRabbitController)
        {
            EffectManager.Instance.PlayEffect(DRAFT_EFFECT, rabbit.Node.Position);
        }
    }
}
