/*
 * Mails a costume to the player who asks for it: Send checks the request against the store table,
 * passes the store's own line to the inbox and answers the mail's id.
 */
namespace Pellwick.Backend.Documents;

/// <summary>The one mail that a player may ask for: a costume that the store sells for gems.</summary>
internal sealed class CostumeMail(GameTables tables, Inbox inbox)
{
    private const int DAYS = 365;

    public object Send(Call call)
    {
        if (call.Args.Objects("items") is not [var line] || line.Int("item_count") != 1)
        {
            throw ServiceException.Denied();
        }

        var code = line.Text("item_code");
        var costume = tables.Store.Values
            .Where(row => row is { SellType: SellType.Costume, IsSoldForGems: true, IsShown: true })
            .SelectMany(row => row.Lines.Take(1))
            .FirstOrDefault(item => item.Type == ItemTypes.COSTUME && item.Code == code) ?? throw ServiceException.Denied();

        var mailId = inbox.Send(call.Uid, StringIds.PURCHASE_MAIL, StringIds.PURCHASE_MAIL, [costume with { Count = 1 }], DAYS);
        return new { errorCode = 0, mailId };
    }
}
