/*
 * Keeps the enabled renderers and cameras and works out each frame's order from scratch. Draw
 * calls Arrange, which sorts both, pairs each camera with the renderers it sees and puts the
 * overlays last; Draw then runs the pairs into one draw list. The working lists are reused from
 * call to call, so a result lasts only until the next one. Sorting depends on every renderer's
 * slot being its index in mRenderers, which Add and Remove maintain.
 */
using System.Runtime.InteropServices;

namespace Pellwick.Engine.World;

/// <summary>Knows the run's cameras and renderers, and turns them into a draw list when the host asks for one.</summary>
public sealed class RenderSystem : EngineSystem, IDisposable
{
    private readonly List<Renderer> mRenderers = [];
    private readonly List<DrawRank> mRanks = [];
    private readonly List<Renderer> mSorted = [];
    private readonly List<Camera> mCameraOrder = [];
    private readonly List<(Renderer Renderer, Camera? Camera)> mArranged = [];
    private readonly DrawList mList = new();
    /// <summary>
    /// Renderers and sorting groups draw from the same count, so a tie between a group and a lone
    /// renderer is settled by which was enabled later.
    /// </summary>
    private long mLastSerial;

    public static RenderSystem Current => Runtime.Current.System<RenderSystem>();

    /// <summary>Whether the picture-taker may draw the frames. A window that draws every frame says no, and holds the art alone.</summary>
    public bool KeepsPixels
    {
        get => mList.KeepsPixels;
        set => mList.KeepsPixels = value;
    }

    internal List<Camera> Cameras { get; } = [];
    /// <summary>
    /// The number of enabled sorting groups. While it is 0, RankOf need not climb the node tree.
    /// </summary>
    internal int GroupCount { get; set; }

    /// <summary>What would be drawn, from back to front, overlays without a camera. Good until the next call.</summary>
    public ReadOnlySpan<(Renderer Renderer, Camera? Camera)> Arrange()
    {
        SortRenderers();
        SortCameras();
        mArranged.Clear();
        foreach (var camera in mCameraOrder)
        {
            // A renderer that several cameras see is listed once for each.
            foreach (var renderer in mSorted)
            {
                if (!renderer.IsOverlay && renderer.IsSeenBy(camera))
                {
                    mArranged.Add((renderer, camera));
                }
            }
        }

        foreach (var renderer in mSorted)
        {
            if (renderer.IsOverlay)
            {
                mArranged.Add((renderer, null));
            }
        }

        return CollectionsMarshal.AsSpan(mArranged);
    }

    /// <summary>The present frame. The same list is filled again by the next call.</summary>
    public DrawList Draw()
    {
        var arranged = Arrange();
        mList.Begin(Screen.Width, Screen.Height, Screen.Scale);
        // Sorting has dropped the cameras before the last background, so if any camera has one,
        // the first does.
        mList.Background = mCameraOrder is [{ Background: { } background }, ..] ? background : Color.Black;
        var (viewer, view) = ((Camera?)null, Matrix3x2.Identity);
        foreach (var (renderer, camera) in arranged)
        {
            // Pairs of one camera stand together, so its view is worked out once. Overlays have no
            // camera and get the identity.
            if (camera != viewer)
            {
                (viewer, view) = (camera, camera?.View ?? Matrix3x2.Identity);
            }

            // A renderer that throws is logged, and the rest of the frame is still drawn.
            try
            {
                mList.ResetState(view, renderer.Node.LocalToWorld * view);
                renderer.Draw(mList);
            }
            catch (Exception error)
            {
                Log.Exception(error, renderer.ToString());
            }
        }

        return mList;
    }

    /// <summary>The run is over: its art can go, from the graphics card too.</summary>
    public void Dispose() => mList.ForgetArt();

    internal long NextSerial() => ++mLastSerial;

    internal void Add(Renderer renderer)
    {
        (renderer.Slot, renderer.Serial) = (mRenderers.Count, NextSerial());
        mRenderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        // The last renderer fills the gap, so nothing else shifts: taking B from A, B, C leaves A,
        // C, with C in slot 1. The list's order may change because ranks go by serial.
        var last = mRenderers[^1];
        (mRenderers[renderer.Slot], last.Slot) = (last, renderer.Slot);
        mRenderers.RemoveAt(mRenderers.Count - 1);
    }

    internal DrawRank RankOf(Renderer renderer)
    {
        var own = new DrawRank.Place(renderer.SortingOrder, renderer.Node.Position.Z, renderer.Serial);
        // Members of a group share its outer place, whose serial is unique, so no outsider can
        // sort between them. The slot takes no part in comparing; it only leads back to the
        // renderer.
        return GroupCount > 0 && SortingGroup.Around(renderer.Node) is { } group
            ? new DrawRank(new DrawRank.Place(group.SortingOrder, group.Node.Position.Z, group.Serial), own, renderer.Slot)
            : new DrawRank(own, own, renderer.Slot);
    }

    private void SortRenderers()
    {
        mRanks.Clear();
        foreach (var renderer in mRenderers)
        {
            mRanks.Add(RankOf(renderer));
        }

        // This sort does not keep the order of equals, but unique serials leave no ties.
        CollectionsMarshal.AsSpan(mRanks).Sort();
        mSorted.Clear();
        foreach (var rank in mRanks)
        {
            mSorted.Add(mRenderers[rank.Slot]);
        }
    }

    private void SortCameras()
    {
        mCameraOrder.Clear();
        foreach (var camera in Cameras)
        {
            var index = mCameraOrder.Count;
            // Stepping past greater depths only keeps cameras of equal depth in the order they
            // were enabled.
            while (index > 0 && mCameraOrder[index - 1].Depth > camera.Depth)
            {
                index--;
            }

            mCameraOrder.Insert(index, camera);
        }

        foreach (var camera in Cameras)
        {
            // Each goes directly behind its camera, so they are taken from the last: for A, B
            // first B is placed, then A before it. Overlays that are not enabled are not found and
            // are passed over.
            for (var i = camera.Overlays.Count - 1; i >= 0; i--)
            {
                if (mCameraOrder.Remove(camera.Overlays[i]))
                {
                    mCameraOrder.Insert(mCameraOrder.IndexOf(camera) + 1, camera.Overlays[i]);
                }
            }
        }

        // Whatever lies under a background cannot be seen.
        mCameraOrder.RemoveRange(0, Math.Max(0, mCameraOrder.FindLastIndex(static camera => camera.Background is not null)));
    }
}
