/*
 * Turns raw pointer input into handler calls, holding the state of a single press between them.
 * Press picks the hit node and finds the handlers' node from it upward; Move starts a drag once
 * the pointer has gone far enough; Release clears the state and sends up, then click or end of
 * drag. A drag taken by another node ends the press early, so the pressed node hears up only once.
 * The wheel keeps no state.
 */
namespace Pellwick.Engine.UI;

/// <summary>Follows one press from down to up and tells the handlers of what was hit.</summary>
internal sealed class PointerRouter
{
    /// <summary>In interface units.</summary>
    private const float DRAG_THRESHOLD = 12;

    private Node? mHit;
    private Node? mPressed;
    private Node? mDragged;
    private Vector2 mPressPosition;
    private Vector2 mLastDragPosition;
    private bool mHasTravelled;

    public bool Enabled { get; set; } = true;

    public void Press(Vector2 position)
    {
        if (!Enabled)
        {
            return;
        }

        mHit = Pointer.Pick(position);
        mPressPosition = mLastDragPosition = position;
        mHasTravelled = false;
        TextField.BlurUnlessHit(mHit);

        mPressed = Pointer.Nearest<IPointerHandler>(mHit);
        var pointer = EventAt(position);
        Send<IDragHandler>(Pointer.Nearest<IDragHandler>(mHit), pointer, static (handler, pointer) => handler.OnDragPossible(pointer));
        Send<IPointerDownHandler>(mPressed, pointer, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Move(Vector2 position)
    {
        if (mHit is null)
        {
            return;
        }

        // The threshold is scaled to pixels: at a scale of 2 the pointer must move more than 24.
        // The flag lets this happen once per press.
        if (!mHasTravelled && Vector2.Distance(position, mPressPosition) > DRAG_THRESHOLD * Screen.Scale)
        {
            mHasTravelled = true;
            BeginDrag(position);
        }
        if (mDragged is not null)
        {
            Send<IDragHandler>(mDragged, EventAt(position), static (handler, pointer) => handler.OnDrag(pointer));
            mLastDragPosition = position;
        }
    }

    public void Release(Vector2 position)
    {
        // Built before the fields are cleared, since EventAt reads mHit. Clearing them before any
        // handler runs means that a handler starting a new press does not have it wiped
        // afterwards.
        var pointer = EventAt(position);
        var (pressed, dragged) = (mPressed, mDragged);
        mHit = mPressed = mDragged = null;

        // A hand that slips is no reason to lose a click, as long as nothing was dragged and it ends on the same widget.
        bool clicks = Enabled && pressed is not null && dragged is null && (!mHasTravelled || Pointer.ClickTargetAt(position) == pressed);
        // Goes out even if Enabled was turned off during the press, so that a pressed handler is
        // not left waiting; only the click is withheld.
        SendUp(pressed, pointer);
        if (clicks)
        {
            Send<IPointerClickHandler>(pressed, pointer, static (handler, pointer) => handler.OnPointerClick(pointer));
        }
        Send<IDragHandler>(dragged, pointer, static (handler, pointer) => handler.OnEndDrag(pointer));
    }

    public void TurnWheel(Vector2 position, float notches)
    {
        var hit = Enabled ? Pointer.HitTest(position) : null;
        var pointer = new PointerEvent(position, position, default, notches, hit);
        Send<IWheelHandler>(Pointer.Nearest<IWheelHandler>(hit), pointer, static (handler, pointer) => handler.OnWheel(pointer));
    }

    private static void SendUp(Node? target, PointerEvent pointer) =>
        Send<IPointerUpHandler>(target, pointer, static (handler, pointer) => handler.OnPointerUp(pointer));

    private static void Send<T>(Node? target, PointerEvent pointer, Action<T, PointerEvent> deliver) where T : class
    {
        // A null target makes the comparison false, so nothing is sent. The count is read anew
        // each pass, as a handler may change the components.
        for (int i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is { IsRunning: true } component and T handler)
            {
                // One handler's exception is logged and the remaining components still get the
                // event.
                try
                {
                    deliver(handler, pointer);
                }
                catch (Exception error)
                {
                    Log.Exception(error, component.ToString());
                }
            }
        }
    }

    private PointerEvent EventAt(Vector2 position) => new(position, mPressPosition, position - mLastDragPosition, 0, mHit);

    private void BeginDrag(Vector2 position)
    {
        var nearest = Pointer.Nearest<IDragHandler>(mHit);
        var willing = nearest;
        // Climbs from the hit node until a handler accepts the direction, measured from the press
        // point.
        while (willing is not null && !willing.GetEnabled<IDragHandler>()!.WantsDrag(position - mPressPosition))
        {
            willing = Pointer.Nearest<IDragHandler>(willing.Parent);
        }

        // If all decline, the nearest one gets the drag after all.
        mDragged = willing ?? nearest;
        // A node that drags its own press keeps it, and gets its up on release.
        if (mDragged is not null && mDragged != mPressed)
        {
            SendUp(mPressed, EventAt(position));
            mPressed = null;
        }
        Send<IDragHandler>(mDragged, EventAt(position), static (handler, pointer) => handler.OnBeginDrag(pointer));
    }
}
