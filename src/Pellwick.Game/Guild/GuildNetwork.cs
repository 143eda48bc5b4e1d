/*
 * Turns each guild action into a typed request, sent through NetworkManager by the Send helpers at
 * the end. A caller's routine yields the returned request, then checks IsSucceeded before it reads
 * Result. The player's own profile travels as a JSON snapshot made by MySnapshotJson; other
 * members' snapshots come back through ParseMemberSnapshot and open in the user info popup.
 */
namespace Pellwick.Game.Guild;

/// <summary>The guild's calls to the backend. Unless it says otherwise, a call blocks input and shows the backend's refusal.</summary>
public static class GuildNetwork
{
    /// <summary>
    /// A null search asks for the list without a search term.
    /// </summary>
    public static NetworkRequest<ResponseGuildList> List(int cursor, int limit, string? search) =>
        Send<RequestGuildList, ResponseGuildList>(new(cursor, limit, search));

    /// <summary>
    /// Silent turns off both the input block and the error display, as the refresh after login
    /// needs. The player's current snapshot goes along with each fetch.
    /// </summary>
    public static NetworkRequest<ResponseGuildGetMine> GetMine(bool silent = false) =>
        Send<RequestGuildGetMine, ResponseGuildGetMine>(new(MySnapshotJson()), block: !silent, handleErrors: !silent);

    public static NetworkRequest<ResponseGuildGetMembers> GetMembers(string? guildId) => Send<RequestGuildGetMembers, ResponseGuildGetMembers>(new(guildId));

    /// <summary>
    /// Errors are not handled here, so the caller must report a refusal itself. A null snapshot is
    /// replaced by the player's current one.
    /// </summary>
    public static NetworkRequest<ResponseGuildCreate> Create(string name, int icon, string notice, bool autoJoin, string? snapshot, string? profileName) =>
        Send<RequestGuildCreate, ResponseGuildCreate>(new(name, icon, notice, autoJoin, snapshot ?? MySnapshotJson(), profileName), handleErrors: false);

    public static NetworkRequest<ResponseGuildSimple> Edit(string notice, int? icon, bool? autoJoin) => Send(new RequestGuildEdit(notice, icon, autoJoin));

    /// <summary>
    /// Success does not yet mean membership: Joined in the answer tells whether the player is in or
    /// has only applied.
    /// </summary>
    public static NetworkRequest<ResponseGuildJoinRequest> JoinRequest(string? guildId, string? snapshot, string? profileName) =>
        Send<RequestGuildJoinRequest, ResponseGuildJoinRequest>(new(guildId, snapshot ?? MySnapshotJson(), profileName));

    public static NetworkRequest<ResponseGuildCancelJoinRequest> CancelJoinRequest(string? guildId) =>
        Send<RequestGuildCancelJoinRequest, ResponseGuildCancelJoinRequest>(new(guildId));

    /// <summary>
    /// These two flags come in the opposite order to those of Send and RaidClaimReward; both are
    /// bool, so a swap would compile. Name them at the call.
    /// </summary>
    public static NetworkRequest<ResponseGuildListJoinRequests> ListJoinRequests(bool handleErrors, bool block) =>
        Send<RequestGuildListJoinRequests, ResponseGuildListJoinRequests>(new(), block, handleErrors);

    public static NetworkRequest<ResponseGuildSimple> Approve(string? targetGameUid) => Send(new RequestGuildApprove(targetGameUid));

    public static NetworkRequest<ResponseGuildSimple> Reject(string? targetGameUid) => Send(new RequestGuildReject(targetGameUid));

    public static NetworkRequest<ResponseGuildSimple> SetRole(string? targetGameUid, GuildRole role) => Send(new RequestGuildSetRole(targetGameUid, role));

    public static NetworkRequest<ResponseGuildSimple> TransferMaster(string? targetGameUid) => Send(new RequestGuildTransferMaster(targetGameUid));

    public static NetworkRequest<ResponseGuildSimple> Kick(string? targetGameUid) => Send(new RequestGuildKick(targetGameUid));

    public static NetworkRequest<ResponseGuildLeave> Leave() => Send<RequestGuildLeave, ResponseGuildLeave>(new());

    /// <summary>
    /// As with Create, the caller must handle a refusal.
    /// </summary>
    public static NetworkRequest<ResponseGuildDonate> Donate(int count) => Send<RequestGuildDonate, ResponseGuildDonate>(new(count), handleErrors: false);

    public static NetworkRequest<ResponseGuildRaidGetState> RaidGetState(bool block) => Send<RequestGuildRaidGetState, ResponseGuildRaidGetState>(new(), block);

    /// <summary>
    /// Negative damage is sent as 0.
    /// </summary>
    public static NetworkRequest<ResponseGuildRaidDealDamage> RaidDealDamage(BigInteger damage, string entryKind, int maxStage) =>
        Send<RequestGuildRaidDealDamage, ResponseGuildRaidDealDamage>(new(BigInteger.Max(0, damage), entryKind, maxStage));

    public static NetworkRequest<ResponseGuildRaidRanking> RaidRanking(string? weekKey, int limit, bool block) =>
        Send<RequestGuildRaidRanking, ResponseGuildRaidRanking>(new(weekKey, limit), block);

    public static NetworkRequest<ResponseGuildRaidClaimReward> RaidClaimReward(string? weekKey, bool block, bool handleErrors) =>
        Send<RequestGuildRaidClaimReward, ResponseGuildRaidClaimReward>(new(weekKey), block, handleErrors);

    /// <summary>
    /// Null while no user data is loaded; the requests then carry a null snapshot.
    /// </summary>
    public static string? MySnapshotJson() => MyProfile() is { } profile ? GameJson.Serialize(profile) : null;

    public static string? MyProfileName() => MyProfile()?.ProfileResourceName;

    /// <summary>Tells the player when the text is no profile.</summary>
    public static UserInfoData? ParseMemberSnapshot(string? snapshotJson)
    {
        var profile = PublicProfile.Parse(snapshotJson);
        if (profile is null)
        {
            ToastManager.Instance.Show(Strings.ERR_NOT_AVAILABLE);
        }

        // Null reaches the caller after the toast, so callers need no message of their own.
        return profile;
    }

    public static void OpenMemberInfo(string? snapshotJson)
    {
        if (ParseMemberSnapshot(snapshotJson) is { } profile)
        {
            MainWindowLinker.Instance.PopupUserInfo.OpenPopup(profile, isDailyWave: false, isShowBlockReport: false);
        }
    }

    /// <summary>
    /// Null when the snapshot can't be parsed, in which case no popup opens; check before waiting
    /// on the result.
    /// </summary>
    public static WindowResult<PopupUserInfo.ResultInfo>? OpenMemberInfoGuild(GuildMemberInfo member) =>
        ParseMemberSnapshot(member.Snapshot) is { } profile ? MainWindowLinker.Instance.PopupUserInfo.OpenPopupGuild(profile, member) : null;

    /// <summary>
    /// The stage count is raised to at least 1, so a player without stage data still gets a
    /// profile.
    /// </summary>
    private static UserInfoData? MyProfile() =>
        UserManager.HasUserData ? UserManager.Instance.GetUserInfoData(Math.Max(1, UserManager.UserData.StageData.Count), isDailyWave: false) : null;

    /// <summary>
    /// For requests answered by ResponseGuildSimple. C# can't infer an answer type from the return
    /// type alone, so this spares those callers from naming both types.
    /// </summary>
    private static NetworkRequest<ResponseGuildSimple> Send<TRequest>(TRequest request) where TRequest : class => Send<TRequest, ResponseGuildSimple>(request);

    /// <summary>
    /// Blocking and error display are on unless a call turns them off.
    /// </summary>
    private static NetworkRequest<TAnswer> Send<TRequest, TAnswer>(TRequest request, bool block = true, bool handleErrors = true)
        where TRequest : class where TAnswer : ResponseCloudBase, new() => NetworkManager.Instance.SendRequest<TRequest, TAnswer>(request, block, handleErrors);
}
