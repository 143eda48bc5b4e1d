/*
 * Answers where an item can be earned and takes the player there. Of collects the sources of an
 * item, IconOf and IsOpen look a source up in sPlaces for its picture and gate, and Open shows the
 * matching window. Open does not test the gate itself, so callers check IsOpen first, as
 * ItemWayCellData does for PopupItemWay. A new source needs an entry in sPlaces to count as open
 * and a case in Open to lead anywhere.
 */
using static Pellwick.Game.Core.ItemContentsType;

namespace Pellwick.Game.Quests;

/// <summary>The places where items are earned: what opens each, its picture, and the way there.</summary>
public static class ItemSources
{
    // A place without a picture of its own here wears the one of its button on the main screen.
    private static readonly IReadOnlyDictionary<ItemContentsType, (ContentType Gate, string? Icon)> sPlaces = new Dictionary<ItemContentsType, (ContentType, string?)>
    {
        // Source and gate are separate enums whose names may differ: DailyWave is gated by
        // DailyWaveDungeon, Event by WeeklyEvent and Attendance by DailyReward. Match them by
        // meaning when adding a line.
        [CarrotFarm] = (ContentType.CarrotFarm, "icon_carrot_02"),
        [LettuceFarm] = (ContentType.LettuceFarm, "icon_lettuce_02"),
        [TomatoFarm] = (ContentType.TomatoFarm, "icon_tomato_02"),
        [BroccoliFarm] = (ContentType.BroccoliFarm, "icon_broccoli_02"),
        [ArtifactDungeon] = (ContentType.ArtifactDungeon, "icon_artifact_ticket"),
        [DNADungeon] = (ContentType.DNADungeon, "icon_dna_ticket"),
        [PoisonDungeon] = (ContentType.PoisonDungeon, "icon_poison_ticket"),
        [DailyWave] = (ContentType.DailyWaveDungeon, "icon_weekly_wave_ticket"),
        [Stage] = (ContentType.StageInfo, null),
        [Quest] = (ContentType.Quest, null),
        [GuideQuest] = (ContentType.GuideQuest, null),
        [Pass] = (ContentType.Pass, null),
        [FightClub] = (ContentType.FightClub, "icon_fight_club_coin"),
        [VampireStore] = (ContentType.VampireStore, "icon_daily_wave_point"),
        [Event] = (ContentType.WeeklyEvent, "icon_event_dice"),
        [LuckyGift] = (ContentType.LuckyGift, "icon_clover"),
        [AutoPlay] = (ContentType.AutoRewrad, null),
        [Attendance] = (ContentType.DailyReward, null),
        [ItemContentsType.Store] = (ContentType.Store, null),
        [ItemContentsType.Guild] = (ContentType.Guild, null),
        [SeasonEvent] = (ContentType.SeasonEvent, "icon_moonlight_key"),
    };

    /// <summary>Never empty: what has no other source comes from the store.</summary>
    public static List<ItemContentsType> Of(ItemType type, int itemID, ItemProto? item)
    {
        // A null item gives an empty list. Otherwise the table's numbers become sources, without
        // None and without repeats, so a place listed twice gets one row.
        List<ItemContentsType> sources = [.. item?.ContentsType.Select(number => (ItemContentsType)number).Where(source => source != None).Distinct() ?? []];
        // PopupItemWay passes no item for a costume, so its sources come from searching the reward
        // tables. Type and ID must both match, since the same number can be another kind of
        // reward.
        if (type == ItemType.Costume && DataManager.StageGifts.Values.Any(gift => gift.RewardType == type && gift.RewardID == itemID))
        {
            sources.Add(Stage);
        }

        // A costume found in both tables lists Stage first and LuckyGift second.
        if (type == ItemType.Costume && DataManager.LuckyGiftRewards.Values.Any(prize => prize.ItemType == type && prize.ItemID == itemID))
        {
            sources.Add(LuckyGift);
        }

        return sources.Count > 0 ? sources : [ItemContentsType.Store];
    }

    /// <summary>
    /// Tries the place's own icon, then the one that ResolveIcon finds for its gate. The second
    /// also serves when Skin.Icon returns null for a named icon; a source outside sPlaces gets null
    /// at once.
    /// </summary>
    public static Sprite? IconOf(ItemContentsType source) => sPlaces.TryGetValue(source, out var place)
        ? (place.Icon is { } icon ? Skin.Icon(icon) : null) ?? ContentOpenAnchorSet.ResolveIcon(place.Gate)
        : null;

    /// <summary>
    /// A source outside sPlaces counts as closed. The guide quest must also be active, because its
    /// gate can be open when no guide quest is running.
    /// </summary>
    public static bool IsOpen(ItemContentsType source) => sPlaces.TryGetValue(source, out var place) && BuildController.IsContentOpen(place.Gate)
        && (source != GuideQuest || UserManager.Instance.IsGuideQuestActive);

    /// <param name="wanted">The item that the player is after, which picks the store's tab.</param>
    public static void Open(ItemContentsType source, ItemType wanted)
    {
        var windows = MainWindowLinker.Instance;
        // A source without a case falls through and opens nothing.
        switch (source)
        {
            case Stage:
                windows.PopupStageInfo.OpenPopup();
                break;
            case ArtifactDungeon:
                windows.PopupArtifactDungeon.OpenPopup();
                break;
            case DNADungeon:
                windows.PopupDNADungeon.OpenPopup();
                break;
            case PoisonDungeon:
                windows.PopupPoisonDungeon.OpenPopup();
                break;
            case FightClub:
                windows.PopupFightClub.OpenPopup();
                break;
            case VampireStore:
                windows.PopupVampireStore.OpenPopup();
                break;
            // The guard is evaluated only for SeasonEvent. When it is false no other case matches,
            // so the window stays shut; Require gets the message that explains why.
            case SeasonEvent when ToastManager.Require(SeasonEventHelper.IsOpenForUser(), Strings.SEASON_EVENT_NOT_RUNNING):
                windows.PopupMoonLightEvent.OpenPopup();
                break;
            case DailyWave:
                windows.PopupDailyWaveDungeon.OpenPopup();
                break;
            case Pass:
                windows.PopupPass.OpenPopup();
                break;
            case ItemContentsType.Store:
                // A player after free or paid gems lands on the currency tab, and one after
                // anything else on the daily store.
                windows.PopupStore.OpenPopup(wanted is ItemType.FreeGem or ItemType.PayGem ? StoreDialogType.Currency : StoreDialogType.DailyStore);
                break;
            case AutoPlay:
                windows.PopupAutoPlayReward.OpenPopup();
                break;
            case CarrotFarm:
                windows.PopupCarrotFarm.OpenPopup();
                break;
            case LettuceFarm:
                windows.PopupLettuceFarm.OpenPopup();
                break;
            case TomatoFarm:
                windows.PopupTomatoFarm.OpenPopup();
                break;
            case BroccoliFarm:
                windows.PopupBroccoliFarm.OpenPopup();
                break;
            case Quest:
                windows.PopupQuest.OpenPopup();
                break;
            case GuideQuest:
                windows.PopupGuideQuest.OpenPopup();
                break;
            case Attendance:
                // The newcomer's or the regular window is chosen at this moment. Passing false
                // tells it that the player came by choice and not through the first opening.
                windows.CurrentAttendance.OpenPopup(isFirstOpen: false);
                break;
            case Event:
                // A week that has just turned is rotated before its window opens.
                MainRootPanel.Instance.StartTask(WeeklyEventHelper.CoOpenActiveEvent());
                break;
            case LuckyGift:
                windows.PopupLuckyGift.OpenPopup();
                break;
            case ItemContentsType.Guild:
                windows.PopupGuild.OpenPopup();
                break;
        }
    }
}
