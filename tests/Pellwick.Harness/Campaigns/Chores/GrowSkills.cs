/*
 * Visits the library's window and presses its batch upgrade, which Use skips when not shown.
 */
namespace Pellwick.Harness.Campaigns;

internal sealed class GrowSkills : IChore
{
    public void Do(Hands hands)
    {
        if (Hands.IsOpen(ContentType.MagicLibrary))
        {
            hands.Visit<PopupSkill>(BuildType.MagicLibrary);
            hands.Use("BatchUpgrade");
        }
    }
}
