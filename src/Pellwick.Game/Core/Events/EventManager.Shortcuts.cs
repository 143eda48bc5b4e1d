/*
 * Raises common events through one-line shortcuts. Each asks Take for an event of its class, fills
 * in the arguments and passes it to performEvent, which runs the handlers before it returns. Take
 * lends out the stored object of that class only while no dispatch is using it.
 */
using System.Globalization;

namespace Pellwick.Game.Core;

// Raising without building an event object: each kind has one that is reused.
partial class EventManager
{
    /// <summary>
    /// The static lambda captures nothing, so passing it allocates no closure per raise.
    /// </summary>
    public static void performNewCommonEvent(Enum value) => performEvent(Take(value, static type => new Event_CommonEvent(type)));

    public static void performNewCommonEventCancelable(Enum value) =>
        performEvent(Take(value, static type => new Event_CommonEventCancelable(type)));

    public static void performNewCommonEventArg(Enum value, string arg1, object? arg2) =>
        performEvent(Take(value, static type => new Event_CommonEventArg(type)).setArg1(arg1).setArg2(arg2));

    public static void performNewCommonEventArg(Enum value, string arg1) => performNewCommonEventArg(value, arg1, null);

    /// <summary>
    /// The number travels as text: 5 arrives as "5" in arg1, with arg2 null.
    /// </summary>
    public static void performNewCommonEventArg(Enum value, int arg1) =>
        performNewCommonEventArg(value, arg1.ToString(CultureInfo.InvariantCulture), null);

    public static void performNewCommonEventArg(Enum value, object? arg2) => performNewCommonEventArg(value, "", arg2);

    public static void performNewCommonEventArgCancelable(Enum value, string arg1, object? arg2) =>
        performEvent(Take(value, static type => new Event_CommonEventArgCancelable(type)).setArg1(arg1).setArg2(arg2));

    public static void performNewCommonEventArgInt(Enum value, string arg1, int arg2, object? arg3) =>
        performEvent(Take(value, static type => new Event_CommonEventArgInt(type)).setArg1(arg1).setArg2(arg2).setArg3(arg3));

    public static void performNewCommonEventArgIntCancelable(Enum value, string arg1, int arg2, object? arg3) =>
        performEvent(Take(value, static type => new Event_CommonEventArgIntCancelable(type)).setArg1(arg1).setArg2(arg2).setArg3(arg3));

    public static void performNewCommonEventArgInt64(Enum value, string arg1, long arg2) =>
        performEvent(Take(value, static type => new Event_CommonEventArgInt64(type)).setArg1(arg1).setArg2(arg2));

    private static T Take<T>(Enum value, Func<Enum, T> create) where T : Event_CommonEvent
    {
        // A ref to the stored slot, so assigning cached below also fills the cache.
        ref var cached = ref CachedEvent<T>.sObject.Value;
        if (cached is null)
        {
            return cached = create(value);
        }

        // A raise from inside a handler must not overwrite the arguments of the outer one.
        if (!cached.destroyed)
        {
            // This extra object is not stored; the slot stays with the outer raise.
            return create(value);
        }

        cached.reuse(value);
        return cached;
    }

    private static class CachedEvent<T> where T : Event_CommonEvent
    {
        /// <summary>
        /// Each T has its own slot, so nested raises of different event classes do not compete.
        /// </summary>
        public static readonly PerRun<T?> sObject = new();
    }
}
