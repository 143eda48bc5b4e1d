namespace Pellwick.Game.Store;

public static class PackageLook
{
    public static Tone ToneOf(PackageDesignType design) => design switch
    {
        PackageDesignType.Yellow => Tone.Orange,
        PackageDesignType.Purple => Tone.Purple,
        PackageDesignType.Blue => Tone.Blue,
        _ => Tone.Red,
    };

    public static Sprite BackgroundOf(PackageDesignType design) => Skin.Tile(ToneOf(design));

    /// <summary>Turning rays that stay inside the piece which they are laid on.</summary>
    public static RectNode InsetRays(this Layout ui, float size, Align around, float x = 0, float y = 0) =>
        ui.Stack(ui.Stack(ui.Rays(size, 0.3f)).Sized(1).At(around, x, y)).Fill(new Insets(6, 6, 6, 12)).Clipped();

    /// <summary>The mark of a reward that was taken: hidden, and still until <see cref="PlayTakenMark"/>.</summary>
    public static RectNode TakenMark(this Layout ui, out Animator stamp) =>
        ui.Done(out _).As(out stamp).Do(mark => mark.GetInChildren<Animator>(includeInactive: true)!.Enabled = false);

    public static bool IsTakenMarkShown(this Animator stamp) => stamp.Node.Parent!.ActiveSelf;

    public static void ShowTakenMark(this Animator stamp, bool isTaken) => stamp.Node.Parent!.SetActive(isTaken);

    public static TaskHandle? PlayTakenMark(this Animator stamp)
    {
        stamp.ShowTakenMark(true);

        // Not the slot's own task: it may be hidden or recycled meanwhile, and a stamp that stopped half way would stay so.
        return WindowManager.Instance.StartUIAnimation(stamp);
    }
}
