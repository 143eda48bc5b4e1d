/*
 * Builds the plot's crop and chooses its clips by the shots left and the firing step.
 * EnsureAmmoVisuals creates the node, RefreshAmmoVisual shows it only while there are shots, and
 * clips are played through ActiveCarrot, so a hidden crop plays nothing. StartGrow sets
 * mIsGrowing, which holds back firing and idle changes until CoGrow ends or StopGrow cancels it.
 * The shots and the visibility must therefore be updated before StartGrow is called.
 */
namespace Pellwick.Game.Battle;

// The crop that stands on the plot while it has shots. It comes in three sizes, one for each step of the firing rate.
public partial class TowerController
{
    private const string AMMO_ROOT_NAME = "FarmAmmo";
    private const float CARROT_MINI_SCALE = 0.55f;
    private const float CARROT_Y = -0.2f;
    private const int CARROT_SORTING_ORDER = 102;
    private const string CARROT_IDLE = "idle";
    private const string CARROT_ATTACK = "attack";
    private const string CARROT_DIE = "die";

    private static readonly string[] GROW_ANIMATION_NAMES = ["grow", "grow_up", "growup", "spawn", "born"];
    /// <summary>
    /// The order in which sizes are tried when the wanted one has no clip, largest first. It is not
    /// indexed by firing step, unlike the array below.
    /// </summary>
    private static readonly string[] CARROT_TIERS = ["L", "M", "S"];
    private static readonly string[] CARROT_TIER_BY_STEP = ["S", "M", "L"];

    /// <summary>
    /// Also holds null for clips that the rig lacks, so that a failed search is not repeated.
    /// </summary>
    private readonly Dictionary<(string Name, string Tier), RigClip?> mCarrotClips = [];
    private Node? mAmmoVisual;
    private RigPlayer? mCarrotSkeleton;
    private bool mIsGrowing;
    private TaskHandle? mGrowTask;

    /// <summary>How far a tall plot lifts its crop and its shots.</summary>
    public float CarrotRaiseY { get; private set; }

    /// <summary>"S", "M" or "L".</summary>
    public string AmmoTier => AtStep(CARROT_TIER_BY_STEP, Ammo < 1 ? 0 : CadenceStep);

    private RigPlayer? ActiveCarrot => mAmmoVisual is { ActiveSelf: true } ? mCarrotSkeleton : null;

    public void PlayCarrotDie()
    {
        // A growth task left running would later start the idle clip over the dying one.
        StopGrow();
        if (ActiveCarrot is { } carrot && ResolveCarrotAnim(CARROT_DIE, AmmoTier) is { } die)
        {
            // Idle and attack clips may have left the player at the speed of the firing rate.
            carrot.TimeScale = 1;
            carrot.Play(die, loop: false);
        }
    }

    private static T AtStep<T>(T[] values, int step) => values[Math.Clamp(step, 0, values.Length - 1)];

    private void EnsureAmmoVisuals(string resourceName)
    {
        // After a failed load the field is still null, so the next call tries again.
        if (mAmmoVisual is null && resourceName.Length > 0)
        {
            CreateCarrot(resourceName);
        }

        // A crop made earlier is moved too, since CarrotRaiseY may have changed with the lane.
        mAmmoVisual?.LocalPosition = new Vector3(0, CARROT_Y + CarrotRaiseY, 0);
    }

    private void CreateCarrot(string resourceName)
    {
        if (Assets.Load<Template>(BundleNames.Character, resourceName) is not { } template)
        {
            Log.Error($"[TowerController] 잔탄 당근 프리팹 '{resourceName}' 로드 실패");
            return;
        }

        // The crop keeps its own size, whatever the farm's.
        var root = Node.Create(AMMO_ROOT_NAME, Node);
        // A farm scaled by 0.5 gives this root a scale of 2, and the two cancel out. MIN_SCALE is
        // the floor for the divisor.
        root.LocalScale = Vector2.One / Vector2.Max(Node.LocalScale, new Vector2(MIN_SCALE));

        mAmmoVisual = template.Instantiate(root);
        mAmmoVisual.Name = "Carrot_0";
        mAmmoVisual.LocalScale = new Vector2(CARROT_MINI_SCALE);
        if (mAmmoVisual.GetInChildren<RigRenderer>() is { } renderer)
        {
            renderer.SortingOrder = CARROT_SORTING_ORDER;
            mCarrotSkeleton = renderer.Player;
            mCarrotSkeleton.SetSkin(SKIN_SOUND);
        }

        mAmmoVisual.SetActive(false);
        CreateLevelFx(root);
    }

    private void RefreshAmmoVisual()
    {
        if (mAmmoVisual is not null)
        {
            mAmmoVisual.SetActive(Ammo > 0);
            RefreshLevelFx();
        }
    }

    private void RefreshCarrotIdle()
    {
        // An idle clip started now would cut the growth short. CoGrow calls this again when it is
        // over.
        if (!mIsGrowing)
        {
            PlayCarrot(null, CadenceDivisor);
        }
    }

    /// <summary>
    /// The caller passes the size from before the shot, because spending the shot may lower the
    /// step. The idle clip that follows uses the new size.
    /// </summary>
    private void PlayCarrotAttack(string attackTier) => PlayCarrot(ResolveCarrotAnim(CARROT_ATTACK, attackTier), CadenceDivisor);

    private void StartGrow()
    {
        StopGrow();
        var rig = ActiveCarrot?.Data;
        // Takes the first name in the list's order that the rig knows. With none, PlayCarrot goes
        // straight to idle and the plot need not wait to fire.
        var grow = GROW_ANIMATION_NAMES.Select(name => rig?.FindClip(name)).FirstOrDefault(clip => clip is not null);
        PlayCarrot(grow, timeScale: 1);
        if (grow is { Duration: > 0 })
        {
            mIsGrowing = true;
            mGrowTask = StartTask(CoGrow(grow.Duration));
        }
    }

    private Routine CoGrow(float seconds)
    {
        yield return Wait.Seconds(seconds);

        // More seeds may have come meanwhile, and the idle clip that was queued is then of too small a crop.
        mIsGrowing = false;
        // Returns at once while mIsGrowing is set, so the flag has to be cleared first.
        RefreshCarrotIdle();
    }

    private void StopGrow()
    {
        StopTask(ref mGrowTask);
        mIsGrowing = false;
    }

    /// <summary>Plays a clip once, if there is one, and then idles at the present size.</summary>
    private void PlayCarrot(RigClip? once, float timeScale)
    {
        if (ActiveCarrot is not { } carrot)
        {
            return;
        }

        // The speed belongs to the player, not the clip, so the idle clip queued below runs at it
        // too.
        carrot.TimeScale = timeScale;
        var idle = ResolveCarrotAnim(CARROT_IDLE, AmmoTier);
        if ((once ?? idle) is { } first)
        {
            carrot.Play(first, loop: once is null);
        }

        if (once is not null && idle is not null)
        {
            carrot.Queue(idle, loop: true);
        }
    }

    /// <summary>
    /// For "idle" and "M" it tries idle_M, idle_L, idle_S and at last plain idle. Without a
    /// skeleton nothing is cached, so a later call can still find the clip.
    /// </summary>
    private RigClip? ResolveCarrotAnim(string name, string tier)
    {
        if (!mCarrotClips.TryGetValue((name, tier), out var clip) && mCarrotSkeleton?.Data is { } rig)
        {
            clip = rig.FindClip($"{name}_{tier}");
            foreach (var other in CARROT_TIERS)
            {
                clip ??= rig.FindClip($"{name}_{other}");
            }

            mCarrotClips[(name, tier)] = clip ??= rig.FindClip(name);
        }

        return clip;
    }
}
