namespace Pellwick.Game.Battle;

/// <summary>
/// Puts rabbits and summons on the field. Their templates carry no unit component, as one figure serves several kinds of unit.
/// </summary>
internal sealed class UnitFactory
{
    private const string PLAYER_POOL = "PlayerPool";

    private Node? mPlayerPool;

    /// <summary>Readies a pooled unit for its set-up.</summary>
    public static void Place(Node node, Vector3 position)
    {
        node.LocalScale = Vector2.One;
        node.LocalPosition = position;
        node.SetActive(true);
    }

    /// <summary>Null, with an error in the log, when there is no such figure.</summary>
    public T? Create<T>(Template? template, string resourceName, T unit, Vector3 position) where T : RabbitController
    {
        if (template is null)
        {
            Log.Error($"[Rabbit] There is no character '{resourceName}'.");
            return null;
        }

        var node = template.Build();
        node.Tag = RabbitController.TAG;
        node.Add(unit);
        Place(node, position);
        node.SetParent(mPlayerPool = mPlayerPool.OrNull() ?? Scenes.Find(PLAYER_POOL));
        return unit;
    }

    public void ForgetScene() => mPlayerPool = null;
}
