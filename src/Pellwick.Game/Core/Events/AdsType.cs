namespace Pellwick.Game.Core;

/// <summary>A rewarded-video placement, and the event raised when its video has paid out. Tables and saves hold the numbers.</summary>
[EventTypeEnum]
public enum AdsType
{
    CardDraft,
    FightClubStoreRefresh,
    ArtifactDungeon,
    DNADungeon,
    DNATimeDecrease,
    DailyQuest,
    MailBoxFreeGem,
    DailyStoreRefresh,
    StaminaRecover,
    BattleSpeed,
    AllHarvest,
    HarvestTimeDecrease,
    PoisonDungeon,
    VampireStoreRefresh,
    GuildRaid,
    OfflineReward,
    SeasonEvent,
    WeeklyWave,
    StageDoubleReward,
    DailyReward,
}
