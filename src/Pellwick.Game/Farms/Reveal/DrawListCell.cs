namespace Pellwick.Game.Farms;

/// <summary>One card of a draw's result. It flips in whenever it is activated.</summary>
public sealed class DrawListCell : Component, IView
{
    private static readonly Clip sFlip = new Clip("Flip")
        .ScaleX("", (0, 0), (0.28f, 1, Ease.OutBack)).ScaleY("", (0, 1.4f), (0.28f, 1, Ease.OutCubic));

    private readonly Dictionary<GradeType, Node> mGradeEffectList = [];
    private RewardSlot mSlot = null!;
    private GradeFlare mFlare = null!;
    private Label mText_Name = null!;

    public GradeType GradeType { get; private set; }

    public RectNode Build(Layout ui) => ui.Stack(
        ui.Stack(ui.View(out mFlare), ui.View(out mSlot).Fill().Playing(sFlip)).Sized(128).At(Align.Top, 0, -6),
        ui.Paragraph(out mText_Name).FontSize(20).Aligned(Align.Top).Sized(148, 52).At(Align.Bottom));

    public void UpdateContent(DrawData data)
    {
        mFlare.Hide();
        foreach (var effect in mGradeEffectList.Values)
        {
            effect.SetActive(false);
        }

        var type = SlotTypeOf(data);
        var isShown = type is not null && mSlot.Show(type.Value, data.ID, data.Count);
        if (isShown && mSlot.Shown is PartsSlot part)
        {
            // In a reward list a part's count has no "x"; among these cards it reads like the others.
            part.SetupDraw(data.ID, data.Count);
        }

        mSlot.SetActive(isShown);
        mText_Name.Text = isShown ? mSlot.ItemName : "";
        GradeType = !isShown || data.Type == DrawType.Broccoli ? GradeType.Normal
            : type == ItemType.Skill ? GradeType.Magic : mSlot.Shown!.Grade;
        if (isShown)
        {
            mFlare.Play(GradeType);
            EffectOf(GradeType).SetActive(true);
        }
    }

    /// <summary>Null for what a draw of that type cannot give.</summary>
    private static ItemType? SlotTypeOf(DrawData data) => data.Type switch
    {
        DrawType.Carrot => ItemType.Rabbit,
        DrawType.Broccoli => DataManager.Items.GetValueOrDefault(data.ID)?.ItemType,
        _ => data.ItemType == ItemType.Skill || data.ItemType.PartsKind is not null ? data.ItemType : null,
    };

    private Node EffectOf(GradeType grade)
    {
        if (!mGradeEffectList.TryGetValue(grade, out var effect))
        {
            // The card keeps its effects and replays them, so they must not hand themselves to the pool.
            effect = mGradeEffectList[grade] =
                Assets.Load<Template>(BundleNames.Effect, $"FX_Grade_{grade}")!.Instantiate(mSlot.Node.Parent);
            effect.Get<EffectAutoReturnToPool>()?.DestroyNow();
        }

        return effect;
    }
}
