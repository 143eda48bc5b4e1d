namespace Pellwick.Game.Quests;

public static class MailTexts
{
    extension(MailData mail)
    {
        public bool IsPurchase => int.TryParse(mail.Title, out var id) && id == Strings.MAIL_GET_PURCHASE;
    }

    /// <summary>A title or a description that is a number stands for the string of that id.</summary>
    public static string Resolve(string? text) => int.TryParse(text, out var id) ? StringTable.GetString(id) : text ?? "";

    /// <summary>The descriptions that say more than their titles.</summary>
    public static List<string> DescriptionsOf(IEnumerable<MailData> mails) =>
        [.. mails.Where(mail => mail.Desc != mail.Title).Select(mail => mail.Desc)];

    /// <summary>One description as it is; several as numbered lines.</summary>
    public static string Join(List<string>? descriptions) => descriptions is [var only]
        ? Resolve(only)
        : string.Join('\n',
            descriptions?.Where(text => !string.IsNullOrEmpty(text)).Select((text, i) => $"{i + 1}. {Resolve(text)}") ?? []);
}
