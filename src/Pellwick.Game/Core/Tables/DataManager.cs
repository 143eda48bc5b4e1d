namespace Pellwick.Game.Core;

/// <summary>The game's read-only data tables. The title flow loads them once, and they outlive scene changes.</summary>
public sealed partial class DataManager : Service<DataManager>
{
    private static readonly PerRun<State> sState = new(() => new State());

    /// <summary>Set by a log-out, after which a load does nothing and the tables stay as they are.</summary>
    public bool IsLogout { get; set; }

    public static bool IsLoaded => sState.Value.IsLoaded;
    public static IReadOnlyList<string> BadWords => sState.Value.BadWords;

    /// <summary>All zeros and empty lists while no settings are loaded; so is <see cref="FightClubSettings"/>.</summary>
    public static GameSettingProto GameSettings => sState.Value.GameSettings;

    public static FightClubProto FightClubSettings => sState.Value.FightClubSettings;

    /// <summary>By stage. A row's position in its list is the wave index, whatever its wave column says.</summary>
    public static IReadOnlyDictionary<int, List<BalanceProto>> Balances => sState.Value.Balances;

    /// <summary>By stage, then by wave number; the phases are in ascending order.</summary>
    public static IReadOnlyDictionary<int, Dictionary<int, List<StageWaveSpawnProto>>> StageWaveSpawns => sState.Value.StageWaveSpawns;

    public static IReadOnlyList<object> LoadDataAssets() =>
        [.. BakedTables.Load(Runtime.Current.Host.ContentDirectory).Select(TableEdits.Apply)];

    /// <summary>Fills every table. After a failure the remaining tables keep what they held.</summary>
    public static void LoadProtoData(IReadOnlyList<object> loadedAssets)
    {
        try
        {
            LoadTables(loadedAssets, sState.Value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        SetMonsterData();
    }

    public static IReadOnlyList<T> GetList<T>(IReadOnlyList<object> assets, string fileName)
    {
        if (Find<ProtoDataContainer<T>>(assets, fileName) is { } table)
        {
            return table.DataList;
        }

        Log.Error($"[DataManager] '{fileName}' 데이터 에셋을 찾을 수 없습니다. (Tools/2 로 CSV→asset 변환 필요)");
        return [];
    }

    /// <summary>A table by id, in table order. Of two rows with one id the later wins.</summary>
    public static Dictionary<int, T> SafeLoad<T>(IReadOnlyList<object> assets, string fileName, Func<T, bool>? filter = null)
        where T : Proto
    {
        var rows = new Dictionary<int, T>();
        foreach (var row in GetList<T>(assets, fileName).Where(row => filter?.Invoke(row) ?? true))
        {
            rows[row.ID] = row is IStatefulProto ? row with { } : row;
        }

        return rows;
    }

    public static IReadOnlyList<string> LoadBadWords(IReadOnlyList<object> assets, string fileName)
    {
        if (Find<BadWordsDataAsset>(assets, fileName) is { } words)
        {
            return words.DataList;
        }

        Log.Error($"[DataManager] '{fileName}' 금칙어 에셋을 찾을 수 없습니다.");
        return [];
    }

    /// <summary>The table that holds one kind of part.</summary>
    public static IReadOnlyDictionary<int, SmartFarmPartsProto> PartsOf(PartsType type) => type switch
    {
        PartsType.Energy => Energies,
        PartsType.Wall => Walls,
        PartsType.Radar => Radars,
        _ => Turrets,
    };

    /// <summary>Loads all tables within the current frame; the task ends on the next.</summary>
    public TaskHandle LoadProtoDataAsync()
    {
        StopAllTasks();
        return StartTask(CoLoadProtoData())!;
    }

    private static T? Find<T>(IReadOnlyList<object> assets, string fileName) where T : DataAsset =>
        assets.OfType<T>().FirstOrDefault(asset => asset.IsNamed(fileName));

    private static void LoadTables(IReadOnlyList<object> assets, State state)
    {
        state.BadWords.Clear();
        foreach (var list in BakedTables.WordLists)
        {
            state.BadWords.AddRange(LoadBadWords(assets, list));
        }

        state.GameSettings = GetList<GameSettingProto>(assets, "gamesetting").FirstOrDefault() ?? new();
        state.FightClubSettings = GetList<FightClubProto>(assets, "fight_club_setting").FirstOrDefault() ?? new();
        state.Balances = GetList<BalanceProto>(assets, "balance")
            .GroupBy(row => row.Stage)
            .ToDictionary(stage => stage.Key, stage => stage.ToList());
        state.StageWaveSpawns = GetList<StageWaveSpawnProto>(assets, "stage_wave_spawn")
            .GroupBy(row => row.Stage)
            .ToDictionary(stage => stage.Key, stage => stage
                .GroupBy(row => row.Wave)
                .ToDictionary(wave => wave.Key, wave => wave.OrderBy(row => row.Phase).ToList()));

        foreach (var loadSlot in sSlotLoaders)
        {
            loadSlot(assets);
        }

        foreach (var type in Enum.GetValues<PartsType>())
        {
            foreach (var part in PartsOf(type).Values)
            {
                part.PartsType = type;
            }
        }

        state.IsLoaded = true;
    }

    private Routine CoLoadProtoData()
    {
        if (IsLogout)
        {
            yield break;
        }

        LoadProtoData(LoadDataAssets());
        yield return Wait.Frame;
    }

    private sealed class State
    {
        public bool IsLoaded { get; set; }
        public List<string> BadWords { get; } = [];
        public GameSettingProto GameSettings { get; set; } = new();
        public FightClubProto FightClubSettings { get; set; } = new();
        public Dictionary<int, List<BalanceProto>> Balances { get; set; } = [];
        public Dictionary<int, Dictionary<int, List<StageWaveSpawnProto>>> StageWaveSpawns { get; set; } = [];
        public Dictionary<int, Dictionary<int, List<MonsterData>>> Monsters { get; } = [];
        public Dictionary<int, Dictionary<int, List<MonsterData>>> Bosses { get; } = [];
    }
}
