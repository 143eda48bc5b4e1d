using System.Diagnostics;

namespace Pellwick.Dev.Benches;

/// <summary>The median time of a frame, and the mean of what it allocates.</summary>
internal readonly record struct FrameCost(double Milliseconds, double AllocatedBytes)
{
    private const int WARM_UP_FRAMES = 120;
    private const int MEASURED_FRAMES = 240;

    public static FrameCost Of(Action frame) => OfEach(frame)[0];

    /// <summary>Takes the frames in turns, so that whatever else the machine is doing weighs on all alike.</summary>
    public static FrameCost[] OfEach(params Action[] frames)
    {
        var times = frames.Select(_ => new double[MEASURED_FRAMES]).ToArray();
        var bytes = new long[frames.Length];
        for (var round = -WARM_UP_FRAMES; round < MEASURED_FRAMES; round++)
        {
            for (var i = 0; i < frames.Length; i++)
            {
                var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
                frames[i]();
                if (round >= 0)
                {
                    times[i][round] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    bytes[i] += GC.GetAllocatedBytesForCurrentThread() - allocated;
                }
            }
        }

        var medians = times.Select(time => time.Order().ElementAt(MEASURED_FRAMES / 2));
        return [.. medians.Zip(bytes, (median, total) => new FrameCost(median, total / (double)MEASURED_FRAMES))];
    }
}
