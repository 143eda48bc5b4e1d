/*
 * Presses the rabbit window's two batch buttons, upgrading first, once rabbits are unlocked.
 */
namespace Pellwick.Harness.Campaigns;

internal sealed class GrowRabbits : IChore
{
    public void Do(Hands hands)
    {
        if (Hands.IsOpen(ContentType.Rabbit))
        {
            hands.Open<PopupRabbit>(MainBottomType.Rabbit);
            hands.Use("BatchUpgrade");
            hands.Use("AutoBatch");
        }
    }
}
