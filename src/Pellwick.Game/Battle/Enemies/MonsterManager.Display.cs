/*
 * Shows monsters outside of battle in two separate ways. Window figures are RigGraphics without a
 * controller, kept in pools of their own, and whoever asks for one hands it back through
 * ReturnToPool. The main-screen crowd is made of real MonsterControllers spawned into area 0, so
 * they share the battle monsters' pools, lists and count. Its loop has no end of its own and runs
 * until its task is stopped, as Init does.
 */
namespace Pellwick.Game.Battle;

// Monsters that are only for show: in windows, and as a crowd on the main screen.
public sealed partial class MonsterManager
{
    private const string MAIN_SPAWN_POS_NAME = "MonsterSpawnPos";
    private const int MAIN_CROWD_SIZE = 20;
    private const float MAIN_SPAWN_INTERVAL = 0.2f;
    private const float MAIN_MIN_Y = -4;
    private const float MAIN_MAX_Y = 1.4f;
    private const float MAIN_SCALE = 0.35f;

    /// <summary>
    /// Keyed by the name of the graphic's own node, which CreatePopupMonster sets to the resource
    /// name. Renaming that node would file the figure under the wrong key.
    /// </summary>
    private readonly Dictionary<string, Queue<RigGraphic>> mDic_PopupMonsters = [];
    private readonly List<RigGraphic> mPopupMonsters = [];
    private Node? mTransform_MainSpawnPos;

    /// <summary>A monster's figure inside a window, looping a clip. Null when there is no such monster.</summary>
    public RigGraphic? CreateOrGetPopupMonster(
        string? resourceName, Node? parent, Vector3 localPosition, Vector2 localScale, string animationName)
    {
        // The arguments are checked before the pool is touched, so a call without a parent takes
        // no figure out of it.
        if (string.IsNullOrEmpty(resourceName) || parent is null
            || (TakeIdle(mDic_PopupMonsters, resourceName) ?? CreatePopupMonster(resourceName)) is not { } graphic)
        {
            return null;
        }

        // The root above the graphic is what gets moved, scaled and switched on or off; the
        // graphic's own node keeps its transform.
        var root = graphic.Node.Parent!;
        root.SetParent(parent);
        root.LocalPosition = localPosition;
        root.LocalScale = localScale;
        root.SetActive(true);
        graphic.Player.Play(animationName, loop: true);
        graphic.Player.SetToSetupPose();
        mPopupMonsters.Add(graphic);
        return graphic;
    }

    public void ReturnToPool(RigGraphic graphic)
    {
        Enqueue(mDic_PopupMonsters, graphic);
        // The root stays under the window's parent. If it is destroyed along with the window,
        // TakeIdle later discards the queued figure.
        graphic.Node.Parent?.SetActive(false);
        mPopupMonsters.Remove(graphic);
    }

    /// <summary>Keeps a crowd of the reached stage's first wave coming, until the next scene change.</summary>
    public TaskHandle? CreateMonsterForMain() => StartTask(CoCreateMonsterForMain());

    public MonsterController CreateOrGetMonsterForMain(MonsterData data, string resourceName)
    {
        mTransform_MainSpawnPos = mTransform_MainSpawnPos.OrNull() ?? Scenes.Find(MAIN_SPAWN_POS_NAME);
        var position = new Vector3(mTransform_MainSpawnPos?.Position.X ?? 0, Rng.Range(MAIN_MIN_Y, MAIN_MAX_Y), 0);
        return SpawnMonster(0, data, resourceName, position, MAIN_SCALE);
    }

    private static RigGraphic? CreatePopupMonster(string resourceName)
    {
        if (RigData.Load(resourceName) is not { } rig)
        {
            Log.Warning("[MonsterManager] 팝업 몬스터 프리팹 로드 실패: " + resourceName);
            return null;
        }

        var root = new RectNode(resourceName) { Layer = (int)Layer.UI };
        return root.AddChild(new RectNode(resourceName) { Layer = root.Layer }).Add(new RigGraphic { Data = rig });
    }

    private Routine CoCreateMonsterForMain()
    {
        while (true)
        {
            // When the crowd is full, this looks again each frame, so a freed place is refilled
            // without the spawn interval. The yield is what keeps the loop from blocking the game.
            if (AliveMonsterCount() >= MAIN_CROWD_SIZE || GameInstanceManager.Instance.IsInSceneTransition)
            {
                yield return Wait.Frame;
                continue;
            }

            // A stage or first wave without data spawns nothing, and the loop tries again after
            // the interval.
            if (DataManager.Monsters.GetValueOrDefault(UserManager.UserData.StageData.Count)?.GetValueOrDefault(0) is { Count: > 0 } wave)
            {
                var data = wave[Rng.Range(0, wave.Count)];
                CreateOrGetMonsterForMain(data, data.ResourcesName);
            }

            // One monster every 0.2 seconds fills an empty crowd of 20 in about 4 seconds.
            yield return Wait.Seconds(MAIN_SPAWN_INTERVAL);
        }
    }
}
