namespace Pellwick.Game.Core;

/// <summary>The rank badge of a chat sender.</summary>
public enum ChatRank
{
    Rank_1 = 0,
    Rank_2 = 1,
    Rank_3 = 2,
    Rank_4 = 3,
    Rank_5 = 4,
    Rank_6 = 5,
    Default = 6,
}
