/*
 * Keeps one HP bar on its rabbit and flashes it on a hit. Setup ties the bar to a rabbit and Init
 * lets go of it, so the same bar can serve another one later. In between, OnLateFrame moves and
 * fills the bar, and runs the flash that HudHitAnim starts.
 */
namespace Pellwick.Game.Battle;

/// <summary>The HP bar at a rabbit's feet. Its flash is a second bar on top, as a tint would turn the green one black.</summary>
public sealed class BattleHud : Component, IView
{
    private const float HIT_TINT_SECONDS = 0.25f;

    private static readonly Color sHitColor = Color.FromBytes(97, 0, 255);

    private Node mObj_HpBar = null!;
    private Image mImage_Hp = null!, mImage_Hit = null!;
    private RabbitController? mPlayerController;
    private bool mIsHitPlay;
    private float mHitTime;

    public RectNode Build(Layout ui) => ui.Stack(
        ui.Picture(HudArt.Get("unit_track")).Named("HpBar").Sized(62, 15).At(Align.Center, 0, -13).As(out mObj_HpBar).With(
            Gauge(ui, ResourceManager.Instance.PlayerHp).As(out mImage_Hp),
            Gauge(ui, HudArt.Get("unit_flash")).As(out mImage_Hit)));

    public void Setup(RabbitController rabbit)
    {
        mPlayerController = rabbit;
        // Init stops a flash without clearing its colour, so a reused bar would otherwise show
        // what was left of it.
        mImage_Hit.Color = Color.Clear;
        mObj_HpBar.SetActive(true);
    }

    public void Init()
    {
        mPlayerController = null;
        mIsHitPlay = false;
        mObj_HpBar.SetActive(false);
        SetActive(false);
    }

    /// <summary>Flashes the bar. A flash that is under way is not started over.</summary>
    public void HudHitAnim()
    {
        // A hidden bar takes no flash, so none is left waiting for its next showing.
        if (!mIsHitPlay && mObj_HpBar.ActiveInHierarchy)
        {
            mIsHitPlay = true;
            mHitTime = 0;
        }
    }

    protected override void OnLateFrame()
    {
        // The point is worked out in the parent's space, where the anchored position is measured.
        // Without a rabbit or a camera the bar keeps its last place and fill.
        if (mPlayerController.OrNull() is { } unit && ((RectNode)Node.Parent!).FieldToLocal(unit.Node.Position2D) is { } point)
        {
            RectNode.AnchoredPosition = point;
            // Both bars get the same fill, so the flash covers just the green part. 45 of 60 HP
            // gives 0.75, and a maximum of 0 gives an empty bar.
            mImage_Hp.FillAmount = mImage_Hit.FillAmount = unit.MaxHp > 0 ? (float)unit.CurrentHp / unit.MaxHp : 0;
        }

        if (mIsHitPlay)
        {
            // The time runs from 0 to 2 and the alpha goes up to 1 and back, half a second in all.
            // Stopping at exactly 2 leaves the last frame fully clear.
            mHitTime = Math.Min(mHitTime + Time.Delta / HIT_TINT_SECONDS, 2);
            mImage_Hit.Color = sHitColor.WithAlpha(Maths.PingPong(mHitTime, 1));
            mIsHitPlay = mHitTime < 2;
        }
    }

    private static RectNode Gauge(Layout ui, Sprite? sprite) =>
        ui.Picture(sprite).Set<Image>(image => image.Fill = FillMode.Horizontal).Fill(3);
}
