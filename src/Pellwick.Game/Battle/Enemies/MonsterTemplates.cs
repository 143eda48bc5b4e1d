namespace Pellwick.Game.Battle;

/// <summary>Makes a template of the "Monster" bundle from the rig of the same name. The pool adds the behaviour.</summary>
public sealed class MonsterTemplates : IAssetSource<Template>
{
    /// <summary>The rig's point at a top corner of its box, which stands on the feet.</summary>
    private const string HITBOX_POINT = "Hitbox";

    public Template? Find(string bundle, string name) =>
        bundle == BundleNames.Monster && RigData.Load(name) is { } rig ? new Template(name, () => Build(rig)) : null;

    private static Node Build(RigData rig)
    {
        var root = new Node();
        root.AddChild(new Node(rig.Name)).Add(new RigRenderer { Data = rig });
        foreach (var (name, position) in rig.Points)
        {
            if (name == HITBOX_POINT)
            {
                var size = new Vector2(Math.Abs(position.X) * 2, position.Y);
                root.Add(new BoxCollider { Size = size, Offset = new Vector2(0, size.Y / 2), TakesPointer = false });
                continue;
            }

            var isVolleyPoint = name.StartsWith(PoisonBossController.SKILL_POS_NAME, StringComparison.Ordinal);
            var parent = !isVolleyPoint ? root
                : root.Find(PoisonBossController.SKILL_POS_NAME) ?? root.AddChild(new Node(PoisonBossController.SKILL_POS_NAME));
            parent.AddChild(new Node(name) { LocalPosition = position.WithZ(0) });
        }

        return root;
    }
}
