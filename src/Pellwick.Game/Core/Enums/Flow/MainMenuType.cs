namespace Pellwick.Game.Core;

/// <summary>The entries of the main menu.</summary>
public enum MainMenuType
{
    DailyReward = 0,
    Quest = 1,
    GuideQuest = 2,
    LuckyGift = 3,
    WeeklyEvent = 4,
    MailBox = 5,
    Ranking = 6,
    Setting = 7,
    StageGift = 8,
    DailyBonus = 9,
    Guild = 10,
}
