/*
 * Shows one farm part and carries out wearing, upgrading and merging it. OpenPopup stores the part
 * and RefreshData draws it together with the player's copy; each action changes the player's data
 * first and then calls RefreshData again. PartsRules does the wearing and merging in memory, while
 * this class saves the result. Wearing and merging set Answer, which tells the opener that
 * something changed.
 */
namespace Pellwick.Game.Growth;

/// <summary>One part, to wear, upgrade or merge into the next.</summary>
public sealed partial class PopupPartsInfo : GrowthInfoPopup
{
    private SmartFarmPartsProto mProtoData = null!;

    /// <summary>
    /// Null while the player does not own the part. Parts are stored by kind, so both the kind and
    /// the ID are needed.
    /// </summary>
    private SmartFarmPartsData? Data => UserManager.UserData.PartsOf(mProtoData.PartsType).GetValueOrDefault(mProtoData.ID);
    private string SaveKey => PartsRules.SaveKeyOf(mProtoData.PartsType);
    /// <summary>
    /// False for a part not owned, as comparing null gives false. With 3 needed, 2 pieces are too
    /// few and 3 are enough.
    /// </summary>
    private bool HasPiecesToMerge => Data?.Piece >= mProtoData.NeedMergeCount;

    public static int StatName(PartsDefaultType stat) => stat switch
    {
        PartsDefaultType.SkillAtk => Strings.STAT_SKILL_DAMAGE,
        PartsDefaultType.SmartFarmHp => Strings.STAT_SMART_FARM_HP,
        PartsDefaultType.RabbitAtk => Strings.STAT_RABBIT_ATK,
        _ => Strings.STAT_RABBIT_HP,
    };

    public WindowResult<bool> OpenPopup(SmartFarmPartsProto proto)
    {
        var result = OpenForResult();
        mProtoData = proto;
        RefreshData();
        // Has to follow RefreshData, which sets the same button by a different tutorial step, and
        // to precede Step, which can move the tutorial on.
        mImage_Merge.SetActive(Data is not null && ContentLock_Hand.CurrentStep != TutorialType.SmartFarmParts_Slot01);
        ContentLock_Hand.Step(TutorialType.SmartFarmParts_Slot01, TutorialType.SmartFarmPartsInfo_Wear, mImage_Wear.Node);
        return result;
    }

    /// <summary>
    /// Specials fall into three groups: counts shown as plain numbers, effects whose text has no
    /// number, and shares shown as percentages. The second group includes a range that follows the
    /// order of the enum, so a member inserted between its ends would lose its number.
    /// </summary>
    private static string DescribeSpecial(PartsSpecialType type, float value)
    {
        var text = StringConstants.PARTS_SPECIAL_DESC[type];
        return type switch
        {
            PartsSpecialType.WeaponSkillCount or PartsSpecialType.ElementSkillCount => StringTable.GetStringFormatKey(text, value),
            PartsSpecialType.DraftAddStart or PartsSpecialType.SkillAddStart
                or (>= PartsSpecialType.MagicRabbitRevive and <= PartsSpecialType.DraftAddBoss) => StringTable.GetString(text),
            _ => StringTable.GetStringFormatKey(text, GrowthText.Percent(value)),
        };
    }

    private void RefreshData()
    {
        var level = Data?.Upgrade ?? 0;
        mSlot.SetupInfo(mProtoData);
        mText_Title.Text = GrowthText.Title(level, mProtoData.Name);
        mImage_Showcase.Sprite = Skin.Plate(mProtoData.Grade.Tone);
        GrowthPieces.ShowGrade(mProtoData.Grade, mImage_Grade, mText_Grade);
        mText_StatName.Text = StringTable.GetString(StatName(mProtoData.DefaultType));
        // The array is indexed by level, and a part not owned uses entry 0.
        mText_Stat.Text = $"{GrowthText.Percent(mProtoData.DefaultValue[level])}%";
        mText_NeedMergeCount.Text = $"{mProtoData.NeedMergeCount}";
        mImage_MergePiece.Sprite = Skin.Icon(mProtoData.ResourceName);
        RefreshSpecials();

        ShowUpgrade(Data, mProtoData.NeedUpgradePiece, DataManager.GameSettings.PartsMaxLevel);
        mImage_Wear.SetActive(Data is not null);
        // Lit for an owned part that is not worn, dimmed for the one being worn. Without the part
        // the button is hidden by the line above.
        mImage_Wear.OnOffImage(Data is { Wear: false });
        mImage_Merge.SetActive(Data is not null && ContentLock_Hand.CurrentStep != TutorialType.SmartFarmPartsInfo_Upgrade);
        mImage_Merge.OnOffImage(HasPiecesToMerge);
    }

    private void RefreshSpecials()
    {
        var types = mProtoData.PartsSpecialType;
        // A first type of None means no specials, whatever the length of the value array.
        // Otherwise the values decide: with 3 of them, rows 0 to 2 are filled and the other two
        // hidden.
        var count = (PartsSpecialType)types.FirstOrDefault() == PartsSpecialType.None ? 0 : mProtoData.PartsSpecialValue.Length;
        mObj_Empty.SetActive(count == 0);
        foreach (var (index, row) in mSpecialValueInfo.Index())
        {
            if (index >= count)
            {
                row.SetActive(false);
                continue;
            }

            var needed = mProtoData.PartsSpecialNeedLevel[index];
            var description = DescribeSpecial((PartsSpecialType)types[index], mProtoData.PartsSpecialValue[index]);
            // The negated >= keeps a part that is not owned locked, since its level is null and
            // the comparison gives false.
            row.Show(description, SlotBase.LevelText(needed), isLock: !(Data?.Upgrade >= needed));
        }
    }

    private void OnClickWear()
    {
        ContentLock_Hand.Step(TutorialType.SmartFarmPartsInfo_Wear, TutorialType.SmartFarmPartsInfo_Close, WindowRect);
        // The button can be pressed while dimmed, so the state is tested again here and a worn
        // part gets a message.
        if (ToastManager.Require(Data is { Wear: false }, Strings.ALREADY_WEAR_PARTS))
        {
            PartsRules.Wear(mProtoData.PartsType, mProtoData.ID);
            RefreshData();
            // Wearing changes two places, the worn id in the farm's data and the Wear flags of the
            // parts of this kind. Both keys are saved together so that they agree when loaded.
            NetworkManager.Instance.SaveEssential(SaveKeys.SMART_FARM_DATA, SaveKey);
            Answer = true;
        }
    }

    private void OnClickUpgrade()
    {
        ContentLock_Hand.Step(TutorialType.SmartFarmPartsInfo_Upgrade, TutorialType.SmartFarmPartsInfo_Close, WindowRect);
        if (TryUpgrade(Data, mProtoData.NeedUpgradePiece, WeeklyQuestType.PartsUpgrade, SaveKey))
        {
            MainWindowLinker.Instance.PopupPartsUpgradeResult.OpenPopup(mProtoData);
            RefreshData();
            // The farm window shows totals that a part's level affects; it is updated only if it
            // is found.
            MainWindowLinker.Instance.Find<PopupSmartFarm>()?.UpdateStat();
        }
    }

    private void OnClickMerge()
    {
        var target = PartsRules.MergeTarget(mProtoData);
        // Pieces are tested first, so a part that lacks both pieces and a next part reports only
        // the pieces. CoMerge relies on the target not being null.
        if (ToastManager.Require(HasPiecesToMerge, Strings.ERR_NOT_ENOUGH_PIECE)
            && ToastManager.Require(target is not null, Strings.NO_HAVE_NEXT_MERGE_DESC))
        {
            StartTask(CoMerge(target!));
        }
    }

    /// <summary>
    /// Performs one merge, then waits for the save before redrawing and announcing the new part.
    /// </summary>
    private Routine CoMerge(SmartFarmPartsProto target)
    {
        // With 7 pieces and 3 needed, 4 remain and the player gets one copy of the target.
        PartsRules.Merge(mProtoData, 1);
        var save = SaveHelper.Save([SaveKey], block: true);
        yield return save;
        // Redrawing and answering do not wait on the check below, because the pieces in memory
        // have changed whether or not the save succeeded.
        RefreshData();
        Answer = true;
        if (ToastManager.Require(save.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            ToastManager.Instance.Show(
                DescriptionStringHelper.GetRegexStringFormat([StringTable.GetString(target.Name), "1"], Strings.GET_ITEM_FORMAT));
            SoundManager.Instance.PlayUISound(EffectSoundType.GotChaGetItem);
        }
    }
}
