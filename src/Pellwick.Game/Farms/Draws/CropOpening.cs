namespace Pellwick.Game.Farms;

/// <summary>The steps that every opening of crops is made of, and what its draws have won so far. Dispose it to free the input.</summary>
public sealed class CropOpening : IDisposable
{
    private readonly List<int> mNaturalLegendIDs = [];

    public InputBlock Block { get; } = new();
    public DrawGains Gains { get; } = new();

    /// <summary>A draw has failed. Those before it stand.</summary>
    public bool IsFailed { get; private set; }

    /// <summary>The last draw that succeeded, if any did.</summary>
    public CropDraw? LastDrawn { get; private set; }

    /// <summary>One draw behind the harvest animation. The answer is not looked at until that has ended.</summary>
    public Routine CoDraw(CropDraw draw)
    {
        var animation = draw.Crop.PlayAnimation(isPlanting: false);
        yield return Wait.For(Block.CoWaitBehind(animation, draw.Send()));
        Settle(draw);
    }

    /// <summary>Opens many crops in requests of a limited size, one after another, until one fails.</summary>
    public Routine CoDrawBatches(int count, int batchSize, Func<int, CropDraw> drawOf, Action? afterEach = null)
    {
        for (var remain = count; remain > 0 && !IsFailed; remain -= batchSize)
        {
            var draw = drawOf(Math.Min(remain, batchSize));
            yield return draw.Send();
            Settle(draw);
            afterEach?.Invoke();
        }
    }

    /// <summary>Saves what was drawn and frees the input. The prizes stand even if the save fails; the player is told.</summary>
    public Routine CoSave(WindowResult? animation = null)
    {
        var save = LastDrawn is null ? null : NetworkManager.Instance.SaveEssential(LastDrawn.TouchedKeys());
        yield return save;
        yield return animation;
        Block.Lower();
        if (save is { IsSucceeded: false })
        {
            yield return Wait.For(DrawFailureNotice.CoShowSaveFailed());
        }
    }

    /// <summary>Offers the chat the lucky legends won since the last call.</summary>
    public void Broadcast(Crop crop)
    {
        DrawHighlightHelper.TryBroadcastCarrotDraw(crop.Row.ID, mNaturalLegendIDs);
        mNaturalLegendIDs.Clear();
    }

    public WindowResult ShowResult(Crop crop, GradeType? shakeMinGrade = null)
    {
        Broadcast(crop);
        return Gains.Show(crop.Farm.DrawType, shakeMinGrade ?? crop.ShakeMinGrade);
    }

    public void Dispose() => Block.Dispose();

    private void Settle(CropDraw draw)
    {
        draw.Settle(Gains, mNaturalLegendIDs);
        IsFailed |= !draw.IsSucceeded;
        LastDrawn = draw.IsSucceeded ? draw : LastDrawn;
    }
}
