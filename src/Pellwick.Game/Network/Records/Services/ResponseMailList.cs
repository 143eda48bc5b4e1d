/*
 * Receives the mail list, and Apply passes it through MailClaims.Receive.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseMailList : ResponseCloudBase
{
    [JsonProperty("items")] public List<MailData>? Mails;

    public void Apply()
    {
        // A missing list keeps the present mails; an empty one is still received.
        UserManager.Instance.Mails = Mails is null ? UserManager.Instance.Mails : MailClaims.Receive(Mails);
    }
}
