/*
 * CollectNewlyOpened checks the stage rows of the content table against the player's stage count,
 * marks each newly reached one as opened, applies its side effect and queues those meant for
 * display. HasPending, TryDequeue and Clear work on that queue, which PerRun holds. The flag in
 * ContentOpenData keeps a row from being handled twice. Changed save keys gather in one list, so a
 * batch of openings leads to a single save request.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Home;

/// <summary>Finds the contents that the stages have newly opened, does what each needs done once, and queues their announcements.</summary>
public static class ContentOpenAnnouncer
{
    private static readonly PerRun<Queue<ContentOpenProto>> sPending = new(() => []);

    public static bool HasPending => sPending.Value.Count > 0;

    public static bool TryDequeue([NotNullWhen(true)] out ContentOpenProto? row) => sPending.Value.TryDequeue(out row);

    public static void Clear() => sPending.Value.Clear();

    public static void CollectNewlyOpened()
    {
        if (!UserManager.HasUserData)
        {
            return;
        }

        var user = UserManager.UserData;
        var stage = user.StageData.Count;
        // A row with no entry in ContentOpenData reads as false and so counts as unopened. ToList
        // fixes the result before the loop below writes to the dictionary that this filter reads.
        var opened = DataManager.ContentOpens.Values
            .Where(row => row.OpenType == ContentOpenType.Stage && row.OpenLevel <= stage && !user.ContentOpenData.GetValueOrDefault(row.ID))
            .ToList();
        if (opened.Count == 0)
        {
            return;
        }

        // Order matters beyond the queue: if two rows each set a tutorial step, the later one
        // overwrites user.Tutorial, so the highest level and ID wins.
        opened.StableSort(CompareByOpenOrder);
        List<string> keys = [];
        foreach (var row in opened)
        {
            user.ContentOpenData[row.ID] = true;
            AnalyticsManager.LogContentOpen(row.ContentType, stage);
            ApplySideEffect(user, row, keys);
            Enqueue(row);
        }

        // The deck key is added on every pass, which is why the RabbitSlot case below adds none.
        UserManager.AddSaveKey(keys, SaveKeys.CONTENT_OPEN_DATA, SaveKeys.RABBIT_DECK);
        NetworkManager.InstanceOrNull?.SaveEssential(keys);
    }

    /// <summary>
    /// Gives an empty string for a null row or an empty name. An InfoCount of 2 adds the formatted
    /// number 2, while 0 leaves the bare name.
    /// </summary>
    public static string GetDisplayName(ContentOpenProto? row)
    {
        var name = row is null ? "" : StringTable.GetString(row.Name);
        return name.Length > 0 && row!.InfoCount >= 1 ? $"{name} {StringTable.GetStringFormatKey(Strings.SLOT_NUMBER_FORMAT, row.InfoCount)}" : name;
    }

    public static int CompareByOpenOrder(ContentOpenProto a, ContentOpenProto b) => (a.OpenLevel, a.ID).CompareTo((b.OpenLevel, b.ID));

    private static void ApplySideEffect(UserData user, ContentOpenProto row, List<string> keys)
    {
        if (TutorialStepOf(row.ContentType) is { } step)
        {
            user.Tutorial = (int)step;
            UserManager.AddSaveKey(keys, SaveKeys.TUTORIAL);
        }

        // InfoCount counts from one, so 3 means index 2. A count of 0 gives -1, which matches no
        // slot in either case below.
        var slot = row.InfoCount - 1;
        switch (row.ContentType)
        {
            case ContentType.RabbitSlot:
                foreach (var deck in user.RabbitDeck.Values)
                {
                    // A deck too short for this index yields null, and the assignment is then
                    // skipped.
                    deck.ElementAtOrDefault(slot)?.Lock = false;
                }

                break;
            case ContentType.AutoRewrad:
                user.LastAutoRewardTime = GameInstanceManager.ServerTime;
                UserManager.AddSaveKey(keys, SaveKeys.LAST_AUTO_REWARD_TIME);
                break;
            case ContentType.SoupSlot:
                foreach (var soup in user.SoupData.Values.Where(soup => slot >= 0 && slot < soup.OptionLock.Length))
                {
                    soup.OptionLock[slot] = false;
                }

                UserManager.AddSaveKey(keys, SaveKeys.SOUP_DATA);
                break;
        }
    }

    private static TutorialType? TutorialStepOf(ContentType content) => content switch
    {
        ContentType.AutoRewrad => TutorialType.AutoReward_Main,
        ContentType.ArtifactDungeon => TutorialType.ArtifactDungeon_Main,
        ContentType.DNADungeon => TutorialType.DNADungeon_Main,
        ContentType.FightClub => TutorialType.FightClub_Main,
        ContentType.PoisonDungeon => TutorialType.PoisonDungeon_Main,
        ContentType.DailyWaveDungeon => TutorialType.DailyWaveDungeon_Main,
        _ => null,
    };

    private static void Enqueue(ContentOpenProto row)
    {
        // Rows not meant for display are still marked as opened but never queued. An empty queue
        // passes the All test, and an ID already waiting is not added again.
        if (row.DisplayType == DisplayType.Show && Enum.IsDefined(row.ContentType) && sPending.Value.All(queued => queued.ID != row.ID))
        {
            sPending.Value.Enqueue(row);
        }
    }
}
