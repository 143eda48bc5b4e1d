/*
 * Builds the node tree of the battle view and fills the reference fields that the controller and
 * the skill bar use. Build lays out the shared buttons and overlays, and makes one hidden info
 * block for each BattleType. The helpers store each block's bars and labels under its type, and
 * leave the entry unset where a kind lacks the piece. Code that reads those lists must therefore
 * keep to the same cases as the checks here. Clicks go to the OnClick methods, which pass them to
 * the controller.
 */
namespace Pellwick.Game.Battle;

partial class BattleUIReferences
{
    private const float BUTTON = 70;
    /// <summary>
    /// The rows and bars in a plate take their widths from these, so a change here resizes them
    /// too.
    /// </summary>
    private const float PLATE_WIDTH = 504, PLATE_HEIGHT = 104;
    private const float BOTTOM_ROW_HEIGHT = 60;

    /// <summary>
    /// Swells to 1.3 times the size in 0.12 seconds and is back at 1 by 0.45. Shared by the wave
    /// labels and the speed button.
    /// </summary>
    private static readonly Clip sThrob = new Clip("Throb").Scale("", (0, 1), (0.12f, 1.3f, Ease.OutCubic), (0.45f, 1, Ease.OutBack));
    /// <summary>
    /// A full turn ends in the position where it began, so the loop shows no jump.
    /// </summary>
    private static readonly Clip sTurn = new Clip("Turn").Rotate("", (0, 0), (2, -360)).Looping();

    /// <summary>
    /// The info blocks come from the enum itself, so a new battle type gets one without a change
    /// here, but the type checks in the helpers decide which pieces it has.
    /// </summary>
    public RectNode Build(Layout ui) => ui.Screen(
        ui.View(out mGuildRaidCoreInfo),
        ui.View(out mMoon),
        ui.Screen(
            AmmoCounter(ui).As(out mText_MissileCount).Hidden(),
            ui.Outlined(out mText_Info).Named("Text_Info").FontSize(30).Sized(320, 44).Hidden()).Named("LaneHUD").As(out mRect_LaneHUD),
        ui.View(out mSkillBar),
        ui.Screen([.. Enum.GetValues<BattleType>().Select(type => InfoBlock(ui, type))]).Named("Infos"),
        SeedPouch(ui).At(Align.BottomLeft, Layout.MARGIN, Layout.MARGIN),
        ui.IconButton(Tone.Blue, Skin.Pause, OnClickGiveUp, BUTTON).As(out mObj_Close).At(Align.TopLeft, Layout.MARGIN, -Layout.MARGIN),
        ui.IconButton(Tone.Purple, HudArt.Get("cards"), OnClickDraftInfo, BUTTON)
            .At(Align.TopLeft, Layout.MARGIN, BattleUIController.AUTO_BUTTON_Y),
        ui.IconButton(Tone.Wood, Skin.Search, OnClickCamera, BUTTON).At(Align.TopLeft, Layout.MARGIN, BattleUIController.CAMERA_BUTTON_Y),
        ui.IconButton(Tone.Green, HudArt.Get("follow"), OnClickRabbitCamera, BUTTON).As(out mObj_RabbitCamera)
            .At(Align.TopRight, -Layout.MARGIN).Hidden(),
        AutoButton(ui).At(Align.TopRight, -Layout.MARGIN, BattleUIController.AUTO_BUTTON_Y),
        SpeedButton(ui).At(Align.TopRight, -Layout.MARGIN, -Layout.MARGIN),
        ui.View(out mBossWarning),
        ui.Backdrop().As(out mObj_Black).Hidden()).Having(new InputGroup());

    // From a template, because the skill bar copies it for each farm.
    private static RectNode AmmoCounter(Layout ui) =>
        (RectNode)new Template("Text_MissileCount", () => ui.Outlined("").FontSize(36).Sized(120, 48)).Build();

    /// <summary>
    /// The mark is 1.6 times the bar's height and shifted left by half of that: a bar of 36 gets a
    /// mark of 57.6, moved by 28.8.
    /// </summary>
    private static RectNode MarkedBar(Layout ui, Sprite mark, Tone tone, out ProgressBar bar, float height, bool trail = false) =>
        ui.Bar(tone, out bar, height, trail).With(ui.Icon(mark, height * 1.6f).At(Align.Left, -height * 0.8f, 1));

    private RectNode InfoBlock(Layout ui, BattleType type)
    {
        // These kinds put the boss bar inside the plate, at -14. The others hang it below, at -104
        // - 12 = -116, where it leaves the title free.
        var bossReplacesTitle = type is BattleType.Poison or BattleType.Moonlight or BattleType.GuildRaid;
        var bossBar = MarkedBar(ui, HudArt.Get("boss"), Tone.Red, out var bossHp, 36, trail: true).Named("BossHp").Wide(PLATE_WIDTH - 64);
        mBattleProgressBar_BossHp[type] = bossHp;

        // A guild raid gets no title row at all, so it has neither a title nor a wave label.
        // Poison and moonlight keep theirs, and BeginWaveDungeon starts them with the title
        // showing.
        var plate = ui.Picture(HudArt.Get("plate")).Named("Plate").Sized(PLATE_WIDTH, PLATE_HEIGHT).At(Align.Top, 0, -Layout.MARGIN).With(
            type == BattleType.GuildRaid ? null : TitleRow(ui, type).Sized(PLATE_WIDTH - 40, 42).At(Align.Top, 0, -10),
            ProgressRow(ui, type).Sized(PLATE_WIDTH - 60, 32).At(Align.Bottom, 12, 16),
            bossBar.At(Align.Top, 14, bossReplacesTitle ? -14 : -PLATE_HEIGHT - 12));
        // Artifact battles have no farm bar, and CoStartArtifact accordingly starts no farm
        // display.
        var farmHp = type == BattleType.Artifact ? null : FarmHp(ui, type).At(Align.BottomRight, -Layout.MARGIN, Layout.MARGIN + 10);
        // Stored by type while still hidden, so that the controller can find the block of the
        // present battle.
        return ui.Screen(plate, farmHp).Named(type.ToString()).Hidden().Do(block => mBattleInfos[type] = block);
    }

    private RectNode TitleRow(Layout ui, BattleType type)
    {
        var row = ui.Row(ui.Outlined(out var title).FontSize(30)).Named("Title").Gap(24);
        mBattleTexts[type] = title;
        // Artifact and DNA battles leave mText_Wave unset; their start routines never call
        // UpdateWave.
        if (type is not (BattleType.Artifact or BattleType.DNA))
        {
            // The animator is attached switched off, so the label rests until something starts the
            // throb.
            row.Holding(ui.Outlined(out var wave).Named("Wave").FontSize(30).Having(new Animator { Clip = sThrob, Enabled = false }));
            mText_Wave[type] = wave;
        }

        return row;
    }

    private RectNode ProgressRow(Layout ui, BattleType type)
    {
        // The clock and the yellow bar mark the kinds that BeginBlock starts with a full bar.
        // Daily waves also have a time limit, but keep the star and start empty.
        var isTimed = type is BattleType.DNA or BattleType.GuildRaid;
        var row = ui.Row(
            MarkedBar(ui, isTimed ? Skin.Clock : Skin.Star, isTimed ? Tone.Yellow : Tone.Blue, out var bar, 30).Grow(),
            ui.Outlined(out var time).Named("Time").FontSize(26).Wide(84));
        (mBattleProgressBarInfos[type], mBattleTimes[type]) = (bar, time);
        return row;
    }

    /// <summary>
    /// The health text is laid over the bar itself, and both are stored under the type for the farm
    /// display.
    /// </summary>
    private RectNode FarmHp(Layout ui, BattleType type)
    {
        var piece = MarkedBar(ui, HudArt.Get("heart"), Tone.Green, out var bar, 40, trail: true).Named("FarmHp").Wide(470)
            .With(ui.Outlined(out var text).FontSize(26).Fill(new Insets(40, 0)));
        (mBattleProgressBar_SmartFarmHp[type], mBattleText_SmartfarmHp[type]) = (bar, text);
        return piece;
    }

    private RectNode SeedPouch(Layout ui) =>
        ui.Picture(HudArt.Get("plate")).Named("Seed").Sized(164, BOTTOM_ROW_HEIGHT).As(out mObj_Seed).With(
        ui.Icon(HudArt.Get("seeds"), 76).As(out mImage_SeedIcon).At(Align.Left, 0, 8),
        ui.Outlined(out mText_SeedCount).FontSize(38).Fill(new Insets(76, 2, 12, 2)));

    private RectNode SpeedButton(Layout ui)
    {
        // The order matters: UpdateSpeed picks the sprite at speed minus 1.
        mSprite_Speed = [HudArt.Get("speed_1"), HudArt.Get("speed_2"), HudArt.Get("speed_3")];
        // Kept in a field because the controller starts it for the tutorial and switches it off at
        // the start of each battle.
        mAnimator_Speed = new Animator { Clip = sThrob, Enabled = false };
        return ui.IconButton(Tone.Yellow, mSprite_Speed[0], OnClickPlaySpeed, BUTTON).As(out mRect_Speed).As(out mImage_Speed, "Icon")
            .Do(_ => mImage_Speed.RectNode.Sized(56)).Having(mAnimator_Speed)
            .With(ui.Outlined(out mText_SpeedBuffTimer).FontSize(22).Sized(84, 28).At(Align.Bottom, 0, -12).Hidden());
    }

    private RectNode AutoButton(Layout ui)
    {
        mTextColor_AutoBattle = new TextColorOnOff(Color.White, Tone.Grey.Light);
        // The button gets no icon sprite and its first child is switched off; the turning icon and
        // the text label take its place.
        return ui.IconButton(Tone.Green, null, OnClickAutoBattle, BUTTON).As(out mRect_AutoBattle).As(out mButtonImage_AutoBattle)
            .Do(button => button.Child(0).SetActive(false)).With(
                ui.Icon(HudArt.Get("auto"), 86).Playing(sTurn).As(out mObj_AutoBattleEffect),
                ui.Outlined(Strings.AUTO_BATTLE_BUTTON).FontSize(22).Having(mTextColor_AutoBattle).Fill(new Insets(4, 4, 4, 10)));
    }
}
