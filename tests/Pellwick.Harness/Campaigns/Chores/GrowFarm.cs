namespace Pellwick.Harness.Campaigns;

/// <summary>Levels the smart farm while the gold lasts, and wears and upgrades the best parts.</summary>
internal sealed class GrowFarm : IChore
{
    public void Do(Hands hands)
    {
        if (!Hands.IsOpen(ContentType.SmartFarm))
        {
            return;
        }

        var window = hands.Open<PopupSmartFarm>(MainBottomType.SmartFarm);
        if (SmartFarmBadgeHelper.CanUpgradeFarm())
        {
            hands.Game.Click("PopupSmartFarm/Upgrade");
            while (SmartFarmBadgeHelper.CanUpgradeFarm() && hands.Use("Upgrade"))
            {
            }

            hands.ReturnTo(window);
        }

        hands.Use("AutoBatch");

        // Some levels of the farm cost spare parts, which upgrading would use up.
        var level = DataManager.SmartFarms[UserManager.UserData.SmartFarmData.Level];
        if (PartsRules.Kinds.All(kind => level.NeedOf(kind)[1] == 0))
        {
            hands.Use("BatchUpgrade");
        }
    }
}
