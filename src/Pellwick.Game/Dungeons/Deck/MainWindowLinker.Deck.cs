/*
 * Gives DeckPanel its way to the rabbit picker, through GetLoadedPrefab.
 */
namespace Pellwick.Game.Home;

public sealed partial class MainWindowLinker
{
    public PopupDungeonRabbitBatch PopupDungeonRabbitBatch => GetLoadedPrefab<PopupDungeonRabbitBatch>();
}
