/*
 * Chooses where a rabbit starts a battle, and maps field points onto the interface. An artifact
 * battle has its own formation; otherwise GetRabbitPos tries the saved lane slot, the slot
 * numbered like the deck index, a fixed formation and last a draft position.
 */
namespace Pellwick.Game.Core;

// Places on the battle field.
partial class ExtensionComponents
{
    /// <summary>
    /// Offsets from the tower point by deck index; index 7 stands on the point itself.
    /// </summary>
    private static readonly Vector2[] sArtifactFormation =
        [new(2, -2), new(-2, -2), new(2, 0), new(-2, 0), new(2, 2), new(-2, 2), new(0, -2), new(0, 0), new(0, 2), new(4, 0), new(-4, 0)];

    /// <summary>
    /// Positions used as they are, not offsets.
    /// </summary>
    private static readonly Vector2[] sFallbackFormation =
        [new(-5, -7.5f), new(0, -7.5f), new(5, -7.5f), new(-5, -5), new(0, -5), new(5, -5)];

    /// <summary>Where a rabbit of the deck starts the next battle; index -1 is a drafted one.</summary>
    public static Vector2 GetRabbitPos(int index, RabbitProto proto)
    {
        var type = GameInstanceManager.Instance.NextBattleInfo?.Type ?? BattleType.Stage;
        if (type == BattleType.Artifact)
        {
            // An index outside the formation, such as -1, lands within one unit of rabbit 0 on
            // each axis.
            return index >= 0 && index < sArtifactFormation.Length
                ? Scenes.Find(FieldNodes.TOWER_POINT)!.LocalPosition.XY + sArtifactFormation[index]
                : RabbitManager.Instance.GetRabbitPos(0).XY + new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        }

        var towers = TowerManager.Instance;
        if (!towers.MainTower.Exists())
        {
            return Vector2.Zero;
        }

        var canBackRow = RabbitController.CanStandLaneBackRow(proto);
        if (index >= 0 && towers.HasLanes)
        {
            // Saved slots belong to the stage deck, so other battle types skip them. A missing
            // slot reads as -1 and falls through.
            if (type == BattleType.Stage && GetSavedRabbitSlot(index) is >= 0 and var saved)
            {
                return towers.GetRabbitSlotPos(saved).XY;
            }

            // A rabbit barred from the back row gets a slot only below SUB_LANE_COUNT.
            if (index < (canBackRow ? TowerManager.RABBIT_SLOT_COUNT : TowerManager.SUB_LANE_COUNT))
            {
                return towers.GetRabbitSlotPos(index).XY;
            }
        }

        return index >= 0 && index < sFallbackFormation.Length
            ? sFallbackFormation[index]
            : TileManager.Instance.GetDraftRabbitPos(canBackRow).XY;
    }

    /// <summary>The point of the interface that lies over a node of the field, lowered by <paramref name="height"/>.</summary>
    public static Vector3 GetPositionToWorldPos(Node target, float height, Camera? camera, Node? parent) =>
        GetPositionToWorldPos(target.Position - Vector3.UnitY * height, camera, parent);

    public static Vector3 GetPositionToWorldPos(Vector3 worldPoint, Camera? camera, Node? parent)
    {
        var pixel = CamAnimationController.Instance.CharacterCamera.WorldToScreen(worldPoint);
        // A RectNode parent takes precedence and lends its own Z. Without parent plane and camera,
        // the raw pixel is returned with Z 0.
        return parent is RectNode plane
            ? plane.ScreenToWorld(pixel).WithZ(plane.Position.Z)
            : camera?.ScreenToWorld(pixel) ?? pixel.WithZ(0);
    }
}
