/*
 * Holds a mail as JSON delivers it, with its rewards, remaining text entries and expiry value.
 * Title, Desc and IsAd are worked out from Messages at each read and are not serialized.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>One mail of the inbox.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MailData
{
    /// <summary>The string id that, as a title, marks the mail whose reward is earned by watching a video.</summary>
    public const int AD_TITLE_ID = 127;

    [JsonProperty("item_key")]
    public string? UID { get; set; }

    [JsonProperty("items")]
    public List<MailItemData> Items { get; set; } = [];

    [JsonProperty("expire_sec")]
    public double ExpireSeconds { get; set; }

    [JsonProperty("messages")]
    public List<MailInfoData> Messages { get; set; } = [];

    /// <summary>
    /// Shows the first message whatever its Language says, and an empty text when there are no
    /// messages.
    /// </summary>
    public string Title => Messages is [var first, ..] ? first.Title : "";

    public string Desc => Messages is [var first, ..] ? first.Desc : "";

    /// <summary>
    /// A title may be a string id written as digits: "127" gives true, while "128", plain words or
    /// an empty title give false.
    /// </summary>
    public bool IsAd => int.TryParse(Title, CultureInfo.InvariantCulture, out var id) && id == AD_TITLE_ID;

    public sealed class MailItemData
    {
        [JsonProperty("item_code")]
        public string itemCode { get; set; } = "";

        /// <summary>
        /// Arrives as text, so code that needs a number must parse it.
        /// </summary>
        [JsonProperty("item_count")]
        public string Count { get; set; } = "";
    }

    public sealed class MailInfoData
    {
        [JsonProperty("language")]
        public string? Language { get; set; }

        [JsonProperty("title")]
        public string Title { get; set; } = "";

        [JsonProperty("content")]
        public string Desc { get; set; } = "";
    }
}
