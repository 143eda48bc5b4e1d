namespace Pellwick.Game.Battle;

/// <summary>Makes the field figure of any rabbit or summon out of the rig of that name.</summary>
public sealed class RabbitTemplates : IAssetSource<Template>
{
    private const string RABBIT_PREFIX = "R_";
    private const string SUMMON_PREFIX = "Summon_";

    // One box for all, whatever they hold: generous enough for a finger, and narrower than the gap between two slots.
    private static readonly Vector2 sBodySize = new(1.7f, 2.3f);

    public Template? Find(string bundle, string name)
    {
        var isRabbit = name.StartsWith(RABBIT_PREFIX, StringComparison.Ordinal);
        var isOurs = bundle == BundleNames.Character && (isRabbit || name.StartsWith(SUMMON_PREFIX, StringComparison.Ordinal));
        return isOurs && RigData.Load(name) is { } rig ? new Template(name, () => Build(rig, isRabbit)) : null;
    }

    private static Node Build(RigData rig, bool canBeHeld)
    {
        var root = new Node();
        root.Add(new BoxCollider { Size = sBodySize, Offset = new Vector2(0, sBodySize.Y / 2), TakesPointer = canBeHeld });
        root.Add(new NavigationAgent { Enabled = false });
        root.AddChild(new Node(rig.Name)).Add(new RigRenderer { Data = rig });
        foreach (var (name, position) in rig.Points)
        {
            root.AddChild(new Node(name) { LocalPosition = position.WithZ(0) });
        }

        return root;
    }
}
