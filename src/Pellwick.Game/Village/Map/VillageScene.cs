/*
 * Assembles two root nodes from the build table: the tile map, which receives every site, and a
 * world-space canvas with a view for each listed building type that has a site. The canvas is laid
 * out in interface units and scaled by UNIT, so table positions in world units are converted on
 * the way in. It also carries the hidden bottom bar and the VillageScroll that moves the camera
 * over it all.
 */
namespace Pellwick.Game.Village;

/// <summary>The village's part of the main scene: its map, and over it a canvas with the buildings where the build table puts them.</summary>
public static class VillageScene
{
    public const string CANVAS_NAME = "VillageCanvas";

    /// <summary>The world size of one interface unit while the village is in view.</summary>
    public const float UNIT = VillageScroll.VILLAGE_ORTHO_DEFAULT * 2 / Screen.DESIGN_HEIGHT;

    /// <summary>
    /// Comes to 40, ten below the rabbits' 50, and follows if their order is changed.
    /// </summary>
    public const int ORDER_BUILDINGS = VillageRabbits.SORTING_ORDER - 10;

    /// <summary>
    /// The keys become the names of the building nodes. A type missing here gets no view on the
    /// canvas, even when the build table gives it a site.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, BuildType> VILLAGE_BUILD_TYPES = new Dictionary<string, BuildType>
    {
        ["Shop"] = BuildType.Store,
        ["MagicLibrary"] = BuildType.MagicLibrary,
        ["DNA"] = BuildType.DNA,
        ["Artifact"] = BuildType.Artifact,
        ["ClubFennick"] = BuildType.FightClub,
        ["CarrotFarm"] = BuildType.CarrotFarm,
        ["LettuceFarm"] = BuildType.LettuceFarm,
        ["BroccoliFarm"] = BuildType.BroccoliFarm,
        ["TomatoFarm"] = BuildType.TomatoFarm,
        ["Statue"] = BuildType.AutoReward,
        ["Soup"] = BuildType.Soup,
        ["VampireStore"] = BuildType.VampireStore,
    };

    /// <summary>
    /// World bounds of the canvas, 24 by 50 around (0, -57). The lower edge is also the zero of
    /// DepthAt: a y of -82 gives z 0 and a y of -32 gives 50, so moving it shifts the depth of all
    /// that uses DepthAt.
    /// </summary>
    private static readonly Rect sArea = Rect.FromMinMax(new Vector2(-12, -82), new Vector2(12, VillageScroll.TOP_LIMIT_Y));

    public static void RegisterTemplates()
    {
        foreach (var type in Enum.GetValues<BuildType>())
        {
            Assets.Register(BundleNames.Town, $"Build_{type}", () => Layout.Kit.View(new BuildController(type)));
        }
    }

    public static Node[] Build()
    {
        // Only the first row of each type counts; without DistinctBy a second row of the same type
        // would make ToDictionary throw.
        var sites = DataManager.Builds.Values.DistinctBy(row => row.BuildType)
            .ToDictionary(row => row.BuildType, row => new Vector2(row.Pos[0], row.Pos[1]));
        return [VillageMap.Build([.. sites.Values]), BuildCanvas(Layout.Kit, sites)];
    }

    /// <summary>The z of what stands at a height: lower things are nearer, and all are beyond the camera.</summary>
    public static float DepthAt(float y) => y - sArea.YMin;

    private static RectNode BuildCanvas(Layout ui, Dictionary<BuildType, Vector2> sites)
    {
        var canvas = new RectNode(CANVAS_NAME).Sized(sArea.Width / UNIT, sArea.Height / UNIT).Scaled(UNIT).Solid()
            .Having(new Canvas { Mode = CanvasMode.World, SortingOrder = ORDER_BUILDINGS });
        canvas.LocalPosition = sArea.Center.WithZ(0);
        foreach (var (name, type) in VILLAGE_BUILD_TYPES.Where(entry => sites.ContainsKey(entry.Value)))
        {
            // World position to an offset from the canvas centre in interface units: a site at (3,
            // -47) lies (3, 10) from the centre, and dividing by UNIT undoes the canvas scale.
            var place = (sites[type] - sArea.Center) / UNIT;
            canvas.With(ui.View(new BuildController(type)).Named(name).At(Align.Center, place.X, place.Y));
        }

        var bar = ui.Stack(
                ui.View(new BottomBar(MainBottomType.Village, static tab => MainRootPanel.Instance.OpenBottomPopup(tab))),
                ui.RoundButton(Tone.Blue, Skin.Get("up"), OnClickBackToMain, 76).At(Align.Top, 0, 96))
            .Named("BottomInfo").Sized(Screen.DESIGN_WIDTH, BottomBar.HEIGHT).At(Align.Bottom).Hidden()
            .Having(new Canvas { OverrideSorting = true, SortingOrder = Layers.WORLD_HUD });
        return canvas.With(bar).Having(new VillageScroll(bar));
    }

    private static void OnClickBackToMain() => MainRootPanel.Instance.OnClickBackToMain();
}
