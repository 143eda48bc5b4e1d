/*
 * Moves the layers and the BattlePool nodes sideways by a number of steps, with Move doing the
 * work for drags, buttons and tutorials. Drags and button jumps respect the two limits and are
 * ignored during a tutorial. MoveForTutorial instead places things at a fixed distance from x 0,
 * without looking at the limits.
 */
namespace Pellwick.Game.Home;

/// <summary>Scrolls a layered background sideways, each layer by a step of its own. No scene has one at present.</summary>
public sealed class MainBGController : CanvasBehaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>
    /// Named for the way the view goes: looking further right moves the background left, so the
    /// right limit is the lower x.
    /// </summary>
    private const float RIGHT_LIMIT_X = -10;
    private const float LEFT_LIMIT_X = 14;
    private const float BUTTON_STEPS = 20;

    private Vector2 mFirstPointPos;
    private bool mIsDragging;
    private bool mIsTutorial;

    public static MainBGController Instance => Shared<MainBGController>.Instance;

    public EnumList<MainBGLayerType, Node?> Layers { get; } = new();

    /// <summary>Each layer's step, in world units.</summary>
    public EnumList<MainBGLayerType, float> LayerValues { get; } = new();

    /// <summary>Further things that move with the background, all by <see cref="PoolValue"/>.</summary>
    public IReadOnlyList<Node> BattlePool { get; init; } = [];

    public float PoolValue { get; init; }

    public void OnPointerDown(PointerEvent pointer) => (mIsDragging, mFirstPointPos) = (true, pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => mIsDragging &= mIsTutorial;

    /// <summary>One step for each event, to the side of the press that the pointer is on.</summary>
    public void OnDrag(PointerEvent pointer)
    {
        var isRightward = pointer.Position.X >= mFirstPointPos.X;
        if (!mIsTutorial && mIsDragging && (isRightward ? Node.Position.X < LEFT_LIMIT_X : Node.Position.X > RIGHT_LIMIT_X))
        {
            Move(isRightward ? 1 : -1);
        }
    }

    public void OnClickMoveLeft() => Jump(BUTTON_STEPS);

    public void OnClickMoveRight() => Jump(-BUTTON_STEPS);

    public void OnOffTutorial(bool isOn) => mIsTutorial = isOn;

    public void MoveForTutorial()
    {
        // Null leaves the background where it is, while 0 brings it back to its origin.
        float? steps = ContentLock_Hand.CurrentStep switch
        {
            TutorialType.CarrotFarm_Main or TutorialType.LettuceFarm_Main => -10,
            TutorialType.Skill_Main or TutorialType.AutoReward_Main or TutorialType.Artifact_Main => 0,
            TutorialType.FightClub_Main => 30,
            TutorialType.DNA_Main => 8,
            TutorialType.VampireStore_Main => 50,
            _ => null,
        };
        if (steps is not null)
        {
            // Counting from the origin makes repeated calls land in the same place: -10 steps of
            // 0.1 give x -1 each time.
            Move(steps.Value, fromOrigin: true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<MainBGController>.Publish(this);
    }

    private void Jump(float steps)
    {
        // Layer2 stands for the whole background here, so it must be set. The jump is judged by
        // where it would end: from x 10, 20 steps of 0.1 land on 12 and pass, but steps of 0.3
        // land on 16 and the whole jump is refused.
        var landing = Layers[MainBGLayerType.Layer2]!.Position.X + LayerValues[MainBGLayerType.Layer2] * steps;
        if (!mIsTutorial && !mIsDragging && (steps > 0 ? landing < LEFT_LIMIT_X : landing > RIGHT_LIMIT_X))
        {
            Move(steps);
        }
    }

    private void Move(float steps, bool fromOrigin = false)
    {
        foreach (var layer in Enum.GetValues<MainBGLayerType>())
        {
            Shift(Layers[layer], LayerValues[layer]);
        }

        foreach (var thing in BattlePool)
        {
            Shift(thing, PoolValue);
        }

        // A layer without a node is skipped, since the right side is not evaluated for null. From
        // x 2, 20 steps of 0.1 lead to 4, or to 2 when counted from the origin. Y is kept and Z
        // becomes 0.
        void Shift(Node? node, float step) => node?.Position = new Vector3((fromOrigin ? 0 : node.Position.X) + step * steps, node.Position.Y, 0);
    }
}
