namespace Pellwick.Game.LiveEvents;

/// <summary>The owner of a track of point rewards.</summary>
public interface IPointRewardClaimer
{
    /// <param name="errStringId">Why not, when the answer is false.</param>
    bool CanClaimPointReward(int index, out int errStringId);
}
