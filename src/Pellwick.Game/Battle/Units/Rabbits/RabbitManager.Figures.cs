namespace Pellwick.Game.Battle;

// The moving rabbits that windows show.
public sealed partial class RabbitManager
{
    private readonly KeyedPool<RigGraphic> mDic_PopuRabbits = new();
    private readonly List<RigGraphic> mPopupRabbits = [];

    /// <summary>A figure with its feet at a point of the parent, looping a clip. It is the caller's until it is given back.</summary>
    public RigGraphic CreateOrGetPopupRabbit(
        string resourceName, Node transform_Character, Vector2 pos, Vector2 scale, string animationName,
        string skinName = RigData.DEFAULT_SKIN)
    {
        var figure = mDic_PopuRabbits.Take(resourceName)
            ?? new RectNode(resourceName) { Layer = (int)Layer.UI }.Add(new RigGraphic { Data = RigData.Load(resourceName) });
        figure.Node.SetParent(transform_Character);
        figure.Node.LocalPosition = pos.WithZ(0);
        figure.Node.LocalScale = scale;
        figure.SetActive(true);

        figure.Player.Reset();
        figure.Player.SetSkin(skinName);
        figure.Player.Play(animationName, loop: true);
        figure.Player.SetToSetupPose();
        mPopupRabbits.Add(figure);
        return figure;
    }

    public void ReturnToPool(RigGraphic obj)
    {
        mDic_PopuRabbits.Put(obj.Node.Name, obj);
        obj.SetActive(false);
        mPopupRabbits.Remove(obj);
    }
}
