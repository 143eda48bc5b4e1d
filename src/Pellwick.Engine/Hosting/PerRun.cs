namespace Pellwick.Engine.Hosting;

/// <summary>
/// A static variable whose value belongs to the current run. Keep it in a <c>static readonly</c> field; each run makes its own value
/// at first use, and disposes it at the end if it is disposable.
/// </summary>
public sealed class PerRun<T>(Func<T> create)
{
    private readonly int mSlot = PerRunSlots.Next();

    /// <summary>Starts each run at the type's default value.</summary>
    public PerRun() : this(static () => default!)
    {
    }

    public ref T Value => ref CellOf(Runtime.Current).Value;

    internal T Of(Runtime runtime) => CellOf(runtime).Value;

    private Cell CellOf(Runtime runtime)
    {
        var slots = runtime.Slots;
        return mSlot < slots.Length && slots[mSlot] is Cell cell ? cell : CreateCell(runtime);
    }

    private Cell CreateCell(Runtime runtime)
    {
        runtime.MakeCurrent();
        var cell = new Cell { Value = create() };
        if (mSlot >= runtime.Slots.Length)
        {
            Array.Resize(ref runtime.Slots, mSlot * 2);
        }

        runtime.Slots[mSlot] = cell;
        return cell;
    }

    private sealed class Cell : IDisposable
    {
        public T Value = default!;

        public void Dispose() => (Value as IDisposable)?.Dispose();
    }
}
