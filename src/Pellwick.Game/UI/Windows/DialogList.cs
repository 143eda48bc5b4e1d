namespace Pellwick.Game.UI;

public static class DialogList
{
    /// <summary>A window's answer to a tab change: opens that page and closes the others, in order.</summary>
    public static void OpenOnly(this IReadOnlyList<DialogBase> pages, int index)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (i == index)
            {
                pages[i].Open();
            }
            else
            {
                pages[i].Close();
            }
        }
    }
}
