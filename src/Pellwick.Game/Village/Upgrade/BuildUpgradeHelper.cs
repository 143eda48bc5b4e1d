namespace Pellwick.Game.Village;

/// <summary>The rules and steps that every way of upgrading a building shares.</summary>
public static class BuildUpgradeHelper
{
    private const string UPGRADE_FX_RESOURCE = "FX_BuildUpgrade";

    public static float GemsPerMinute => DataManager.GameSettings.BuildImmediatlyOpenNeedGem / 60;

    public static int Wood => (int)EventRewardHelper.Count(ItemType.Wood);

    /// <summary>Null when the build table has no row of the type. A new record is not saved here.</summary>
    public static BuildData? GetOrCreateData(BuildType type)
    {
        if (DataManager.Builds.Values.FirstOrDefault(row => row.BuildType == type) is not { } row)
        {
            return null;
        }

        var records = UserManager.UserData.BuildData;
        records.TryAdd(row.ID, new BuildData(row.ID));
        return records[row.ID];
    }

    /// <summary>-1 while no upgrade runs, and 0 once it has ended.</summary>
    public static float RemainSeconds(BuildData? data) =>
        data?.EndTime is { } end ? Math.Max(0, (float)(end - GameInstanceManager.ServerTime).TotalSeconds) : -1;

    public static int ImmediatelyNeedGem(float remainSeconds) =>
        remainSeconds <= 0 ? 0 : (int)MathF.Ceiling(remainSeconds / 60 * GemsPerMinute);

    public static bool IsMaxLevel(BuildData? data) => data is null
        || !DataManager.Builds.TryGetValue(data.ID, out var row)
        || data.Level >= DataManager.SmartFarms[UserManager.UserData.SmartFarmData.Level].BuildMaxLevel
        || data.Level >= row.NeedWood.Length;

    /// <summary>The level and the name. The store has no levels.</summary>
    public static void ShowTitle(LocalizedText title, BuildData data)
    {
        title.Prefix = data.ProtoData.BuildType == BuildType.Store ? "" : $"{SlotBase.LevelText(data.Level)} ";
        title.StringTableId = data.ProtoData.Name;
        title.Apply();
    }

    public static string WoodText(int have, int need) =>
        $"{ExtensionComponents.GetNumberSymbols(have)}/{ExtensionComponents.GetNumberSymbols(need)}";

    public static Routine CoSyncServerTime(Action<bool> onDone)
    {
        var request = NetworkManager.Instance.SendRequest<ResponseGetServerTime>(NetworkManager.Backend.ServerTime, block: true);
        yield return request;
        if (request.IsSucceeded)
        {
            request.Result!.Apply();
        }

        onDone(request.IsSucceeded);
    }

    /// <summary>Ends the upgrade once the server agrees that its time is up.</summary>
    public static Routine CoFinish(BuildData data, Node effectParent)
    {
        var isSynced = false;
        yield return Wait.For(CoSyncServerTime(result => isSynced = result));
        if (isSynced && data.EndTime is not null && ToastManager.Require(RemainSeconds(data) <= 0, Strings.CANT_COMPLETE_DESC))
        {
            Complete(data, [], effectParent);
        }
    }

    /// <summary>Ends the upgrade for gems, at the price that the server's clock gives.</summary>
    /// <param name="onSynced">Called when the price is known, before the player is asked.</param>
    public static Routine CoFinishImmediately(BuildData data, Node effectParent, Action? onSynced = null)
    {
        var isSynced = false;
        yield return Wait.For(CoSyncServerTime(result => isSynced = result));
        if (!isSynced)
        {
            yield break;
        }

        onSynced?.Invoke();
        var price = ImmediatelyNeedGem(RemainSeconds(data));
        if (data.EndTime is null || !RequireGems(price))
        {
            yield break;
        }

        if (price == 0)
        {
            Complete(data, [], effectParent);
        }
        else if (AskToPay(price) is { } answer)
        {
            yield return answer;
            if (answer.Value && EventRewardHelper.SpendGem(price))
            {
                Complete(data, [SaveKeys.ITEM_DATA], effectParent);
            }
        }
    }

    public static bool RequireGems(int price) => ToastManager.Require(EventRewardHelper.TotalGem >= price, Strings.ERR_NOT_ENOUGH_GEM);

    /// <summary>Toasts why not, when the building can go no higher for now.</summary>
    public static void ShowMaxToast() => ToastManager.Instance.Show(Strings.SMART_FARM_LEVEL_UP_DESC);

    public static void ApplyLevelUp(BuildData data, ICollection<string> keys)
    {
        keys.Add(SaveKeys.BUILD_DATA);
        var record = UserManager.UserData.BuildData[data.ID];
        record.Level++;
        record.EndTime = null;

        // Of the quests that hear of this, the guide's and the lucky gift's save themselves.
        var before = new SaveSnapshot();
        var wasQuestDone = UserManager.Instance.CheckDailyQuestDone(DailyQuestType.BuildUpgrade);
        UserManager.Instance.UpdateDailyQuest(DailyQuestType.BuildUpgrade, 1);
        UserManager.AddSaveKeyIf(!wasQuestDone, keys, SaveKeys.DAILY_QUEST);
        UserManager.AddSaveKeyIf(before.HasChanged(SaveKeys.ROULETTE_QUEST), keys, SaveKeys.ROULETTE_QUEST);
    }

    public static void PlayUpgradeEffect(Node parent)
    {
        var effect = parent.Find(UPGRADE_FX_RESOURCE)
            ?? Assets.Load<Template>(BundleNames.Effect, UPGRADE_FX_RESOURCE)?.InstantiateNamed(parent);
        if (effect is null)
        {
            Log.Error("[BuildUpgradeHelper] 증축 이펙트 'FX_BuildUpgrade' 로드 실패 — 번들 폴더(_NewEffect) 확인.");
            return;
        }

        effect.SetAsLastSibling();
        effect.SetActive(false);
        effect.SetActive(true);
    }

    // Null once the login has expired.
    private static WindowResult<bool>? AskToPay(int price) => GlobalPopupManager.Instance.Open(
        Strings.TITLE_NOTICE, Strings.BUILD_UPGRADE_IMMEDIATLEY_DESC, ItemType.FreeGem, price, Strings.IMMEDIATELY_FINISH);

    private static void Complete(BuildData data, List<string> keys, Node effectParent)
    {
        ApplyLevelUp(data, keys);
        NetworkManager.Instance.SaveEssential(keys);
        effectParent.SetActive(true);
        PlayUpgradeEffect(effectParent);
        SoundManager.Instance.PlayUISound(EffectSoundType.BuildUpgrade);
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_BUILD);
    }
}
