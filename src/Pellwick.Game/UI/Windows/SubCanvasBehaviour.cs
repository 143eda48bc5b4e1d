namespace Pellwick.Game.UI;

/// <summary>A companion that is enabled exactly while the <see cref="CanvasBehaviour"/> on its node is.</summary>
public class SubCanvasBehaviour : Component
{
    protected override void OnCreate() => Node.Require<CanvasBehaviour>().RegisterSubBehaviour(this);
}
