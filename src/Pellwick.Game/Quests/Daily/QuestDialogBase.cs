namespace Pellwick.Game.Quests;

/// <summary>A tab of the quest window.</summary>
public abstract class QuestDialogBase : DialogBase
{
    private ButtonImage mButton_AllGet = null!;

    protected static UserData Player => UserManager.UserData;

    /// <summary>Whether claiming everything would give anything.</summary>
    public abstract bool IsCanGet();

    public abstract void OnClickAllGetQuest();

    public void UpdateAllGet() => mButton_AllGet.OnOffImage(IsCanGet());

    protected abstract void RefreshList();

    protected RectNode QuestPage(Layout ui, RectNode banner, RectNode list) =>
        ui.Page(banner, list, ui.ClaimAllButton(OnClickAllGetQuest).As(out mButton_AllGet));

    /// <summary>Saves a claim that has been made in memory and shows its rewards. A failed save has taken the claim back.</summary>
    protected Routine CoFinishClaim(SaveTransaction claim, RewardCollector rewards, bool block)
    {
        yield return claim.Commit(block);
        RefreshList();
        UpdateAllGet();
        Node.GetInParent<PopupQuest>()!.CheckQuests();
        if (ToastManager.Require(claim.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            yield return rewards.Show();
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        }
    }
}
