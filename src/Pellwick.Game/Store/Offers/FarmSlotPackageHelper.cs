/*
 * Looks up the farm plot package by its fixed store ID and opens it in PopupPackageOpen, passing
 * on where the request came from.
 */
namespace Pellwick.Game.Store;

/// <summary>Offers the package that opens another plot on every farm.</summary>
public static class FarmSlotPackageHelper
{
    public const int STORE_ID = 10120;
    public const string SOURCE_CARROT = "farm_slot_carrot";
    public const string SOURCE_LETTUCE = "farm_slot_lettuce";
    public const string SOURCE_TOMATO = "farm_slot_tomato";
    public const string SOURCE_BROCCOLI = "farm_slot_broccoli";

    public static WindowResult Open(string analyticsSource)
    {
        // A missing row is passed on as null, for which OpenPopup returns a completed result
        // without showing the window.
        if (!DataManager.Stores.TryGetValue(STORE_ID, out var row))
        {
            Log.Error($"[FarmSlotPackage] store.csv 에 농장밭 성장 패키지({STORE_ID}) 행이 없습니다.");
        }

        return MainWindowLinker.Instance.PopupPackageOpen.OpenPopup(row, analyticsSource);
    }
}
