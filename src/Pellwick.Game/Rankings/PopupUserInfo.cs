/*
 * Shows the card of another player and hands the choice made on it back through the WindowResult
 * that both open methods return. Each open method first decides which buttons are visible, then
 * SetupCommon opens the window and fills it. Block and report only ask for confirmation, while the
 * guild clicks also send a request for the member that SetGuildButtons stored. Both kinds end in
 * CoConfirm, which closes the card with the outcome.
 */
namespace Pellwick.Game.Rankings;

/// <summary>Another player's card. It neither blocks nor reports: it tells its opener what was chosen.</summary>
public sealed partial class PopupUserInfo : PopupBase<PopupUserInfo.ResultInfo>
{
    public readonly record struct ResultInfo(bool IsBlock = false, bool IsReport = false, bool IsGuildChanged = false);

    /// <summary>
    /// Replaced on each opening, and null for a card opened by OpenPopup. Act relies on it being
    /// set, which holds because SetGuildButtons hides the guild buttons when it is null.
    /// </summary>
    private GuildMemberInfo? mGuildMember;

    public WindowResult<ResultInfo> OpenPopup(UserInfoData infoData, bool isDailyWave, bool isShowBlockReport)
    {
        mObj_BlockReport.SetActive(isShowBlockReport);
        SetGuildButtons(null);
        return SetupCommon(infoData, isDailyWave);
    }

    /// <summary>With the actions that the viewer's role allows on that member.</summary>
    public WindowResult<ResultInfo> OpenPopupGuild(UserInfoData infoData, GuildMemberInfo member)
    {
        mObj_BlockReport.SetActive(false);
        SetGuildButtons(member);
        return SetupCommon(infoData, isDailyWave: false);
    }

    public void OnClickBlock() => StartTask(CoConfirm(Strings.CHECK_BLOCK_USER, new ResultInfo(IsBlock: true)));

    public void OnClickReport() => StartTask(CoConfirm(Strings.CHECK_REPORT_USER, new ResultInfo(IsReport: true)));

    public void OnClickChangeGradeUp() => Act(Strings.GUILD_APPOINT_SUB_MASTER_DESC, uid => GuildNetwork.SetRole(uid, GuildRole.SubMaster));

    public void OnClickChangeGradeDown() => Act(Strings.GUILD_DISMISS_SUB_MASTER_DESC, uid => GuildNetwork.SetRole(uid, GuildRole.Normal));

    public void OnClickChangeMaster() => Act(Strings.GUILD_TRANSFER_MASTER_DESC, GuildNetwork.TransferMaster);

    public void OnClickBanGuild() => Act(Strings.GUILD_KICK_DESC, GuildNetwork.Kick);

    // The profile came from another player's game, so any id in it may be unknown here.
    private WindowResult<ResultInfo> SetupCommon(UserInfoData info, bool isDailyWave)
    {
        var result = OpenForResult();
        // The fallback uses the indexer, which throws on a missing key, so the default costume
        // must be in the table.
        var costume = DataManager.Costumes.GetValueOrDefault(info.CostumeID) ?? DataManager.Costumes[UserManager.DEFAULT_COSTUME_ID];
        mText_Name.Text = $"{SlotBase.LevelText(info.Level)} {RichText.Literal(info.Nickname)}";
        mText_Stage.Text = StringTable.GetStringFormatKey(isDailyWave ? Strings.RANK_BEST_WAVE_FORMAT : Strings.MAX_STAGE_FORMAT, info.Stage);
        mImage_Costume.Sprite = Skin.Icon(costume.ResourceName);
        mImage_Profile.Sprite = PlayerLine.PictureOf(info.ProfileResourceName);
        // The position in this array is cast to PartsType, so the order turret, energy, wall,
        // radar must match the enum values 0 to 3, and mPartSlots needs a slot for each.
        foreach (var (kind, worn) in ((SmartFarmPartsData?[])[info.Turret, info.Energy, info.Wall, info.Radar]).Index())
        {
            mPartSlots[kind].Kind = (PartsType)kind;
            mPartSlots[kind].SetupUserInfo(worn);
        }

        mSkillScrollView.CellData = info.SkillDatas.FindAll(skill => skill is not null && DataManager.Skills.ContainsKey(skill.ID));
        foreach (var (index, slot) in mRabbitSlots.Index())
        {
            // Every slot is set, also those past the end of the rabbit list, so nothing stays from
            // the card shown before.
            slot.SetupUserInfo(info.RabbitData.ElementAtOrDefault(index));
        }

        return result;
    }

    private void SetGuildButtons(GuildMemberInfo? member)
    {
        mGuildMember = member;
        // No member is treated like a guild master, on whom neither rule below allows an action,
        // so null hides all guild buttons. A sub master who looks at a normal member gets commands
        // false and expels true, and so sees only the ban button.
        var target = member?.RoleType ?? GuildRole.Master;
        var commands = GuildManager.IsMaster && target != GuildRole.Master;
        var expels = commands || (GuildManager.MyRole == GuildRole.SubMaster && target == GuildRole.Normal);
        mObj_ChangeGradeUp.SetActive(commands && target == GuildRole.Normal);
        mObj_ChangeGradeDown.SetActive(commands && target == GuildRole.SubMaster);
        mObj_ChangeMaster.SetActive(commands);
        mObj_Ban.Parent!.SetActive(expels);
    }

    /// <summary>
    /// The member's id is read when the request is sent, after the confirmation, and not at the
    /// click.
    /// </summary>
    private void Act(int question, Func<string?, NetworkRequest> send) =>
        StartTask(CoConfirm(question, new ResultInfo(IsGuildChanged: true), () => send(mGuildMember!.GameUid)));

    private Routine CoConfirm(int question, ResultInfo outcome, Func<NetworkRequest>? send = null)
    {
        var answer = GlobalPopupManager.Instance.Ask(question);
        yield return answer;
        if (answer is not { Value: true })
        {
            yield break;
        }

        // Without a send delegate the request stays null and counts as success, so block and
        // report close the card with their outcome. A failed request leaves the card open and
        // gives no result.
        var request = send?.Invoke();
        yield return request;
        if (request is null or { IsSucceeded: true })
        {
            CloseWith(outcome);
        }
    }
}
