namespace Pellwick.Game.Store;

/// <summary>Reuses the views of a list that is rebuilt whole. They stand under their parent in the order in which they are taken.</summary>
public sealed class ViewPool<T>(RectNode parent) where T : Component, IView, new()
{
    private readonly Queue<T> mQueue_Slots = new();
    private readonly Queue<T> mQueue_AliveSlots = new();

    public IReadOnlyCollection<T> Alive => mQueue_AliveSlots;

    public T CreateOrGetSlot()
    {
        var view = mQueue_Slots.TryDequeue(out var free) ? free : Layout.Create<T>(parent);
        view.SetActive(true);
        view.Node.SetAsLastSibling();
        mQueue_AliveSlots.Enqueue(view);
        return view;
    }

    public void ReturnToPool()
    {
        while (mQueue_AliveSlots.TryDequeue(out var view))
        {
            view.SetActive(false);
            mQueue_Slots.Enqueue(view);
        }
    }
}
