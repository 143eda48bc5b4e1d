/*
 * Shows the boss banner for about two seconds and then hides itself. Open picks the text for the
 * present battle, and OpenWithText restarts the banner with it. Two tasks then run side by side:
 * CoPlay waits for the clip and closes the banner, while CoShake sends shakes to the camera. The
 * clip finds its targets by node name, so the names in Build and the paths in sWarning must change
 * together.
 */
namespace Pellwick.Game.Battle;

/// <summary>Announces a boss: the screen flashes red, hazard bars slide across it and the ground shakes.</summary>
public sealed class BossWarningInfo : Component, IView
{
    private const float SECONDS = 2.1f;
    /// <summary>
    /// 20 pulses at 0.1 seconds take 2 seconds, just within the clip's 2.1.
    /// </summary>
    private const int SHAKE_PULSES = 20;
    private const float SHAKE_INTERVAL = 0.1f;

    /// <summary>
    /// The red scene peaks three times, at 0.25, 0.85 and 1.45 seconds. The title and the stage
    /// text cross in opposite directions, slow down near the middle and are gone by second 2,
    /// before the band has closed.
    /// </summary>
    private static readonly Clip sWarning = new Clip("BossWarning")
        .Alpha("RedScene", (0, 0), (0.25f, 1), (0.55f, 0.35f), (0.85f, 1), (1.15f, 0.35f), (1.45f, 1), (SECONDS, 0))
        .ScaleY("Band", (0, 0), (0.2f, 1, Ease.OutBack), (1.85f, 1), (SECONDS, 0, Ease.InQuad))
        .MoveX("Band/BackTop", (0, -200), (SECONDS, 200))
        .MoveX("Band/BackBottom", (0, 200), (SECONDS, -200))
        .MoveX("Band/Top", (0, 760), (0.3f, 24, Ease.OutCubic), (1.75f, -16), (2, -760, Ease.InCubic))
        .MoveX("Band/Bottom", (0.1f, -760), (0.4f, -24, Ease.OutCubic), (1.75f, 16), (2, 760, Ease.InCubic));

    /// <summary>
    /// Follows the time scale, so the banner also stands still while a window or the level-up intro
    /// has stopped the battle.
    /// </summary>
    private readonly Animator mAnimator = new() { Clip = sWarning, UnscaledTime = false, Enabled = false };
    private Label mText_Stage = null!;

    public RectNode Build(Layout ui) => ui.Screen(
        ui.Picture(HudArt.Get("alarm")).Named("RedScene").Fill(),
        ui.Picture(Sprite.White).Named("Band").Tint(Color.Hex(0x4a0f12, 0.85f)).Sized(720, 250).At(Align.Center, 0, 170).With(
            HazardBar(ui).Named("BackTop").At(Align.Top),
            HazardBar(ui).Named("BackBottom").At(Align.Bottom),
            ui.Row(ui.Icon(HudArt.Get("boss"), 92), ui.Title(Strings.HUD_BOSS_WARNING).FontSize(84).Tint(Palette.Coral),
                ui.Icon(HudArt.Get("boss"), 92))
                .Named("Top").Sized(660, 110).At(Align.Center, 0, 24),
            ui.Outlined(out mText_Stage).Named("Bottom").FontSize(38).Sized(640, 52).At(Align.Center, 0, -54))).Having(mAnimator).Hidden();

    /// <summary>
    /// Kinds without a case, and a missing battle info, show the banner with an empty second line.
    /// </summary>
    public void Open() => OpenWithText(GameInstanceManager.Instance.NextBattleInfo switch
    {
        StageBattleInfo stage => BattleTitles.Stage(stage.ProtoData.Stage),
        DailyWaveBattleInfo => BattleTitles.Name(BattleType.DailyWave),
        PoisonBattleInfo poison => BattleTitles.Dungeon(BattleType.Poison, poison.ProtoData.ID),
        MoonlightBattleInfo moonlight => BattleTitles.Dungeon(BattleType.Moonlight, moonlight.ProtoData.ID),
        _ => "",
    });

    public void OpenWithText(string warningText)
    {
        // Otherwise the CoPlay of an earlier opening would close the new banner before its time.
        StopAllTasks();
        SetActive(true);
        mText_Stage.Text = warningText;
        SoundManager.Instance.PlaySound(SoundManager.Clip("warning"), ignoreLimit: true);
        StartTask(CoPlay());
        StartTask(CoShake());
    }

    /// <summary>The shaking stops with the banner.</summary>
    public void Close() => SetActive(false);

    /// <summary>
    /// Wider than the band on purpose: moved by 200 either way, a bar of 1200 still reaches 400
    /// from the centre, past the band's edge at 360.
    /// </summary>
    private static RectNode HazardBar(Layout ui) =>
        ui.Picture(HudArt.Get("hazard")).Set<Image>(image => image.Mode = ImageMode.Tiled).Sized(1200, 36);

    private static Routine CoShake()
    {
        for (var pulse = 0; pulse < SHAKE_PULSES; pulse++)
        {
            // Read at each pulse, so switching the option off stops the shaking at once, while the
            // loop keeps its timing.
            if (GameInstanceManager.Instance.OptionSave.Shake)
            {
                BattleShake.InstanceOrNull?.Shake(CameraShake.High);
            }

            yield return Wait.Seconds(SHAKE_INTERVAL);
        }
    }

    private Routine CoPlay()
    {
        // Waits for the clip to end, so that the banner is hidden only after it has faded out.
        yield return this.StartUIAnimation(mAnimator);
        Close();
    }
}
