namespace Pellwick.Game.Battle;

/// <summary>A rectangle on the field that shows how far a skill or a rabbit reaches, with a dashed line along its far edge.</summary>
public sealed class SkillRangeIndicator : Component
{
    /// <summary>The share of the dash picture's height that its stroke fills.</summary>
    private const float DASH_CONTENT_RATIO_Y = 0.125f;
    private const float DASH_THICKNESS = 0.12f;
    private const float DASH_TILE_WIDTH = 0.7f;
    private const int MIN_DASHES = 2;
    private const int MAX_DASHES = 24;

    /// <summary>Over the roads and under the units.</summary>
    private const int SORTING_ORDER = -10;

    private readonly SpriteRenderer[] mRenderer_Dashes = new SpriteRenderer[MAX_DASHES];
    private SpriteRenderer mRenderer_Fill = null!;
    private Vector2 mUnit_Dash;

    /// <summary>The rectangle stands on <paramref name="basePos"/>, centred in x. Nothing happens for an empty one.</summary>
    public void Show(Vector3 basePos, float width, float height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        Node.Position = basePos.WithZ(0);
        mRenderer_Fill.Node.LocalPosition = new Vector3(0, height / 2, 0);
        mRenderer_Fill.Size = new Vector2(width, height);

        var count = Math.Clamp(Maths.RoundToInt(width / DASH_TILE_WIDTH), MIN_DASHES, MAX_DASHES);
        var step = width / count;
        for (var i = 0; i < mRenderer_Dashes.Length; i++)
        {
            var dash = mRenderer_Dashes[i];
            dash.Enabled = i < count;
            dash.Node.LocalPosition = new Vector3(step * (i + 0.5f) - width / 2, height, 0);
            dash.Node.LocalScale = new Vector2(step, DASH_THICKNESS / DASH_CONTENT_RATIO_Y) / mUnit_Dash;
        }

        SetActive(true);
    }

    public void Hide() => SetActive(false);

    protected override void OnCreate()
    {
        var fill = Assets.Load<Sprite>(BundleNames.Skill, "range_fill");
        var dash = Assets.Load<Sprite>(BundleNames.Skill, "range_dash");
        mUnit_Dash = dash?.Bounds.Size ?? Vector2.One;
        mRenderer_Fill =
            Node.Create("Fill", Node).Add(new SpriteRenderer { Sprite = fill, Mode = SpriteDrawMode.Sliced, SortingOrder = SORTING_ORDER });
        for (var i = 0; i < mRenderer_Dashes.Length; i++)
        {
            mRenderer_Dashes[i] = Node.Create("Dash", Node).Add(new SpriteRenderer { Sprite = dash, SortingOrder = SORTING_ORDER + 1 });
        }
    }
}
