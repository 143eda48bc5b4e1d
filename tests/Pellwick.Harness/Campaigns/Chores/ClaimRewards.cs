/*
 * Opens each menu entry that shows a badge, presses its claim button, goes through its tabs and
 * returns home before the next.
 */
namespace Pellwick.Harness.Campaigns;

/// <summary>Follows the red dots of the main menu.</summary>
internal sealed class ClaimRewards : IChore
{
    /// <summary>
    /// Tabs is how many tabs to try after the first claim; 0 means a single page.
    /// </summary>
    private static readonly (MainMenuType Entry, int Tabs, string Button)[] sClaims =
    [
        (MainMenuType.StageGift, 0, "AllGetReward"),
        (MainMenuType.MailBox, 0, "AllGet"),
        (MainMenuType.DailyBonus, 0, "AllGet"),
        (MainMenuType.Quest, 2, "AllGetQuest"),
        (MainMenuType.GuideQuest, 7, "AllGetQuest"),
    ];

    public void Do(Hands hands)
    {
        foreach (var (entry, tabs, button) in sClaims.Where(claim => MainMenuHelper.ShowBadge(claim.Entry)))
        {
            hands.Game.OpenMenu(entry);
            hands.Use(button);
            // Stops at the first tab that cannot be used.
            for (var tab = 0; tab < tabs && hands.Use($"Tab{tab}"); tab++)
            {
                hands.Use(button);
            }

            hands.GoHome();
        }
    }
}
