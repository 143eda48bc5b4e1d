/*
 * Tests the event bus: how events are numbered, in which order handlers run, how a raise is
 * canceled, and how handlers declared by attribute are found. The constructor starts a Runtime and
 * adds the EventManager to a node, which the static calls then use. Handlers write to mHeard and
 * log entries go to mErrors, so most tests raise events and compare these lists with the expected
 * order. Disposing the runtime ends each test's setup.
 */
namespace Pellwick.Game.Tests.Core;

public sealed class EventBusTests : IDisposable
{
    private readonly Runtime mRuntime = new();
    private readonly List<string> mHeard = [];
    /// <summary>
    /// Takes in each log entry whatever its level, so an empty list means that nothing at all was
    /// logged.
    /// </summary>
    private readonly List<string> mErrors = [];

    public EventBusTests()
    {
        mRuntime.Logger.Written += entry => mErrors.Add(entry.Message);
        Node.Create("Bus").Add<EventManager>();
    }

    public void Dispose() => mRuntime.Dispose();

    [Fact]
    public void The_blocks_of_numbers_follow_one_another_without_gap_or_overlap()
    {
        Type[] blocks = [typeof(EVENT_SYSTEM), typeof(EVENT_USER_INPUT), typeof(EVENT_COMMON_GUI), typeof(GAME_EVENT), typeof(AdsType)];
        // A value without a number becomes -1, which breaks the comparison with 0 to 79. The order
        // of the blocks matters, since the numbers are compared as one sequence.
        var numbers = blocks.SelectMany(type => Enum.GetValues(type).Cast<Enum>())
            .Select(value => EventAttributesLoader.getEventTypeNumberFromEnum(value, out var number) ? (int)number : -1);

        Assert.Equal(Enumerable.Range(0, 80), numbers);

        EventManager.performNewCommonEvent(GradeType.Epic);
        Assert.Equal(["Can't perform Event. type : Epic"], mErrors);
    }

    [Fact]
    public void Slots_run_in_order_with_plain_handlers_before_bound_ones()
    {
        var node = Node.Create("Window");
        Listen(null, 9, "last");
        // Registered before "plain" in the same slot, yet expected after it, so the order within a
        // slot does not come from registration alone.
        Listen(node, 2, "bound");
        Listen(null, 2, "plain");
        Listen(node, -3, "first");

        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_BUILD);

        Assert.Equal(["first", "plain", "bound", "last"], mHeard);
    }

    [Fact]
    public void Canceling_finishes_the_slot_and_skips_the_later_ones_for_that_raise_only()
    {
        // Kept in a variable because unregistering needs the same delegate again. It notes what
        // cancel returns: True in a cancelable raise, False in an ordinary one.
        Action<EventBase> cancel = raised => mHeard.Add($"{raised.cancel()}");
        EventManager.registerEventProcessor(null, GAME_EVENT.UPDATE_BUILD, 2, cancel);
        Listen(null, 2, "same");
        Listen(null, 3, "later");

        EventManager.performNewCommonEventCancelable(GAME_EVENT.UPDATE_BUILD);
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_BUILD);
        EventManager.unregisterEventProcessor(55, 2, cancel);
        EventManager.performNewCommonEventCancelable(GAME_EVENT.UPDATE_BUILD);

        // The first raise gives "True" and "same", the second "False", "same" and "later". The
        // third gives "same" and "later", as the canceling handler has been removed by its event
        // number.
        Assert.Equal(["True", "same", "False", "same", "later", "same", "later"], mHeard);
    }

    [Fact]
    public void A_nested_raise_leaves_the_outer_arguments_alone()
    {
        var seen = new List<Event_CommonEventArg>();
        EventManager.registerEventProcessor(null, GAME_EVENT.MAIN_OPEN_BOTTOM_POPUP, 0, raised =>
        {
            var current = (Event_CommonEventArg)raised;
            seen.Add(current);
            // Only the outer raise carries "4", so the nested one does not raise again and the
            // recursion ends after one level.
            if (current.arg1 == "4")
            {
                EventManager.performNewCommonEventArg(GAME_EVENT.MAIN_OPEN_BOTTOM_POPUP, 1);
            }

            mHeard.Add($"{current.arg1}:{current.arg2}");
        });

        EventManager.performNewCommonEventArg(GAME_EVENT.MAIN_OPEN_BOTTOM_POPUP, "4", 3);
        EventManager.performNewCommonEventArg(GAME_EVENT.ON_OFF_CHAT, "unheard");
        EventManager.performNewCommonEventArg(GAME_EVENT.MAIN_OPEN_BOTTOM_POPUP, true);

        // The nested raise finishes inside the outer one, so "1:" comes first, and the outer
        // handler must still read 4 and 3 afterwards.
        Assert.Equal(["1:", "4:3", ":True"], mHeard);
        // The argument object of the first raise serves again for the third. A handler that keeps
        // it after the raise will see its contents change.
        Assert.Same(seen[0], seen[2]);
    }

    [Fact]
    public void A_hidden_node_still_listens_and_a_destroyed_one_does_not()
    {
        var (hidden, destroyed) = (Node.Create("Hidden"), Node.Create("Destroyed"));
        Listen(destroyed, 0, "destroyed");
        Listen(hidden, 0, "hidden");
        hidden.SetActive(false);
        destroyed.DestroyNow();

        // Raised once before and once after the unloading: the destroyed node must be silent
        // without it, and the hidden one must survive it.
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_BUILD);
        EventManager.UnloadDestroyedEventProcessor();
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_BUILD);

        Assert.Equal(["hidden", "hidden"], mHeard);
    }

    [Fact]
    public void Declared_handlers_take_every_accepted_form()
    {
        EventAttributesLoader.registerEventHandlers(Node.Create("Window").Add(new Listener(mHeard)));

        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_BUILD);
        EventManager.performNewCommonEventArg(GAME_EVENT.PURCHASE_PACKAGE, "given");
        EventManager.performNewCommonEvent(GAME_EVENT.PURCHASE_COSTUME);
        // Adds nothing to the expected list, as no handler of the listener covers this event.
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_MAX_STAGE);
        EventManager.performNewCommonEvent(AdsType.CardDraft);
        Assert.Equal(["inherited", "given", "none", "started"], mHeard);

        // A routine runs up to its first yield during the raise itself; the rest needs a step of
        // the runtime.
        mRuntime.Step(0.1f);
        Assert.Equal("resumed", mHeard[^1]);
        Assert.Empty(mErrors);
    }

    [Fact]
    public void Wrong_declarations_are_logged_and_skipped()
    {
        // Faulty is no component, so its handlers are registered without a node.
        EventAttributesLoader.registerEventHandlers(new Faulty(mHeard), null);
        EventManager.performNewCommonEvent(GAME_EVENT.PURCHASE_GEM);

        Assert.Equal(
            [
                "Event handler has an argument invalid! - Faulty.TwoParameters",
                "Event handler attribute has an argument invalid! - Faulty.Declarations",
                "Event handler multiple event type is invalid! - Faulty.Declarations",
                "Event handler multiple event type is invalid! - Faulty.Declarations",
                "Event handler event type is not event type enum! - Faulty.Declarations",
            ],
            mErrors);
        Assert.Equal(["sound"], mHeard);
    }

    private void Listen(Node? node, int priority, string name) =>
        EventManager.registerEventProcessor(node, GAME_EVENT.UPDATE_BUILD, priority, _ => mHeard.Add(name));

    private abstract class ListenerBase(List<string> heard) : Component
    {
        protected List<string> Heard => heard;

        [EventHandler(GAME_EVENT.UPDATE_BUILD)]
        protected void Inherited() => heard.Add("inherited");

        /// <summary>
        /// Must stay unheard: reflection on a derived type does not return the private methods of
        /// its base.
        /// </summary>
        [EventHandler(GAME_EVENT.UPDATE_BUILD)]
        private void Unseen() => heard.Add("private");
    }

    private sealed class Listener(List<string> heard) : ListenerBase(heard)
    {
        /// <summary>
        /// The two events are the ends of a range. A raise without arguments must reach the handler
        /// too and is noted as "none".
        /// </summary>
        [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, GAME_EVENT.PURCHASE_COSTUME, 0)]
        private void Range(Event_CommonEventArg? raised) => Heard.Add(raised?.arg1 ?? "none");

        [EventHandler(AdsType.CardDraft, 0)]
        private Routine CoTask()
        {
            Heard.Add("started");
            yield return Wait.Frame;
            Heard.Add("resumed");
        }
    }

    private sealed class Faulty(List<string> heard)
    {
        /// <summary>
        /// Two attributes, but the expected log names the method once, since the fault lies in its
        /// parameters.
        /// </summary>
        [EventHandler(GAME_EVENT.PURCHASE_GEM)]
        [EventHandler(GAME_EVENT.PURCHASE_PASS)]
        private void TwoParameters(EventBase raised, int extra) => heard.Add($"{raised} {extra}");

        /// <summary>
        /// The first four attributes give one log entry each. The last is valid and must still be
        /// registered, which "sound" proves.
        /// </summary>
        [EventHandler("text")]
        [EventHandler(GAME_EVENT.PURCHASE_PASS, GAME_EVENT.PURCHASE_PACKAGE, 0)]
        [EventHandler(GAME_EVENT.PURCHASE_GEM, AdsType.CardDraft, 0)]
        [EventHandler(GradeType.Epic)]
        [EventHandler(GAME_EVENT.PURCHASE_GEM)]
        private void Declarations() => heard.Add("sound");

        /// <summary>
        /// A handler that returns bool is passed over without a log entry. If it ran after
        /// Declarations, it would take "sound" out again.
        /// </summary>
        [EventHandler(GAME_EVENT.PURCHASE_GEM)]
        private bool OtherResult() => heard.Remove("sound");
    }
}
