namespace Pellwick.Game.Quests;

/// <summary>
/// A mail's goods are saved together with its id before the inbox is asked to give the mail up. So a claim that is cut off
/// anywhere grants once: a mail whose id is in the save is never shown again, and the inbox is asked again at the next listing.
/// </summary>
public static class MailClaims
{
    // Ids whose save has not answered yet. The inbox must not hear of them before it has.
    private static readonly PerRun<HashSet<string>> sSaving = new(() => []);

    private static List<string> Claimed => UserManager.UserData.ClaimedMails;

    /// <summary>
    /// Gives the mails' goods and saves them. When the save fails nothing of it is left, and <paramref name="mails"/> is emptied;
    /// otherwise the mails leave the list, whatever the inbox answers. Run it on a task that outlives the window.
    /// </summary>
    public static Routine CoClaim(List<MailData> mails, OrderedDictionary<int, int> cropTally)
    {
        mails.RemoveAll(mail => Claimed.Contains(mail.UID ?? ""));
        List<string> ids = [.. mails.Select(mail => mail.UID ?? "")];
        var change = SaveTransaction.Begin(SaveKeys.CLAIMED_MAILS);
        foreach (var mail in mails)
        {
            MailLine.Parse(mail.Items).ForEach(line => line.Grant(mail.IsPurchase, change.Keys, cropTally));
        }

        Claimed.AddRange(ids);
        sSaving.Value.UnionWith(ids);
        yield return change.Commit(block: false);
        sSaving.Value.ExceptWith(ids);
        if (!change.IsSucceeded)
        {
            mails.Clear();
            cropTally.Clear();
            yield break;
        }

        UserManager.Instance.Mails.RemoveAll(mail => ids.Contains(mail.UID ?? ""));
        yield return Wait.For(CoGiveUp(ids));
    }

    /// <summary>The listed mails that are still to be claimed. Those claimed already are given up again, and forgotten once gone.</summary>
    public static List<MailData> Receive(List<MailData> listed)
    {
        if (!UserManager.HasUserData || Claimed.Count == 0)
        {
            return listed;
        }

        var saving = sSaving.Value;
        HashSet<string> listedIds = [.. listed.Select(mail => mail.UID ?? "")];
        var isForgotten = Claimed.RemoveAll(id => !listedIds.Contains(id) && !saving.Contains(id)) > 0;
        List<string> left = Claimed.FindAll(id => !saving.Contains(id));
        if (left.Count > 0)
        {
            UserManager.Instance.StartTask(CoGiveUp(left));
        }
        else if (isForgotten)
        {
            SaveHelper.Save([SaveKeys.CLAIMED_MAILS], block: false);
        }

        return listed.FindAll(mail => !Claimed.Contains(mail.UID ?? ""));
    }

    private static Routine CoGiveUp(List<string> ids)
    {
        var consume = NetworkManager.Instance.SendRequest<ResponseConsumeMail, List<string>>(
            NetworkManager.Backend.InboxManager.ConsumeMultiItem, ids);
        yield return consume;
        List<string> consumed = consume is { IsSucceeded: true, Result: { } answer } ? answer.Consumed : [];
        if (consumed.Count < ids.Count)
        {
            Log.Warning($"[Mail] The inbox still holds {ids.Count - consumed.Count} claimed mails; they are given up at the next listing.");
        }

        if (Claimed.RemoveAll(consumed.Contains) > 0)
        {
            SaveHelper.Save([SaveKeys.CLAIMED_MAILS], block: false);
        }
    }
}
