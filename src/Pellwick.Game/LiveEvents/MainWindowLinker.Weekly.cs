/*
 * Gives typed access to the windows of the roulette, marble, treasure hunt, lucky gift and rush
 * events. Each property calls GetLoadedPrefab with its own window type on every read and keeps no
 * reference, so which instance comes back is decided there. The type argument picks the window, so
 * a new event window needs a property with its own type.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupRoulette PopupRoulette => GetLoadedPrefab<PopupRoulette>();

    public PopupEventRouletteQuest PopupEventRouletteQuest => GetLoadedPrefab<PopupEventRouletteQuest>();

    public PopupEventMarble PopupEventMarble => GetLoadedPrefab<PopupEventMarble>();

    public PopupEventMarbleStore PopupEventMarbleStore => GetLoadedPrefab<PopupEventMarbleStore>();

    public PopupEventTreasureHunt PopupEventTreasureHunt => GetLoadedPrefab<PopupEventTreasureHunt>();

    public PopupEventTreasureHuntQuest PopupEventTreasureHuntQuest => GetLoadedPrefab<PopupEventTreasureHuntQuest>();

    public PopupEventTreasureHuntStore PopupEventTreasureHuntStore => GetLoadedPrefab<PopupEventTreasureHuntStore>();

    public PopupLuckyGift PopupLuckyGift => GetLoadedPrefab<PopupLuckyGift>();

    public PopupLuckyGiftQuest PopupLuckyGiftQuest => GetLoadedPrefab<PopupLuckyGiftQuest>();

    public PopupLuckyGiftStore PopupLuckyGiftStore => GetLoadedPrefab<PopupLuckyGiftStore>();

    /// <summary>
    /// Its OpenPopup returns a result with a bool answer, so a caller waits for it and then reads
    /// Value to learn whether a new grand prize was confirmed.
    /// </summary>
    public PopupLuckyGiftSpecialChange PopupLuckyGiftSpecialChange => GetLoadedPrefab<PopupLuckyGiftSpecialChange>();

    public PopupEventCarrotDrawRush PopupEventCarrotDrawRush => GetLoadedPrefab<PopupEventCarrotDrawRush>();

    public PopupEventLettuceDrawRush PopupEventLettuceDrawRush => GetLoadedPrefab<PopupEventLettuceDrawRush>();

    public PopupEventRabbitGrowthRush PopupEventRabbitGrowthRush => GetLoadedPrefab<PopupEventRabbitGrowthRush>();

    public PopupEventArtifactDrawRush PopupEventArtifactDrawRush => GetLoadedPrefab<PopupEventArtifactDrawRush>();

    public PopupEventRushPointReward PopupEventRushPointReward => GetLoadedPrefab<PopupEventRushPointReward>();

    public PopupEventRushStore PopupEventRushStore => GetLoadedPrefab<PopupEventRushStore>();
}
