/*
 * Road cells are gathered once at start, and up to five templates are then placed on random cells,
 * each driven by its own CoRoam task until its node is gone. CoRoam asks PickStep for a
 * neighbouring road cell, glides to that cell's centre, sometimes rests, and repeats. Every
 * position goes through Place, which takes z from VillageScene.DepthAt, so rabbits sharing one
 * sorting order still overlap by height. The tasks share no state but the tilemap, so rabbits may
 * cross or stand on the same cell.
 */
namespace Pellwick.Game.Village;

/// <summary>Lets a few of the player's own rabbits stroll along the village's roads.</summary>
public sealed class VillageRabbits(Tilemap road) : Component
{
    public const int SORTING_ORDER = 50;

    private const int SPAWN_COUNT = 5;
    private const float RABBIT_SCALE = 0.55f;
    private const float MOVE_SPEED = 0.7f;
    private const float IDLE_CHANCE = 0.3f;
    private const float MIN_IDLE_SECONDS = 1;
    private const float MAX_IDLE_SECONDS = 2.5f;
    private const float TURN_DISTANCE = 0.01f;
    private const float ARRIVAL_DISTANCE = 0.02f;

    private static readonly string[] FALLBACK_RESOURCES = ["R_1_01", "R_2_01", "R_3_01"];
    private static readonly Vector2Int[] DIRS = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    public static List<string> PickVillageRabbitResources()
    {
        // Without user data the list is empty and the fallbacks apply. Rabbits unknown to the data
        // table and blank resource names are dropped, and Distinct lets rabbits that look alike
        // fill only one place.
        List<string> names = !UserManager.HasUserData ? [] :
        [
            .. UserManager.UserData.RabbitData.Values.Where(rabbit => DataManager.Rabbits.ContainsKey(rabbit.ID))
                .Select(rabbit => rabbit.ResourceName).Where(name => name != "").Distinct(),
        ];
        var count = Math.Min(names.Count, SPAWN_COUNT);
        // A partial shuffle: slot i takes a random name from i to the end, so no name is drawn
        // twice. With 8 names and a count of 5, only slots 0 to 4 are settled and the rest are cut
        // off below.
        for (var i = 0; i < count; i++)
        {
            var pick = Rng.Range(i, names.Count);
            (names[i], names[pick]) = (names[pick], names[i]);
        }

        return count > 0 ? names[..count] : [.. FALLBACK_RESOURCES];
    }

    public static void SetAnim(IRigView rig, string name, bool loop)
    {
        // Tries the plain clip name first, then the name with a 1 added, as in "idle1". A clip
        // that is already set is left alone, so calling this on every step doesn't restart the
        // walk.
        if ((rig.Data?.FindClip(name) ?? rig.Data?.FindClip(name + "1")) is { } clip && rig.Player.Clip != clip)
        {
            rig.Player.Play(clip, loop);
        }
    }

    public Node? SpawnRabbit(string name)
    {
        if (Assets.Load<Template>(BundleNames.Character, name) is not { } template)
        {
            Log.Warning($"[VillageRabbits] Character 번들에 '{name}' 이 없다 — 스킵.");
            return null;
        }

        var rabbit = template.Instantiate(Node);
        (rabbit.Name, rabbit.LocalScale) = ($"VillageRabbit_{name}", new Vector2(RABBIT_SCALE));
        rabbit.Get<BoxCollider>()?.Enabled = false;
        // CoRoam sets the position itself, so the agent must not steer the node as well.
        rabbit.Get<NavigationAgent>()?.Enabled = false;
        rabbit.GetAllInChildren<Renderer>(includeInactive: true).ForEach(renderer => renderer.SortingOrder = SORTING_ORDER);
        return rabbit;
    }

    protected override void OnStart() => StartTask(CoPopulate());

    // Within one sorting order the greater z is drawn first, which puts the lower of two rabbits in front.
    private static void Place(Node rabbit, Vector2 point) => rabbit.Position = point.WithZ(VillageScene.DepthAt(point.Y));

    private Routine CoPopulate()
    {
        var cells = road.CellBounds.Cells().Where(road.HasTile).ToList();
        // With no road tile the random index into cells below would have nothing to pick.
        if (cells.Count == 0)
        {
            yield break;
        }

        yield return Wait.Frame;
        foreach (var name in PickVillageRabbitResources())
        {
            if (SpawnRabbit(name) is { } rabbit)
            {
                StartTask(CoRoam(rabbit, cells[Rng.Range(0, cells.Count)]));
            }
        }
    }

    private Routine CoRoam(Node rabbit, Vector2Int current)
    {
        var rig = rabbit.GetInChildren<RigRenderer>()!;
        // Starting with previous equal to current rules out no direction on the first step.
        var previous = current;
        Place(rabbit, road.CellCenterToWorld(current).XY);
        SetAnim(rig, "idle", loop: true);
        while (rabbit.Exists())
        {
            (previous, current) = (current, PickStep(current, previous));
            var goal = road.CellCenterToWorld(current).XY;
            // A step straight up or down barely changes x, so the rabbit keeps the way it was
            // facing.
            if (Math.Abs(goal.X - rabbit.Position.X) > TURN_DISTANCE)
            {
                rig.Player.FlipX = goal.X > rabbit.Position.X;
            }

            SetAnim(rig, "move", loop: true);
            // The node may be destroyed during the wait for a frame, so its existence is tested
            // again before its position is read.
            while (rabbit.Exists() && Vector2.Distance(rabbit.Position2D, goal) > ARRIVAL_DISTANCE)
            {
                Place(rabbit, Maths.MoveTowards(rabbit.Position2D, goal, MOVE_SPEED * Time.Delta));
                yield return Wait.Frame;
            }

            if (Rng.Value < IDLE_CHANCE)
            {
                SetAnim(rig, "idle", loop: true);
                yield return Wait.Seconds(Rng.Range(MIN_IDLE_SECONDS, MAX_IDLE_SECONDS));
            }
        }
    }

    // A rabbit turns back only at a dead end.
    private Vector2Int PickStep(Vector2Int current, Vector2Int previous)
    {
        Span<Vector2Int> ways = stackalloc Vector2Int[DIRS.Length];
        var count = 0;
        foreach (var direction in DIRS)
        {
            // Leaving out the previous cell keeps the rabbit going forward: in a straight corridor
            // one way remains, at a crossing three.
            if (current + direction is var next && next != previous && road.HasTile(next))
            {
                ways[count++] = next;
            }
        }

        return count == 0 ? previous : ways[Rng.Range(0, count)];
    }
}
