/*
 * Shows one drawn artifact as a card with its icon, name, count and grade effects; Build creates
 * the parts empty, and UpdateContent must then fill them from an ArtifactProto.
 */
namespace Pellwick.Game.Growth;

public sealed class ArtifactDrawListCell : Component, IView
{
    private Image mImage_BG = null!, mImage_Icon = null!;
    private Label mText_Count = null!, mText_Name = null!;
    private GradeFlare mFlare = null!;
    private Node mObj_Effect_Legend = null!, mObj_Effect_Myth = null!;

    public RectNode Build(Layout ui) => ui.Column(
        ui.Stack(
            ui.View(out mFlare),
            ui.Picture(Skin.Glow).Tint(Tone.Red.Light).Fill(-50).Playing(Motions.Pulse).As(out mObj_Effect_Myth),
            ui.Picture(null).Fill().As(out mImage_BG),
            ui.Icon(out mImage_Icon, 104).At(Align.Center, 0, 4),
            ui.Outlined(out mText_Count).Right().Sized(110, 34).At(Align.BottomRight, -8, 6),
            ui.Shine().As(out mObj_Effect_Legend)).Sized(132),
        ui.Paragraph(out mText_Name).FontSize(22).Tall(58)).Gap(4).Playing(Motions.PopIn);

    public void UpdateContent(ArtifactProto proto)
    {
        mText_Count.Text = $"x{proto.DrawGetCount}";
        mText_Name.Text = StringTable.GetString(proto.Name);
        mImage_BG.Sprite = ResourceManager.Instance.GradeBGSprites[proto.GradeType];
        mImage_Icon.Sprite = Skin.Icon(proto.ResourceName);
        mFlare.Play(proto.GradeType);
        // Both effects are set on each call, so nothing remains from an earlier artifact. Legend
        // gets only the shine, a grade above it only the red glow, and lower grades neither.
        mObj_Effect_Legend.SetActive(proto.GradeType == GradeType.Legend);
        mObj_Effect_Myth.SetActive(proto.GradeType > GradeType.Legend);
    }
}
