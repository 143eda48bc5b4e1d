/*
 * Draws a coloured tile on a slot, with a second sprite for the slot that a drop would choose.
 * Build makes the node tree, Setup places it hidden, and On and Off then show and hide it during a
 * drag. The selection mark is switched separately, and only while the tile can take a drop does
 * TileManager turn it on.
 */
namespace Pellwick.Game.Battle;

/// <summary>The mark on a slot while a rabbit is dragged.</summary>
public sealed class MoveTileController : Component
{
    public const string ASSET_NAME = "MoveTile";

    private const int SORTING_ORDER = 90;

    private static readonly Color ENABLE_COLOR = Color.FromBytes(132, 255, 39, 150);
    private static readonly Color SWAP_COLOR = Color.FromBytes(39, 168, 255, 150);
    private static readonly Color DISABLE_COLOR = Color.FromBytes(255, 47, 39, 150);

    private readonly SpriteRenderer mSprite;
    private readonly Node mObj_Selected;

    private MoveTileController(SpriteRenderer sprite, Node selected) => (mSprite, mObj_Selected) = (sprite, selected);

    public bool IsActive => Node.ActiveSelf;
    /// <summary>
    /// Off does not reset this, so CanDrop answers for the last state given to On.
    /// </summary>
    public MoveTileState State { get; set; }
    public bool CanDrop => State != MoveTileState.Disable;

    public static Node Build()
    {
        var tile = new Node();
        var selected = tile.AddChild(new Node("Selected"));
        // One order above the tile, 91 over 90, so the mark is not covered by it.
        selected.Add(new SpriteRenderer { Sprite = TerrainArt.Get("move_tile_selected"), SortingOrder = SORTING_ORDER + 1 });
        var sprite = tile.Add(new SpriteRenderer { Sprite = TerrainArt.Get("move_tile"), SortingOrder = SORTING_ORDER });
        tile.Add(new MoveTileController(sprite, selected));
        return tile;
    }

    public void Setup(Vector3 position)
    {
        Node.Position = position;
        Off();
    }

    public void On(MoveTileState state)
    {
        State = state;
        mSprite.Color = state switch
        {
            MoveTileState.Swap => SWAP_COLOR,
            MoveTileState.Disable => DISABLE_COLOR,
            _ => ENABLE_COLOR,
        };
        SetActive(true);
    }

    /// <summary>
    /// Clears the mark as well, or the next On would show the tile already selected.
    /// </summary>
    public void Off()
    {
        SetActive(false);
        OffSelected();
    }

    public void OnSelected() => mObj_Selected.SetActive(true);

    public void OffSelected() => mObj_Selected.SetActive(false);
}
