namespace Pellwick.Engine.UI;

/// <summary>Lays out, at the end of each frame, the trees that changed in it.</summary>
public sealed class LayoutSystem : EngineSystem
{
    private readonly Queue<RectNode> mQueue = new();

    public static LayoutSystem Current => Runtime.Current.System<LayoutSystem>();

    /// <summary>How many times a tree has been laid out; it stands still while the interface does.</summary>
    public int RunCount { get; private set; }

    /// <summary>Does now what is waiting for the end of the frame.</summary>
    public void Flush()
    {
        // A run can resize a layout further down that is no part of its chain; that one joins the queue, so the work only descends.
        while (mQueue.TryDequeue(out var node))
        {
            if (node.IsLayoutQueued && node.ActiveInHierarchy)
            {
                RunCount++;
                node.RunLayout();
            }
            node.IsLayoutQueued = false;
        }
    }

    internal void Enqueue(RectNode node)
    {
        node.IsLayoutQueued = true;
        mQueue.Enqueue(node);
    }

    protected internal override void EndFrame() => Flush();
}
