/*
 * Numbers the music tracks without gaps, None being the default.
 */
namespace Pellwick.Game.Core;

/// <summary>The music tracks.</summary>
public enum BgmSoundType
{
    None = 0,
    Title = 1,
    Main = 2,
    Clear = 3,
    Fail = 4,
    FightClub = 5,
}
