namespace Pellwick.Game.LiveEvents;

/// <summary>The owner of a track of point rewards.</summary>
public interface IPointRewardClaimer
{
    /// <param name="errStringId">What to tell the player when the answer is no.</param>
    bool CanClaimPointReward(int index, out int errStringId);
}
