namespace Pellwick.Game.Battle;

/// <summary>
/// The three templates of a farm costume "SF_nn": its plot "SF_G_nn" and its crop "SF_T_nn" for the field, and under its own name both
/// together, for windows.
/// </summary>
public sealed class FarmTemplates : IAssetSource<Template>
{
    private const string COSTUME = "SF_";
    private const string PLOT = "SF_G_";
    private const string CROP = "SF_T_";
    private const string SOUND_SKIN = "1";

    /// <summary>The size of a crop beside its plot, as on the field.</summary>
    private const float FIGURE_CROP_SCALE = 0.55f / 0.7f;
    private const float FIGURE_UNITS_PER_WORLD_UNIT = 100 / 0.7f;

    public Template? Find(string bundle, string name)
    {
        if (bundle != BundleNames.Character || !name.StartsWith(COSTUME, StringComparison.Ordinal))
        {
            return null;
        }

        if (name.StartsWith(PLOT, StringComparison.Ordinal) || name.StartsWith(CROP, StringComparison.Ordinal))
        {
            return RigData.Load(name) is { } rig ? new Template(name, () => OnField(rig)) : null;
        }

        var number = name[COSTUME.Length..];
        return RigData.Load(PLOT + number) is { } plot && RigData.Load(CROP + number) is { } crop
            ? new Template(name, () => InWindow(plot, crop))
            : null;
    }

    private static Node OnField(RigData rig)
    {
        var root = new Node(rig.Name);
        root.AddChild(new Node("Skeleton")).Add(new RigRenderer { Data = rig }).Player.SetSkin(SOUND_SKIN);
        foreach (var (name, position) in rig.Points)
        {
            root.AddChild(new Node(name) { LocalPosition = position.WithZ(0) });
        }

        return root;
    }

    private static RectNode InWindow(RigData plot, RigData crop)
    {
        var plant = Figure(crop).Scaled(FIGURE_CROP_SCALE);
        plant.Shift = Vector2.UnitY * (TowerManager.GetFarmCarrotRaise(plot.Name) * FIGURE_UNITS_PER_WORLD_UNIT);
        return new RectNode("Farm").Holding(Figure(plot).Holding(plant));
    }

    private static RectNode Figure(RigData rig)
    {
        var figure = new RectNode(rig.Name);
        figure.Add(new RigGraphic { Data = rig, UnscaledTime = true }).Player.SetSkin(SOUND_SKIN);
        return figure;
    }
}
