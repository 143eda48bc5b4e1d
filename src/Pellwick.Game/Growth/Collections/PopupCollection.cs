/*
 * Holds the rabbit and parts dialogs as two tabs and saves the levels they gain. A dialog raises a
 * level in memory and calls SavePending, which starts CoSavePending; that collects the dialogs
 * with pending levels, saves their keys together and then tells them to keep or undo the levels.
 * Closing, pausing and quitting take the same path.
 */
namespace Pellwick.Game.Growth;

/// <summary>Rabbit and part collections. Each level is saved as it is gained, and taken back if that fails.</summary>
public sealed class PopupCollection : PopupBase
{
    private readonly List<CollectionDialogBase> mDialogs = [];
    private TabGroup mTabGroup = null!;
    private Node mObj_RabbitExclamation = null!, mObj_PartsExclamation = null!;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        UpdateExclamation();
        // The page is opened by hand because the tab is then selected without its callback.
        OnValueChangedTab(0);
        mTabGroup.SelectTabWithoutCallback(0);
        return result;
    }

    public override void Close()
    {
        SavePending();
        base.Close();
    }

    /// <summary>Saves the levels gained since the last save, blocking input until it is known whether they stay.</summary>
    public void SavePending() => StartTask(CoSavePending());

    public void UpdateExclamation()
    {
        mObj_RabbitExclamation.SetActive(CollectionHelper.HasUpgradableRabbit());
        mObj_PartsExclamation.SetActive(CollectionHelper.HasUpgradableParts());
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            SavePending();
        }
    }

    protected override void OnAppQuit() => SavePending();

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Purple, Strings.GROWTH_COLLECTIONS, Close, height: 1120),
        ui.Tabs(
            out mTabGroup,
            OnValueChangedTab,
            ui.Tab(Strings.GROWTH_RABBITS, Skin.Icon("icon_rabbit")).With(ui.Badge(out mObj_RabbitExclamation)),
            ui.Tab(Strings.GROWTH_PARTS, Skin.Icon("parts_turret")).With(ui.Badge(out mObj_PartsExclamation))),
        ui.Pages(ui.View<CollectionDialogRabbit>().Into(mDialogs), ui.View<CollectionDialogParts>().Into(mDialogs)));

    /// <summary>
    /// The tab index picks the dialog, so the tabs and the pages in Build must be listed in the
    /// same order, rabbits first.
    /// </summary>
    private void OnValueChangedTab(int index) => mDialogs.OpenOnly(index);

    private Routine CoSavePending()
    {
        // The list is fixed before the wait, so the dialogs that were saved are the ones cleared
        // or rolled back. With nothing pending no save is sent, which makes repeated calls
        // harmless.
        var dirty = mDialogs.FindAll(static dialog => dialog.HasPending);
        if (dirty.Count == 0)
        {
            yield break;
        }

        // Both kinds share one save, so a failure takes back the pending levels of both.
        var save = SaveHelper.Save(dirty.Select(static dialog => dialog.SaveKey), block: true);
        yield return save;
        if (ToastManager.Require(save.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            dirty.ForEach(static dialog => dialog.ClearPending());
        }
        else
        {
            dirty.ForEach(static dialog => dialog.RollbackPending());
        }
    }
}
