/*
 * Shows one artifact as a row with its level, bonus, pieces and upgrade button. UpdateContent
 * looks up the player's entry by the artifact's id and derives the row from both, treating a
 * missing entry as level 0 with no pieces. Presses and releases of the button go to the
 * PopupArtifact that holds the row, which also supplies the success chance and whether an upgrade
 * is possible.
 */
namespace Pellwick.Game.Growth;

public sealed class ArtifactListCell : RecyclingCell, IRecyclingCell<ArtifactProto>
{
    private const int EFFECT_SCALE = 50;
    private const int PIECES_PER_TRY = 1;

    private Image mImage_BG = null!, mImage_Icon = null!, mImage_NeedIcon = null!, mImage_Grade = null!;
    private Label mText_CurrentLevel = null!, mText_Name = null!, mText_Grade = null!, mText_StatName = null!, mText_Stat = null!;
    private Label mText_NextStat = null!, mText_UpgradePercent = null!, mText_NeedCount = null!;
    private Node mObj_Next = null!, mObj_Lock = null!, mObj_Max = null!, mObj_Exclamation = null!;
    private ButtonImage mButtonImage = null!;

    /// <summary>
    /// Set by UpdateContent and null until its first call, so OnEffect must not run before that.
    /// </summary>
    public ArtifactProto ProtoData { get; private set; } = null!;

    /// <summary>Null while the artifact is not owned.</summary>
    public ArtifactData? Data { get; private set; }

    public float NextValue { get; private set; }

    /// <summary>
    /// Looked up at first use and then kept. The button's callbacks read it only when pressed or
    /// released, so the row need not be inside the popup while it is being built.
    /// </summary>
    private PopupArtifact Owner => field ??= Node.GetInParent<PopupArtifact>()!;

    public void UpdateContent(ArtifactProto data)
    {
        (ProtoData, Data) = (data, UserManager.UserData.ArtifactData.GetValueOrDefault(data.ID));
        var (level, pieces) = (Data?.Upgrade ?? 0, Data?.Piece ?? 0);
        // An artifact that is not owned never counts as maxed, whatever its MaxLevel.
        var isMax = Data is not null && level >= data.MaxLevel;
        // For an artifact not yet owned, the next value is that of level 0, which the row shows
        // beside a current bonus of 0. Owned at level 3, it is the value of level 4.
        NextValue = data.Value(Data is null ? 0 : level + 1);

        mImage_BG.Sprite = ResourceManager.Instance.GradeBGSprites[data.GradeType];
        mImage_Icon.Sprite = mImage_NeedIcon.Sprite = Skin.Icon(data.ResourceName);
        mImage_Grade.Sprite = Skin.Tag(data.GradeType.Tone);
        mText_Grade.Text = StringTable.GetString(StringConstants.GRADE_NAMES[data.GradeType]);
        mText_Name.Text = StringTable.GetString(data.Name);
        mText_StatName.Text = StringTable.GetString(StringConstants.ARTIFACT_BUFF_NAME[data.BuffType]);
        mText_CurrentLevel.Text = SlotBase.LevelText(level, isMax);
        mText_Stat.Text = BonusPopupBase.PercentText(Data is null ? 0 : data.Value(level));
        mText_NextStat.Text = BonusPopupBase.PercentText(NextValue);
        // Pieces held against the cost of one try, so 5 pieces read "5/1".
        mText_NeedCount.Text = $"{pieces}/{PIECES_PER_TRY}";
        mText_NeedCount.Color = Data is null ? Palette.Coral : Color.White;
        mText_UpgradePercent.SetActive(Data is not null && !isMax);
        // SuccessPercent needs the player's entry, so the text is left alone without one; the
        // label is hidden then, and at the maximum level too. The format drops trailing zeros:
        // 12.50 shows as 12.5.
        if (Data is not null)
        {
            mText_UpgradePercent.Text =
                StringTable.GetStringFormatKey(Strings.SUCCESS_PERCENT_DESC, $"{PopupArtifact.SuccessPercent(Data):0.##}");
        }

        mObj_Exclamation.SetActive(PopupArtifact.CanUpgrade(data));
        mObj_Lock.SetActive(Data is null);
        mObj_Max.SetActive(isMax);
        // At the maximum level the next value and the button give way to the MAX tag. For an
        // unowned artifact both stay, under the lock, with the button in its off look because it
        // has no pieces.
        mObj_Next.SetActive(!isMax);
        mButtonImage.OnOffImage(pieces > 0);
        mButtonImage.SetActive(!isMax);
    }

    public void OnEffect() =>
        EffectManager.Instance.PlayEffect($"FX_Grade_{ProtoData.GradeType}", mImage_BG.Node, Vector3.Zero, EFFECT_SCALE);

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.Picture(null).Sized(112).As(out mImage_BG).With(
            ui.Icon(out mImage_Icon, 90).At(Align.Center, 0, 6),
            ui.Lock(out mObj_Lock).Fill(3),
            ui.Outlined(out mText_CurrentLevel).FontSize(22).Sized(100, 30).At(Align.Bottom, 0, 2),
            ui.Tag(Tone.Grey, out mText_Grade).FontSize(20).As(out mImage_Grade).At(Align.Top, 0, 16).Scaled(0.8f)),
        ui.Column(
            ui.Strong(out mText_Name).FontSize(28).Left(),
            ui.Text(out mText_StatName).FontSize(22).OneLine().Left(),
            ui.Row(
                ui.Strong(out mText_Stat).FontSize(26),
                ui.Row(ui.Icon(Skin.Arrow, 20), ui.Strong(out mText_NextStat).FontSize(26).Tint(Palette.Gain)).Gap(8).As(out mObj_Next))
                .Gap(8).Left()).Gap(2).Grow(),
        ui.Column(
            ui.Button(Tone.Green, null,
                    ui.Outlined(Strings.ARTIFACT_UPGRADE).FontSize(22),
                    ui.Row(ui.Icon(out mImage_NeedIcon, 30), ui.Outlined(out mText_NeedCount).FontSize(22)).Gap(4))
                .Named("Upgrade").Tall(88).As(out mButtonImage).With(ui.Badge(out mObj_Exclamation))
                .Having(new HoldButton(() => Owner.OnClickDownUpgrade(this), () => Owner.OnClickUpUpgrade())),
            ui.Note(out mText_UpgradePercent).FontSize(20).OneLine(),
            ui.Tag(Tone.Yellow, Strings.UI_MAX).As(out mObj_Max)).Gap(0).Wide(146));
}
