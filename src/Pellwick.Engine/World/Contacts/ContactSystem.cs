/*
 * Tells handlers which boxes their collider began or ceased to touch in a physics step.
 * AfterPhysicsStep first records every enabled collider in mBodies, then takes those with a
 * handler one at a time: FindTouches fills mTouches, EndContacts strikes out what has parted, and
 * BeginContacts reports what is left and new. The three share mTouches and must run in that order.
 * What lasts between steps is kept on the colliders: the last centre, the life and the list of
 * touching boxes.
 */
using System.Runtime.InteropServices;

namespace Pellwick.Engine.World;

/// <summary>
/// Sweeps each collider that has a handler along the way it came since the last step, so that nothing fast slips through.
/// </summary>
internal sealed class ContactSystem : EngineSystem
{
    /// <summary>
    /// Touches refer to these by index, so the list must stay as it is until the step is over.
    /// </summary>
    private readonly List<Body> mBodies = [];
    private readonly List<Touch> mTouches = [];

    public static ContactSystem Current => Runtime.Current.System<ContactSystem>();

    /// <summary>The enabled ones, in the order they were enabled.</summary>
    public List<BoxCollider> Colliders { get; } = [];

    protected internal override void AfterPhysicsStep()
    {
        // Handlers move, disable and spawn colliders, so the step works on how they stood when it began.
        mBodies.Clear();
        foreach (var collider in Colliders)
        {
            var box = collider.Box;
            // The minus binds before the ??, so a collider without a last centre gets no travel
            // and is tested only where it stands.
            var travel = box.Center - collider.LastCenter ?? Vector2.Zero;
            collider.LastCenter = box.Center;
            var swept = box.Bounds.Union(Rect.FromCenter(box.Center - travel, box.Bounds.Size));
            mBodies.Add(new Body(collider, collider.Life, box, travel, swept));
        }

        foreach (ref readonly var body in CollectionsMarshal.AsSpan(mBodies))
        {
            // An earlier handler in this step may have disabled this collider.
            if (body.IsPresent && body.Collider.Node.Get<IContactHandler>() is not null)
            {
                FindTouches(body);
                EndContacts(body);
                BeginContacts(body);
            }
        }
    }

    private void FindTouches(in Body body)
    {
        mTouches.Clear();
        var bodies = CollectionsMarshal.AsSpan(mBodies);
        for (var i = 0; i < bodies.Length; i++)
        {
            ref readonly var other = ref bodies[i];
            // The node test leaves out the collider itself and other boxes on its node. Travel is
            // relative: 3 to the right against 3 to the left counts as 6.
            if (body.Swept.Overlaps(other.Swept) && other.Collider.Node != body.Collider.Node
                && body.Box.FirstTouch(other.Box, body.Travel - other.Travel) is { } time)
            {
                mTouches.Add(new Touch(time, i));
            }
        }

        CollectionsMarshal.AsSpan(mTouches).Sort();
    }

    private void EndContacts(in Body body)
    {
        var touching = body.Collider.Touching;
        // Backwards, because entries are removed on the way. A handler that disables the body
        // empties the list, so presence is checked before the next entry is read.
        for (var i = touching.Count - 1; i >= 0 && body.IsPresent; i--)
        {
            var (other, life) = touching[i];
            if (other.IsRunning && other.Life == life && body.Box.Overlaps(other.Box))
            {
                continue;
            }

            // The sweep starts where they still touched, which must not count as meeting again.
            for (var j = mTouches.Count - 1; j >= 0; j--)
            {
                // A box enabled again since the contact began has another life, so its touch stays
                // and can begin anew.
                if (mBodies[mTouches[j].Body] is var met && met.Collider == other && met.Life == life)
                {
                    mTouches.RemoveAt(j);
                }
            }

            // Removed before the handler runs, which may clear the list and leave the index out of
            // range.
            touching.RemoveAt(i);
            Deliver(body, other, begins: false);
        }
    }

    private void BeginContacts(in Body body)
    {
        foreach (var touch in mTouches)
        {
            var other = mBodies[touch.Body];
            // A lasting contact begins only once. A box passed right through within the step
            // begins here and ends at the next.
            if (body.IsPresent && other.IsPresent && !body.Collider.Touching.Contains((other.Collider, other.Life)))
            {
                // Added before the handler runs, so that disabling the collider there clears this
                // entry as well.
                body.Collider.Touching.Add((other.Collider, other.Life));
                Deliver(body, other.Collider, begins: true);
            }
        }
    }

    private void Deliver(in Body body, BoxCollider other, bool begins)
    {
        var components = body.Collider.Node.Components;
        for (var i = 0; i < components.Count && body.IsPresent; i++)
        {
            // Caught for each component, so that one failing handler does not keep the news from
            // the others.
            try
            {
                if (begins)
                {
                    (components[i] as IContactHandler)?.OnContactBegin(other);
                }
                else
                {
                    (components[i] as IContactHandler)?.OnContactEnd(other);
                }
            }
            catch (Exception error)
            {
                Log.Exception(error, body.Collider.Node.Path);
            }
        }
    }

    private readonly record struct Body(BoxCollider Collider, int Life, OrientedBox Box, Vector2 Travel, Rect Swept)
    {
        /// <summary>
        /// Compares the live collider with the recorded life: disabled and enabled again does not
        /// count as present.
        /// </summary>
        public bool IsPresent => Collider.IsRunning && Collider.Life == Life;
    }

    private readonly record struct Touch(float Time, int Body) : IComparable<Touch>
    {
        /// <summary>
        /// Earliest first; at equal times the order in which the colliders were enabled decides.
        /// </summary>
        public int CompareTo(Touch other) => (Time, Body).CompareTo((other.Time, other.Body));
    }
}
