/*
 * Holds the two quest tabs and the marks on them. OpenPopup brings the weekly state up to date
 * before any tab or mark reads it, and the tabs call CheckQuests again after each claim.
 */
namespace Pellwick.Game.Quests;

/// <summary>The daily and the weekly quests, a tab each.</summary>
public sealed class PopupQuest : PopupBase
{
    /// <summary>
    /// The index of a tab is also the index of its dialog, so Build must add both in the same
    /// order: daily 0, weekly 1.
    /// </summary>
    private readonly List<QuestDialogBase> mDialogs = [];
    private TabGroup mTabGroup = null!;
    private Node mObj_DailyQuestExclamation = null!, mObj_WeeklyQuestExclamation = null!;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        if (UserManager.EnsureWeeklyQuestState())
        {
            // Saved only when the check reports a change, and without blocking the window.
            SaveHelper.Save([SaveKeys.WEEKLY_QUEST_DATA], block: false);
        }

        mTabGroup.SelectTabWithoutCallback(0);
        // The tab was selected without its callback, so the daily dialog is opened here by hand,
        // and just once.
        OnValueChangedTab(0);
        CheckQuests();
        return result;
    }

    public void OnValueChangedTab(int index) => mDialogs.OpenOnly(index);

    /// <summary>Marks each tab that has something to claim.</summary>
    public void CheckQuests()
    {
        mObj_DailyQuestExclamation.SetActive(QuestRules.AnyClaimable(UserManager.UserData.DailyQuest, DataManager.DailyQuests));
        mObj_WeeklyQuestExclamation.SetActive(UserManager.Instance.HasClaimableWeeklyQuest());
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Green, Strings.QUEST_TITLE, Close, 1140),
        ui.Tabs(out mTabGroup, OnValueChangedTab,
            ui.Tab(Strings.QUEST_DAILY).With(ui.Badge(out mObj_DailyQuestExclamation)),
            ui.Tab(Strings.QUEST_WEEKLY).With(ui.Badge(out mObj_WeeklyQuestExclamation))),
        ui.Pages(ui.View<QuestDialogDailyQuest>().Into(mDialogs), ui.View<QuestDialogWeeklyQuest>().Into(mDialogs)));
}
