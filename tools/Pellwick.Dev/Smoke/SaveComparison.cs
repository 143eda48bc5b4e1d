using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// Compares a save with the one that the game holds after a login, place by place: a value in a field, in an entry of a map, in a
/// member of a record. Every place must hold what it held, except where a rule of the game changes it at a login, and then only in
/// the way that the rule does:
/// <list type="bullet">
/// <item>each login writes down its time;</item>
/// <item>the main screen credits the stamina of every whole interval since its anchor, and moves the anchor on by as much;</item>
/// <item>the guide's unclaimed stage quests follow the number of stages reached;</item>
/// <item>the contents that the stages reached open are marked open, which may move the tutorial on, unlock deck slots and start the
/// clock of the rewards for time away;</item>
/// <item>the first login of a day tops up the daily items, empties the roulette tickets, and starts the day's flags, counters, ads,
/// bonuses, purchases and quests over;</item>
/// <item>the first login of a day after a lucky gift cycle has ended starts a new cycle, with a new pool of rewards;</item>
/// <item>the first login of a calendar week starts the weekly quests and the weekly packages over, and settles the guild raid's
/// week;</item>
/// <item>a new weekly event wipes the progress, the tokens and the packages of all three events;</item>
/// <item>joining a moonlight season names it, and leaving one wipes its progress;</item>
/// <item>an order that was made before the kill, but that the save does not count yet, is delivered, and brings the count that the
/// server granted it; the first and second purchase flags follow the orders that the server granted;</item>
/// <item>a claimed mail is forgotten once the inbox no longer lists it, as given up or expired.</item>
/// </list>
/// The new day, week, event and season are the ones that the loaded save itself names.
/// </summary>
internal sealed class SaveComparison
{
    private const int MOST_PLACES_TOLD = 6;

    private static readonly Lazy<Tables> sTables = new(() => Tables.Read(Path.Combine(AppContext.BaseDirectory, "content", "tables")));

    private readonly IReadOnlyDictionary<string, string> mSaved;
    private readonly IReadOnlyDictionary<string, string> mLoaded;
    private readonly Rules[] mRules;

    private SaveComparison(
        IReadOnlyDictionary<string, string> saved, IReadOnlyDictionary<string, string> loaded, ServerRecords server)
    {
        var granted = server.Granted;
        (mSaved, mLoaded) = (saved, loaded);
        var tables = sTables.Value;
        // A new account's first day starts at its first login.
        var (dayBefore, dayAfter) = (TimeOf(saved, SaveKeys.DAILY_INIT_TIME), TimeOf(loaded, SaveKeys.DAILY_INIT_TIME));
        var isNewDay = dayAfter is { } today && !(dayBefore?.Date >= today.Date);
        var isNewWeek = Changed(SaveKeys.WEEKLY_QUEST_WEEK) is (var weekBefore, var weekAfter) && Number(weekAfter) > Number(weekBefore);
        var isNewPackageWeek = Changed(SaveKeys.WEEKLY_PACKAGE_WEEK) is (var packagesBefore, var packagesAfter)
            && Number(packagesAfter) > Number(packagesBefore);
        var isNewEvent = Changed(SaveKeys.WEEKLY_EVENT_WEEK) is not null || Changed(SaveKeys.WEEKLY_EVENT_TYPE) is not null;
        var stamina = $"{SaveKeys.ITEM_DATA}.{tables.ItemOf(ItemType.Stamina)}.count";
        HashSet<int> eventTokens =
            [.. new[] { ItemType.EventRouletteTicket, ItemType.EventDice, ItemType.EventTreasureHuntKey }.Select(tables.ItemOf)];
        HashSet<int> eventPackages = [.. UserManager.TREASURE_HUNT_PACKAGE_IDS, .. UserManager.MARBLE_PACKAGE_IDS];
        var isSeasonLeft = Changed(SaveKeys.MOONLIGHT_EVENT_ID) is ({ } seasonBefore, _) && Text(seasonBefore) is { Length: > 0 };
        HashSet<int> seasonTokens = [.. new[] { ItemType.MoonlightKey, ItemType.MoonlightTicket }.Select(tables.ItemOf)];
        long[] stagesReached = [.. new[] { saved, loaded }.Select(save => (long)Math.Max(1, StageCount(save)))];
        var isOpenedByStage = (long id) => tables.StageToOpen(id) is { } level && stagesReached.Max() >= level;
        var isContentOpened = Opened(saved, loaded).Any(isOpenedByStage);
        var isNewLuckyCycle = isNewDay && !(TimeOf(saved, SaveKeys.LUCKY_GIFT_REMAIN_TIME) > dayAfter);

        mRules =
        [
            new("the login's time", true, [new(SaveKeys.LAST_LOGIN_TIME, IsLater)]),
            new("stamina recovered", true,
            [
                new(SaveKeys.STAMINA_LAST_RECOVER_TIME, place => WholeIntervals(place) > 0),
                new(stamina, place => Number(place.Loaded) > Number(place.Saved) && Number(place.Loaded) - Number(place.Saved)
                    <= WholeIntervals(WholeField(SaveKeys.STAMINA_LAST_RECOVER_TIME)) * tables.StaminaRecoverCount),
            ]),
            new("the guide following the stages", true,
            [
                new($"{SaveKeys.GUIDE_QUEST}.*.point", place => tables.GuideStageGoal(place.Key(1)) is { } goal
                    && stagesReached.Any(reached => Number(place.Loaded) == Math.Min(reached, goal))),
            ]),
            new("a content opened", true,
                [new($"{SaveKeys.CONTENT_OPEN_DATA}.*", place => Text(place.Loaded) == "true" && isOpenedByStage(place.Key(1) ?? 0))]),
            new("a content's opening", isContentOpened,
            [
                new(SaveKeys.TUTORIAL, _ => true),
                .. Resets("false", $"{SaveKeys.RABBIT_DECK}.*.*.lock"),
                new(SaveKeys.LAST_AUTO_REWARD_TIME, IsLater),
            ]),
            new("a new day", isNewDay,
            [
                new(SaveKeys.DAILY_INIT_TIME, IsLater),
                new($"{SaveKeys.ITEM_DATA}.*.count", place => tables.DailyTopUp(place.Key(1)) is > 0 and var topUp
                    ? Number(place.Loaded) == Math.Max(Number(place.Saved) ?? 0, topUp)
                    : place.Key(1) == tables.ItemOf(ItemType.EventRouletteTicket) && Number(place.Loaded) == 0),
                new($"{SaveKeys.DAILY_PURCHASE_DATA}.*", IsGone),
                .. Resets("False", SaveKeys.GUILD_DONATION_FREE_USED, SaveKeys.GUILD_JOIN_LOCKED, SaveKeys.GET_DAILY_REWARD,
                    SaveKeys.GET_NEW_USER_DAILY_REWARD, SaveKeys.GET_BLESSING_REWARD, SaveKeys.GET_MONTHLY_SUPPORT_REWARD, SaveKeys.NEW_USER,
                    SaveKeys.MOONLIGHT_ATTEND_CLAIMED),
                .. Resets("True", SaveKeys.DAILY_STORE_INIT, SaveKeys.VAMPIRE_STORE_INIT),
                .. Resets("0", SaveKeys.FAIL_PACKAGE_AUTO_DISMISS_COUNT, SaveKeys.STAGE_CROP_DAILY_COUNT, SaveKeys.STAGE_TOMATO_DAILY_COUNT,
                    SaveKeys.STAGE_CARROT_DAILY_COUNT, SaveKeys.STAGE_LETTUCE_DAILY_COUNT, SaveKeys.TREASURE_HUNT_KEY_ROLL_COUNT,
                    SaveKeys.MARBLE_DICE_ROLL_COUNT, SaveKeys.STAMINA_BUY_COUNT, SaveKeys.MOONLIGHT_FREE_USED),
                .. Resets($"{UserData.DAILY_GUILD_DONATIONS}", SaveKeys.GUILD_DONATION_COUNT),
                new($"{SaveKeys.ADS_DATA}.*.count", place => Number(place.Loaded) == tables.AdMaxCount(place.Key(1))),
                .. Resets("false", $"{SaveKeys.DAILY_BONUS_DATA}.*.buy"),
                .. QuestResets(SaveKeys.DAILY_QUEST, SaveKeys.ROULETTE_QUEST),
                new(SaveKeys.ROULETTE_LEVEL, place => Number(place.Loaded) >= 1),
            ]),
            new("a new lucky gift cycle", isNewLuckyCycle,
            [
                new(SaveKeys.LUCKY_GIFT_REMAIN_TIME, IsLater),
                new($"{SaveKeys.LUCKY_GIFT_DATA}.*", place => place.Change != Change.Value),
                new($"{SaveKeys.LUCKY_GIFT_SPECIAL02_DATA}.*", place => place.Change != Change.Value),
                .. Resets("0", SaveKeys.LUCKY_GIFT_REWARD, SaveKeys.LUCKY_GIFT_DRAW_COUNT),
                .. QuestResets(SaveKeys.LUCKY_GIFT_QUEST),
                new($"{SaveKeys.TOTAL_PURCHASE_DATA}.*", place => IsZeroed(place, tables.LuckyGiftPackages)),
            ]),
            new("a new week", isNewWeek, [new(SaveKeys.WEEKLY_QUEST_WEEK, IsMore), .. QuestResets(SaveKeys.WEEKLY_QUEST_DATA)]),
            new("a raid week settled", true, [new(SaveKeys.GUILD_RAID_SETTLED_WEEK, IsMore)]),
            new("a new week of packages", isNewPackageWeek,
            [
                new(SaveKeys.WEEKLY_PACKAGE_WEEK, IsMore),
                new($"{SaveKeys.TOTAL_PURCHASE_DATA}.*", place => IsZeroed(place, UserManager.WEEKLY_PACKAGE_IDS)),
            ]),
            new("a new weekly event", isNewEvent,
            [
                new(SaveKeys.WEEKLY_EVENT_WEEK, place => Number(place.Loaded) >= Number(place.Saved)),
                new(SaveKeys.WEEKLY_EVENT_TYPE, _ => true),
                new(SaveKeys.WEEKLY_EVENT_REMAIN_TIME, IsLater),
                new($"{SaveKeys.EVENT_TREASURE_HUNT_DATA}.*", IsGone),
                .. QuestResets(SaveKeys.EVENT_TREASURE_HUNT_QUESTS, SaveKeys.EVENT_MARBLE_QUESTS, SaveKeys.ROULETTE_QUEST),
                .. Resets("0", SaveKeys.EVENT_MARBLE_POSITION),
                .. Resets("1", SaveKeys.ROULETTE_LEVEL),
                new($"{SaveKeys.ITEM_DATA}.*.count", place => IsZeroed(place, eventTokens)),
                new($"{SaveKeys.TOTAL_PURCHASE_DATA}.*", place => IsZeroed(place, eventPackages)),
                new($"{SaveKeys.CURRENT_PACKAGE_DATA}.*", place => IsGone(place) && UserManager.MARBLE_PACKAGE_IDS.Contains(place.Key(1) ?? 0)),
            ]),
            new("a moonlight season joined", true, [new(SaveKeys.MOONLIGHT_EVENT_ID, place => Text(place.Loaded) != "")]),
            new("a moonlight season left", isSeasonLeft,
            [
                new($"{SaveKeys.ITEM_DATA}.*.count", place => IsZeroed(place, seasonTokens)),
                .. Resets("0", SaveKeys.MOONLIGHT_CLEARED_LEVEL, SaveKeys.MOONLIGHT_FREE_USED, SaveKeys.MOONLIGHT_ATTEND_DAY),
                .. Resets("False", SaveKeys.MOONLIGHT_ATTEND_CLAIMED),
                new($"{SaveKeys.MOONLIGHT_STORE_BUY_DATA}.*", IsGone),
            ]),
            new("a granted order", true,
            [
                .. Resets(granted.Count >= 1 ? "True" : "False", SaveKeys.IS_FIRST_PAY),
                .. Resets(granted.Count >= 2 ? "True" : "False", SaveKeys.IS_SECOND_PAY),
                new($"{SaveKeys.TOTAL_PURCHASE_DATA}.*", place => Number(place.Loaded) > (Number(place.Saved) ?? 0)
                    && Number(place.Loaded) == granted.Where(order => order.StoreId == place.Key(1)).Max(order => (int?)order.TotalCount)),
            ]),
            new("a mail given up", true,
            [
                new(SaveKeys.CLAIMED_MAILS, place => Texts(place.Saved) is { } before && Texts(place.Loaded) is { } after
                    && after.All(before.Contains) && before.Except(after).All(server.UnlistedMails.Contains)),
            ]),
        ];
    }

    /// <param name="server">What the server holds by now, besides the save.</param>
    /// <param name="changedByRules">Counts, by rule, the places that changed as the rule has them change.</param>
    /// <returns>One line for each saved field that did not come back as the rules allow: what is missing or different.</returns>
    public static List<string> Differences(
        IReadOnlyDictionary<string, string> saved,
        IReadOnlyDictionary<string, string> loaded,
        ServerRecords server,
        Dictionary<string, int> changedByRules)
    {
        var comparison = new SaveComparison(saved, loaded, server);
        return [.. saved.Keys.Select(field => comparison.Difference(field, changedByRules)).OfType<string>()];
    }

    private string? Difference(string field, Dictionary<string, int> changedByRules)
    {
        if (!mLoaded.TryGetValue(field, out var loaded))
        {
            return $"{field} is missing";
        }

        if (loaded == mSaved[field])
        {
            return null;
        }

        var places = new List<Place>();
        Compare([field], Parse(mSaved[field]), Parse(loaded), places);
        var unexplained = new List<Place>();
        foreach (var place in places)
        {
            if (mRules.FirstOrDefault(rules => rules.Allow(place)) is { } rules)
            {
                changedByRules[rules.Reason] = changedByRules.GetValueOrDefault(rules.Reason) + 1;
            }
            else
            {
                unexplained.Add(place);
            }
        }

        return unexplained.Count == 0 ? null : $"{field} differs at {string.Join(", ", unexplained.Take(MOST_PLACES_TOLD))}";
    }

    private (JsonNode? Saved, JsonNode? Loaded)? Changed(string field) =>
        mSaved.TryGetValue(field, out var saved) && mLoaded.TryGetValue(field, out var loaded) && saved != loaded
            ? (Parse(saved), Parse(loaded))
            : null;

    /// <summary>The contents that are open in the loaded save and were not in the saved one.</summary>
    private static IEnumerable<long> Opened(IReadOnlyDictionary<string, string> saved, IReadOnlyDictionary<string, string> loaded)
    {
        JsonObject? Contents(IReadOnlyDictionary<string, string> save) =>
            save.TryGetValue(SaveKeys.CONTENT_OPEN_DATA, out var text) ? Parse(text) as JsonObject : null;

        var before = Contents(saved);
        return (Contents(loaded) ?? []).Where(entry => Text(entry.Value) == "true" && Text(before?[entry.Key]) != "true")
            .Select(entry => Number(JsonValue.Create(entry.Key)) ?? 0);
    }

    private static DateTime? TimeOf(IReadOnlyDictionary<string, string> save, string field) =>
        save.TryGetValue(field, out var text) ? Time(Parse(text)) : null;

    private static int StageCount(IReadOnlyDictionary<string, string> save) =>
        save.TryGetValue(SaveKeys.STAGE_DATA, out var stages) && Parse(stages) is JsonObject records ? records.Count : 0;

    private Place WholeField(string field) => new([field], Changed(field)?.Saved, Changed(field)?.Loaded, Change.Value);

    private static IEnumerable<Rule> Resets(string value, params string[] patterns) =>
        patterns.Select(pattern => new Rule(pattern, place => Text(place.Loaded) == value));

    // A quest record keeps its id, and loses its progress and its claim.
    private static IEnumerable<Rule> QuestResets(params string[] fields) =>
        fields.SelectMany(field => (IEnumerable<Rule>)[.. Resets("0", $"{field}.*.point"), .. Resets("false", $"{field}.*.get")]);

    private static bool IsLater(Place place) => Time(place.Loaded) > Time(place.Saved);

    private static bool IsMore(Place place) => Number(place.Loaded) > Number(place.Saved);

    /// <summary>Whether the place is an entry of one of the ids, set to 0.</summary>
    private static bool IsZeroed(Place place, IEnumerable<int> ids) => ids.Contains(place.Key(1) ?? 0) && Number(place.Loaded) == 0;

    private static bool IsGone(Place place) => place.Change == Change.Gone;

    /// <summary>How many whole intervals of stamina the anchor has moved on by, or 0 when it has moved otherwise.</summary>
    private static long WholeIntervals(Place anchor)
    {
        var interval = TimeSpan.FromMinutes(sTables.Value.StaminaRecoverMinutes);
        var moved = Time(anchor.Loaded) - Time(anchor.Saved);
        return moved > TimeSpan.Zero && moved.Value.Ticks % interval.Ticks == 0 ? moved.Value.Ticks / interval.Ticks : 0;
    }

    private static JsonNode? Parse(string text)
    {
        if (text.AsSpan().TrimStart() is ['{' or '[', ..])
        {
            try
            {
                return JsonNode.Parse(text);
            }
            catch (JsonException)
            {
            }
        }

        return JsonValue.Create(text);
    }

    private static void Compare(string[] path, JsonNode? saved, JsonNode? loaded, List<Place> places)
    {
        switch (saved, loaded)
        {
            case (JsonObject before, JsonObject after):
                foreach (var (name, value) in before)
                {
                    if (after.TryGetPropertyValue(name, out var now))
                    {
                        Compare([.. path, name], value, now, places);
                    }
                    else
                    {
                        places.Add(new([.. path, name], value, null, Change.Gone));
                    }
                }

                places.AddRange(after.Where(entry => !before.ContainsKey(entry.Key))
                    .Select(entry => new Place([.. path, entry.Key], null, entry.Value, Change.New)));
                break;
            case (JsonArray before, JsonArray after) when before.Count == after.Count:
                for (var i = 0; i < before.Count; i++)
                {
                    Compare([.. path, $"{i}"], before[i], after[i], places);
                }

                break;
            default:
                if (!JsonNode.DeepEquals(saved, loaded))
                {
                    places.Add(new(path, saved, loaded, Change.Value));
                }

                break;
        }
    }

    private static string? Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : node?.ToJsonString();

    private static List<string>? Texts(JsonNode? node) => (node as JsonArray)?.Select(entry => Text(entry) ?? "").ToList();

    private static long? Number(JsonNode? node) =>
        long.TryParse(Text(node), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static DateTime? Time(JsonNode? node) =>
        DateTime.TryParse(Text(node), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at)
            ? at
            : null;

    /// <summary>Where an order that the server granted left the count of its store row.</summary>
    public sealed record Order(int StoreId, int TotalCount);

    /// <param name="Granted">The orders that the server granted to the account.</param>
    /// <param name="UnlistedMails">The ids of the mails that the inbox has given up, or that have expired.</param>
    public sealed record ServerRecords(IReadOnlyList<Order> Granted, IReadOnlySet<string> UnlistedMails);

    private enum Change
    {
        Value,
        Gone,
        New,
    }

    /// <summary>A place in a field, by the names of the map entries and members that lead to it.</summary>
    private sealed record Place(string[] Path, JsonNode? Saved, JsonNode? Loaded, Change Change)
    {
        /// <summary>The name at that depth as a number, such as the id of a map entry.</summary>
        public int? Key(int depth) => int.TryParse(Path.ElementAtOrDefault(depth), CultureInfo.InvariantCulture, out var key) ? key : null;

        public override string ToString() => Change switch
        {
            Change.Gone => $"{string.Join('.', Path)} (gone)",
            Change.New => $"{string.Join('.', Path)} (new)",
            _ => $"{string.Join('.', Path)} ({Short(Saved)} -> {Short(Loaded)})",
        };

        private static string Short(JsonNode? node)
        {
            var text = node?.ToJsonString() ?? "null";
            return text.Length <= 40 ? text : $"{text[..37]}...";
        }
    }

    /// <summary>The changes that one rule of the game makes, when it is in force.</summary>
    private sealed record Rules(string Reason, bool IsInForce, Rule[] Changes)
    {
        public bool Allow(Place place) => IsInForce && Changes.Any(change => change.Allows(place));
    }

    /// <summary>Lets the places that the pattern names change, where the change is the one that the rule makes.</summary>
    /// <param name="Pattern">Names a place, with * for any one name.</param>
    private sealed record Rule(string Pattern, Func<Place, bool> IsMadeByRule)
    {
        private readonly string[] mPattern = Pattern.Split('.');

        public bool Allows(Place place) => place.Path.Length == mPattern.Length
            && place.Path.Zip(mPattern).All(pair => pair.Second == "*" || pair.First == pair.Second) && IsMadeByRule(place);
    }

    /// <summary>What the rules read from the baked tables.</summary>
    private sealed record Tables(
        Dictionary<int, int> ItemIds, Dictionary<int, int> DailyTopUps, Dictionary<int, int> AdMaxCounts,
        Dictionary<int, int> GuideStageGoals, Dictionary<int, int> StageOpenings, HashSet<int> LuckyGiftPackages, int StaminaRecoverMinutes,
        int StaminaRecoverCount)
    {
        public static Tables Read(string directory)
        {
            var items = Rows(directory, "item");
            var ads = Rows(directory, "ads");
            var guide = Rows(directory, "guidequest").Where(row => (int)row["quest_type"]! == (int)GuideQuestType.StageClear);
            var stageOpenings = Rows(directory, "content_open").Where(row => (int)row["open_type"]! == (int)ContentOpenType.Stage);
            var luckyPackages = Rows(directory, "store").Where(row => (int)row["sell_type"]! == (int)SellType.LuckyGiftPackage);
            var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(directory, "gamesetting.json")))!;
            return new Tables(
                items.DistinctBy(row => (int)row["item_type"]!).ToDictionary(row => (int)row["item_type"]!, row => (int)row["ID"]!),
                items.ToDictionary(row => (int)row["ID"]!, row => (int)row["daily_init_value"]!),
                ads.ToDictionary(row => (int)row["ID"]!, row => (int)row["max_count"]!),
                guide.ToDictionary(row => (int)row["ID"]!, row => (int)row["count"]!),
                stageOpenings.ToDictionary(row => (int)row["ID"]!, row => (int)row["open_level"]!),
                [.. luckyPackages.Select(row => (int)row["ID"]!)],
                (int)settings["StaminaRecoverTime"]!,
                (int)settings["StaminaRecoverCount"]!);
        }

        public int ItemOf(ItemType type) => ItemIds[(int)type];

        public int? DailyTopUp(int? item) => item is { } id ? DailyTopUps.GetValueOrDefault(id) : null;

        public int? AdMaxCount(int? ad) => ad is { } id && AdMaxCounts.TryGetValue(id, out var count) ? count : null;

        /// <summary>How many stages open a content; null for one that something else opens.</summary>
        public int? StageToOpen(long content) => StageOpenings.TryGetValue((int)content, out var stages) ? stages : null;

        /// <summary>The goal of a guide quest that counts the stages reached; null for any other quest.</summary>
        public int? GuideStageGoal(int? quest) => quest is { } id && GuideStageGoals.TryGetValue(id, out var goal) ? goal : null;

        private static List<JsonNode> Rows(string directory, string table) =>
            [.. JsonNode.Parse(File.ReadAllText(Path.Combine(directory, $"{table}.json")))!.AsArray().OfType<JsonNode>()];
    }
}
