/*
 * Keeps the lane display in step with the field by projecting world points into the local space of
 * RefRect. RefreshLaneMode moves the columns and texts under that rect when lanes first appear,
 * and OnLateFrame then places them anew each frame. Texts are rewritten only when their number
 * differs from the one last shown, which mSeedShown and mMissileShown remember. The range note
 * stands apart: a task of its own moves it from a point projected once, at the start.
 */
namespace Pellwick.Game.Battle;

// What floats over the lanes: the columns, each farm's shots, the seed pouch, and the note on a moved rabbit's range.
public sealed partial class BattleMainSkillController
{
    /// <summary>
    /// The largest scale a column takes; PlaceColumn goes below it when the lanes lie close
    /// together.
    /// </summary>
    private const float FARM_SLOT_COLUMN_SCALE = 0.625f;
    private const float FARM_SLOT_WORLD_Y = 1.8f;
    private const float MISSILE_TEXT_WORLD_Y = -2.4f;
    private const float RANGE_INFO_WORLD_Y = 3f;
    private const float RANGE_INFO_RISE_PX = 90;
    private const float RANGE_INFO_DURATION = 0.9f;
    private const float RANGE_INFO_FADE_START = 0.55f;
    private const string SEED_READY_EFFECT = "SeedReadyEffect";
    /// <summary>
    /// Stands for a counter not yet written. Zero would not do, as it is a real count and would
    /// pass for already shown.
    /// </summary>
    private const int NOTHING_SHOWN = int.MinValue;

    private static readonly Vector2 MISSILE_TEXT_UI_OFFSET = new(30, 50);
    private static readonly Color MISSILE_COLOR_HIGH = Color.FromBytes(130, 235, 110);
    private static readonly Color MISSILE_COLOR_MID = Color.FromBytes(255, 210, 80);
    private static readonly Color MISSILE_COLOR_LOW = Color.FromBytes(255, 95, 85);
    private static readonly Color RANGE_INFO_COLOR_UP = MISSILE_COLOR_HIGH;
    private static readonly Color RANGE_INFO_COLOR_DOWN = MISSILE_COLOR_LOW;

    private readonly List<Label> mMissileTexts = [];
    /// <summary>
    /// Indexed by column, as mMissileTexts is, not by lane.
    /// </summary>
    private readonly int[] mMissileShown = new int[FARM_COLUMN_COUNT];
    private BattleUIReferences? mReferences;
    private int mSeedShown;
    private Node? mObj_SeedReadyEffect;
    private TaskHandle? mRangeInfoTask;

    /// <summary>
    /// Looked up through the parents on first use and then kept, so the bar must already sit inside
    /// the battle view by then.
    /// </summary>
    private BattleUIReferences References => mReferences ??= Node.GetInParent<BattleUIReferences>()
        ?? throw new InvalidOperationException("The skill bar belongs inside the battle view.");

    private RectNode RefRect => References.mRect_LaneHUD;

    /// <summary>
    /// Any tier other than L or M, an unknown one included, gets the low colour.
    /// </summary>
    public static Color GetAmmoTierColor(string tier) =>
        tier switch { "L" => MISSILE_COLOR_HIGH, "M" => MISSILE_COLOR_MID, _ => MISSILE_COLOR_LOW };

    /// <summary>
    /// Lets a note rise over a rabbit whose range has changed. It runs on real time, as holding a rabbit slows the battle.
    /// </summary>
    public void ShowRangeInfo(Node target, bool increased)
    {
        if (IsLaneMode && Node.ActiveInHierarchy && TryProject(target, RANGE_INFO_WORLD_Y, out var start))
        {
            // There is one label for all notes, so a running task must end before the next starts,
            // or both would move it.
            StopTask(ref mRangeInfoTask);
            References.mText_Info.Text = StringTable.GetString(increased ? Strings.RANGE_UP_INFO : Strings.RANGE_DOWN_INFO);
            mRangeInfoTask = StartTask(CoRangeInfo(References.mText_Info, start, increased ? RANGE_INFO_COLOR_UP : RANGE_INFO_COLOR_DOWN));
        }
    }

    protected override void OnLateFrame()
    {
        if (!IsLaneMode)
        {
            return;
        }

        RefreshSeedCounter();
        // The seed counter above needs no farms, but the columns, ammo counters and hint wait
        // until all three stand.
        if (TowerManager.InstanceOrNull is not { HasLanes: true, MainTower: not null, Towers.Count: >= FARM_COLUMN_COUNT })
        {
            return;
        }

        foreach (var column in mColumns)
        {
            if (GetSlotShooter(column.Index) is { } farm)
            {
                PlaceColumn(column, farm);
                RefreshAmmoCounter(column.Index, farm);
            }
        }

        RefreshHint();
    }

    /// <summary>
    /// Rises quickly, then slows: halfway through, OutQuad gives 0.75 and the note is 67.5 of its
    /// 90 up. Fading starts at 0.55 of the time, so at 0.775 the alpha is 0.5.
    /// </summary>
    private static Routine CoRangeInfo(Label text, Vector2 start, Color color)
    {
        text.SetActive(true);
        for (var elapsed = 0f; elapsed < RANGE_INFO_DURATION;)
        {
            elapsed += Time.UnscaledDelta;
            var t = Maths.Clamp01(elapsed / RANGE_INFO_DURATION);
            text.Node.LocalPosition = new Vector3(start.X, start.Y + RANGE_INFO_RISE_PX * Ease.OutQuad.Apply(t), 0);
            text.Color = color.WithAlpha(1 - Maths.InverseLerp(RANGE_INFO_FADE_START, 1, t));
            yield return Wait.Frame;
        }

        text.SetActive(false);
    }

    private void HideLaneTexts()
    {
        References.mText_MissileCount.SetActive(false);
        References.mObj_Seed.SetActive(false);
        References.mText_Info.SetActive(false);
    }

    private void RefreshLaneMode()
    {
        var wasLaneMode = IsLaneMode;
        IsLaneMode = FieldHasLanes;
        // The setup below runs only on the change into lane mode. OnEnable resets the flag first,
        // so each enabling on a field with lanes runs it again.
        if (!IsLaneMode || wasLaneMode)
        {
            return;
        }

        mColumns.ForEach(column => column.Node.SetParent(RefRect));
        SetupAmmoCounters();
        SetupSeedCounter();
        References.mText_Info.Node.SetParent(RefRect);
        LayoutFarmSlots();
    }

    private void SetupAmmoCounters()
    {
        var template = References.mText_MissileCount;
        // The template itself serves as the first counter and is copied for the others. The loop
        // stops at three, so a later setup reuses them.
        while (mMissileTexts.Count < FARM_COLUMN_COUNT)
        {
            var counter = mMissileTexts.Count == 0 ? template : template.Node.Copy(RefRect).Require<Label>();
            counter.Node.Name = $"Text_MissileCount_{mMissileTexts.Count}";
            counter.Node.SetParent(RefRect);
            mMissileTexts.Add(counter);
        }

        mMissileTexts.ForEach(counter => counter.SetActive(false));
        // Forces the next RefreshAmmoCounter to write text and colour, whatever the ammo is.
        Array.Fill(mMissileShown, NOTHING_SHOWN);
    }

    private void SetupSeedCounter()
    {
        mSeedShown = NOTHING_SHOWN;
        References.mObj_Seed.SetActive(true);
        // Loaded once and kept; if the asset is missing, the counter works without the effect.
        mObj_SeedReadyEffect ??= Assets.Load<Template>(BundleNames.Effect, SEED_READY_EFFECT)?.Instantiate(References.mImage_SeedIcon.Node);
        mObj_SeedReadyEffect?.SetActive(false);
    }

    private void LayoutFarmSlots()
    {
        if (IsLaneMode)
        {
            mColumns.ForEach(column => column.LayOut(hasFarm: GetSlotShooter(column.Index) is not null));
        }
    }

    private void PlaceColumn(FarmColumnView column, TowerController farm)
    {
        var centre = farm.Node.Position2D + Vector2.UnitY * (farm.CarrotRaiseY + FARM_SLOT_WORLD_Y);
        // The second point lies one lane to the right, so the difference in X is the lane width as
        // seen on the display.
        if (TryProject(centre, out var position) && TryProject(centre + Vector2.UnitX * TowerManager.Instance.LaneWidth, out var nextLane))
        {
            // Seen from afar the lanes are narrower than a column, which would then cover its neighbours.
            column.Node.LocalPosition = position.WithZ(0);
            // A lane half as wide as WIDTH gives 0.5; one of 0.8 WIDTH is held at 0.625.
            column.Node.LocalScale = new Vector2(MathF.Min(FARM_SLOT_COLUMN_SCALE, (nextLane.X - position.X) / FarmColumnView.WIDTH));
        }
    }

    private void RefreshSeedCounter()
    {
        var pouch = TowerManager.Instance.SeedPouch;
        if (pouch != mSeedShown)
        {
            mSeedShown = pouch;
            References.mText_SeedCount.SetText($"{pouch}");
            mObj_SeedReadyEffect?.SetActive(pouch > 0);
        }
    }

    private void RefreshAmmoCounter(int column, TowerController farm)
    {
        var counter = mMissileTexts[column];
        // Visibility and position follow the farm each frame; text and colour wait for a new
        // count. A farm without ammo shows no number.
        counter.SetActive(farm.Ammo > 0);
        if (farm.Ammo > 0 && TryProject(farm.Node, MISSILE_TEXT_WORLD_Y, out var position))
        {
            counter.Node.LocalPosition = (position + MISSILE_TEXT_UI_OFFSET).WithZ(0);
        }

        if (farm.Ammo != mMissileShown[column])
        {
            mMissileShown[column] = farm.Ammo;
            counter.SetText($"{farm.Ammo}");
            counter.Color = GetAmmoTierColor(farm.AmmoTier);
        }
    }

    private bool TryProject(Node target, float worldUp, out Vector2 local) =>
        TryProject(target.Position2D + Vector2.UnitY * worldUp, out local);

    /// <summary>Where the lane display lies over a point of the field. False while there is no camera.</summary>
    private bool TryProject(Vector2 worldPoint, out Vector2 local)
    {
        var camera = Camera.Main;
        // Without a camera the result is a default vector, so callers must check the return value
        // before they place anything.
        local = camera is null ? default : RefRect.ScreenToLocal(camera.WorldToScreen(worldPoint));
        return camera is not null;
    }
}
