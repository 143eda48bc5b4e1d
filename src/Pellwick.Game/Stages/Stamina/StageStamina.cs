namespace Pellwick.Game.Stages;

/// <summary>Paying for stage plays, fought or swept.</summary>
public static class StageStamina
{
    public static long Count => EventRewardHelper.Count(ItemType.Stamina);

    /// <summary>Of one play.</summary>
    public static int Cost => DataManager.GameSettings.StageNeedStamina;

    public static bool CanPay(int plays = 1) => Count >= (long)Cost * plays;

    /// <summary>Answers whether the plays can be paid for, and offers a refill when they cannot.</summary>
    public static bool Require(int plays = 1)
    {
        if (CanPay(plays))
        {
            return true;
        }

        MainWindowLinker.Instance.PopupStamina.OpenPopup();
        return false;
    }

    /// <summary>Spends in memory and adds the keys to save. The recovery clock starts as stamina drops below its maximum.</summary>
    public static void Spend(int plays, ICollection<string> saveKeys)
    {
        var (cost, max) = (Cost * plays, StatusHelper.MaxStamina());
        if (Count >= max && Count - cost < max)
        {
            UserManager.UserData.StaminaLastRecoverTime = GameInstanceManager.ServerTime;
            UserManager.AddSaveKey(saveKeys, SaveKeys.STAMINA_LAST_RECOVER_TIME);
        }

        EventRewardHelper.Spend(ItemType.Stamina, cost);
        UserManager.AddSaveKey(saveKeys, SaveKeys.ITEM_DATA);
    }
}
