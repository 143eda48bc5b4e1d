/*
 * Shows animated farms in windows, pooled apart from the farms of the field. CreateOrGetPopupTower
 * takes a plot from the pool or builds one, hangs its parent node under the window and plays the
 * same animation name on plot and crop. The caller keeps the plot's graphic and hands it to
 * ReturnToPool, which pools it and switches the whole instance off.
 */
namespace Pellwick.Game.Battle;

// The animated farms that windows show: a plot, with its crop as the first child.
partial class TowerManager
{
    public const float POPUP_TOWER_ANCHOR_Y = -15;

    /// <summary>
    /// Tried in this order when a clip has no plain version: for "idle" first "idle_L", then
    /// "idle_M", then "idle_S".
    /// </summary>
    private static readonly string[] POPUP_ANIM_TIERS = ["L", "M", "S"];

    private readonly KeyedPool<RigGraphic> mDic_PopupTowers = new();
    private readonly List<RigGraphic> mPopupTowers = [];

    public static void PlayPopupAnim(RigGraphic? graphic, string animationName)
    {
        if (graphic is null)
        {
            return;
        }

        graphic.Enabled = graphic.Data is not null;
        if (!graphic.Enabled)
        {
            Report($"'{graphic.Node.Name}' has no skeleton: look at its data source. Only this picture is left empty.");
            return;
        }

        if (ResolvePopupAnim(graphic, animationName) is { } clip)
        {
            graphic.Player.Play(clip, true);
        }

        // Runs with or without a clip, so a graphic for which none was found still goes to its
        // setup pose.
        graphic.Player.SetToSetupPose();
    }

    /// <summary>The named clip, else the one without its number, else the idle one.</summary>
    public static RigClip? ResolvePopupAnim(RigGraphic graphic, string? animationName) =>
        graphic.Data is not { } data || string.IsNullOrEmpty(animationName)
            ? null
            : FindPopupAnim(data, animationName)
                ?? FindPopupAnim(data, animationName.TrimEnd("0123456789".ToCharArray()))
                ?? FindPopupAnim(data, "idle");

    /// <summary>
    /// ResolvePopupAnim relies on the answer for an empty name: "12" loses all its digits there,
    /// and the null from here lets it go on to "idle".
    /// </summary>
    public static RigClip? FindPopupAnim(RigData data, string name) => name.Length == 0
        ? null
        : data.FindClip(name) ?? POPUP_ANIM_TIERS.Select(tier => data.FindClip($"{name}_{tier}")).FirstOrDefault(clip => clip is not null);

    /// <summary>Answers the plot's graphic, which is what <see cref="ReturnToPool(RigGraphic)"/> takes back.</summary>
    public RigGraphic CreateOrGetPopupTower(
        string resourceName, Node parent, Vector3 position, Vector2 scale, string animationName, float towerAnchorY = POPUP_TOWER_ANCHOR_Y)
    {
        // Asked for under the ground name, "SF_G_04" for "SF_04", but put back under the plot
        // node's own name, so a plot is found again only if its node bears the ground name.
        var outer = mDic_PopupTowers.Take(GroundNameOf(resourceName))
            ?? Assets.Load<Template>(BundleNames.Character, resourceName)!.Build().GetInChildren<RigGraphic>()!;
        var inner = outer.Node.ChildCount > 0 ? outer.Node.Child(0).Get<RigGraphic>() : null;
        var instance = outer.Node.Parent!;
        instance.SetParent(parent);
        instance.LocalPosition = position;
        instance.LocalScale = scale;
        instance.SetActive(true);
        if (inner?.Node is RectNode crop)
        {
            crop.AnchoredPosition = crop.AnchoredPosition.WithY(towerAnchorY);
        }

        PlayPopupAnim(outer, animationName);
        PlayPopupAnim(inner, animationName);
        mPopupTowers.Add(outer);
        return outer;
    }

    public void ReturnToPool(RigGraphic graphic)
    {
        mDic_PopupTowers.Put(graphic.Node.Name, graphic);
        graphic.Node.Parent!.SetActive(false);
        mPopupTowers.Remove(graphic);
    }
}
