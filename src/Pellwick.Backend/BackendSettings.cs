namespace Pellwick.Backend;

/// <summary>What whoever runs the server may change, in "backend.json" beside the database. Edits apply at once.</summary>
public sealed class BackendSettings
{
    /// <summary>Configuration documents by code. A value given here overrides the one that the server would work out.</summary>
    public Dictionary<string, JsonObject> Config { get; init; } = new()
    {
        [ConfigDocuments.INSPECT] = new() { ["maintenance_on"] = false, ["whitelist"] = new JsonObject() },
        [MoonlightSeasons.DOCUMENT] = new() { ["enabled"] = true },
    };

    /// <summary>What each code pays, once an account. The game grants by item type, so use currencies.</summary>
    public Dictionary<string, List<MailItem>> Coupons { get; init; } = new()
    {
        ["PELLWICK"] = [new MailItem(ItemTypes.FREE_GEM_ID, ItemTypes.FREE_GEM, 300)],
    };

    /// <summary>Mailed to every new account.</summary>
    public List<MailItem> WelcomeGift { get; init; } = [new MailItem(ItemTypes.FREE_GEM_ID, ItemTypes.FREE_GEM, 100)];

    /// <summary>Free gems for a copy of an artifact that is already at its highest level.</summary>
    public int GemsPerSpareArtifact { get; set; } = 10;

    /// <summary>The uids that may not play.</summary>
    public HashSet<string> Banned { get; init; } = [];
}
