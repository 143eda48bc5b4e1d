/*
 * Whether a battle is running; after-battle popups wait while it is.
 */
namespace Pellwick.Game.Home;

public enum MainPlayState
{
    BeforeBattle = 0,
    InBattle = 1,
}
