namespace Pellwick.Engine.World;

/// <summary>Questions about where the enabled colliders are at this moment.</summary>
public static class Contacts
{
    /// <summary>Replaces the contents of <paramref name="found"/> with the colliders that reach into an upright area.</summary>
    public static void Overlap(Rect area, List<BoxCollider> found)
    {
        found.Clear();
        var box = new OrientedBox(area, Matrix3x2.Identity);
        foreach (var collider in ContactSystem.Current.Colliders)
        {
            if (collider.Box.Overlaps(box))
            {
                found.Add(collider);
            }
        }
    }

    /// <summary>
    /// The node of the collider under a screen point, as the main camera sees it; of several, the one drawn in front.
    /// <paramref name="accepts"/> passes over nodes that have no use for the press.
    /// </summary>
    public static Node? Pick(Vector2 screenPoint, Predicate<Node>? accepts = null)
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }

        var point = camera.ScreenToWorld(screenPoint).XY;
        var (front, frontRank) = ((Node?)null, default(DrawRank));
        foreach (var collider in ContactSystem.Current.Colliders)
        {
            if (collider.TakesPointer && camera.Sees(collider.Node.Layer) && collider.Contains(point)
                && accepts?.Invoke(collider.Node) != false
                && RankOf(collider.Node) is var rank && (front is null || rank.CompareTo(frontRank) >= 0))
            {
                (front, frontRank) = (collider.Node, rank);
            }
        }

        return front;
    }

    private static DrawRank RankOf(Node node) => node.GetInChildren<Renderer>() is { } renderer
        ? RenderSystem.Current.RankOf(renderer)
        : new DrawRank(new DrawRank.Place(int.MinValue, node.Position.Z, 0), default, 0);
}
