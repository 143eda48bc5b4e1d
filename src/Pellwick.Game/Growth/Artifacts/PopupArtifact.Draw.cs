namespace Pellwick.Game.Growth;

// The server rolls a draw, charges for it and stores the outcome, so nothing is saved from here.
partial class PopupArtifact
{
    private const int DRAW_ONE = 0, DRAW_BUNDLE = 1, DRAW_ALL = 2;
    private const int BUNDLE_DRAWS = 5;
    private const int MOST_DRAWS = 50;

    private static int DrawPrice => DataManager.GameSettings.ArtifactDrawPrice;

    private static long Gems => EventRewardHelper.Count(ItemType.ArtifactGem);

    /// <summary>How many draws a button asks for. The third takes all that the gems pay for, and never less than one.</summary>
    public static int DrawCountOf(int button, long gems, int price) => button switch
    {
        DRAW_ONE => 1,
        DRAW_BUNDLE => BUNDLE_DRAWS,
        DRAW_ALL => price > 0 ? (int)Math.Clamp(gems / price, 1, MOST_DRAWS) : 1,
        _ => 0,
    };

    public void OnClickSummon(int button)
    {
        EndTutorialAt(TutorialType.Artifact_Draw);
        var isAnyUnfinished = DataManager.Artifacts.Values
            .Any(row => !Player.ArtifactData.TryGetValue(row.ID, out var data) || data.Upgrade < row.MaxLevel);
        var count = DrawCountOf(button, Gems, DrawPrice);
        if (ToastManager.Require(isAnyUnfinished, Strings.ALL_ARTIFACT_GET_CANT_MORE_SUMMON)
            && ToastManager.Require(Gems >= count * DrawPrice, Strings.ERR_NOT_ENOUGH_ARTIFACT_GEM))
        {
            StartTask(CoWaitSummon(count));
        }
    }

    private void RefreshDrawButtons()
    {
        mText_ArtifactGem.Text = $"{Gems}";
        for (var button = DRAW_ONE; button <= DRAW_ALL; button++)
        {
            var price = DrawCountOf(button, Gems, DrawPrice) * DrawPrice;
            mText_SummonPrices[button].Text = $"{price}";
            mButtonImages[button].OnOffImage(Gems >= price);
        }
    }

    private Routine CoWaitSummon(int count)
    {
        var (network, windows) = (NetworkManager.Instance, MainWindowLinker.Instance);
        var animation = windows.PopupArtifactDrawAnimation.OpenPopup();
        var undoQuests = UserManager.Instance.CaptureQuestRollback(DailyQuestType.ArtifactDraw);
        ResponseDrawArtifact? drawn;

        // The server writes the stones and the artifacts itself, so no save may read them until its answer is in.
        using (network.HoldSaves())
        {
            var request = network.SendRequest<RequestDrawArtifact, ResponseDrawArtifact>(new RequestDrawArtifact(count));
            yield return animation;
            if (request.KeepWaiting)
            {
                yield return Wait.For(CoBlockUntil(request));
            }

            // Even a request that failed here may have been carried out there.
            SaveValueCache.Forget(SaveKeys.ARTIFACT_DATA, SaveKeys.ITEM_DATA, SaveKeys.DAILY_QUEST);
            if (request is not { IsSucceeded: true, Result: { } answer })
            {
                undoQuests();
                ToastManager.Require(string.IsNullOrEmpty(request.ErrorMessage), Strings.SERVER_CONNECTION_ERROR_DESC);
                yield break;
            }

            drawn = answer;
            drawn.Apply();
        }

        mScrollView.ReloadData(isReset: true, keepPosition: true);
        RefreshDrawButtons();
        yield return windows.PopupArtifactDrawResult.OpenPopup(drawn.GetItems);
    }

    private static Routine CoBlockUntil(Waitable answer)
    {
        NetworkManager.Instance.SetBlock(true);
        try
        {
            yield return answer;
        }
        finally
        {
            NetworkManager.InstanceOrNull?.SetBlock(false);
        }
    }
}
