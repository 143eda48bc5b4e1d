/*
 * Types a message out beside the raid boss over a blinking red backdrop. Tick takes the boss,
 * follows it when it differs from the last one, and turns its core's result number and charging
 * flag into a state. Enter makes each change of state, so the message, the counters, the clock and
 * the visibility restart together. Show then works out the letters and the blink from that one
 * clock, while OnLateFrame keeps the words beside the boss. Build has to run first, as Enter
 * writes to the label.
 */
namespace Pellwick.Game.Battle;

/// <summary>The words beside the raid boss that type themselves out while its core charges, and then tell the outcome.</summary>
public sealed class GuildRaidCoreInfo : Component, IView
{
    public enum GuildRaidCoreInfoState
    {
        Hidden,
        Charging,
        Blocked,
        Overdrive,
    }

    private const float CORE_INFO_TYPE_INTERVAL = 0.12f, CORE_INFO_LOOP_HOLD = 0.6f, CORE_INFO_RESULT_HOLD = 1.5f;
    private const float CORE_INFO_BOSS_WORLD_Y = 2.8f;
    private const float FAINTEST_ALPHA = 0.025f, STRONGEST_ALPHA = 0.14f, BLINKS_PER_SECOND = 2.5f;

    private static readonly Vector2 sBossOffset = new(150, 20);

    private Image mImage_Backdrop = null!;
    private Label mText = null!;
    private GuildRaidBossController? mBoss;
    /// <summary>
    /// The boss's result number that was last taken into account; a different number on the boss
    /// means a new outcome to announce.
    /// </summary>
    private int mShownResultSequence;
    private float mElapsed;
    private string mMessage = "";
    private int mLetterCount, mTypedCount;

    public GuildRaidCoreInfoState State { get; private set; }

    /// <summary>
    /// The start of a message, up to so many letters. Line breaks are not counted and always kept, so the lines stay put.
    /// </summary>
    public static string Typed(string message, int letters)
    {
        // The count goes up only for letters that are not line breaks, as the || stops early for
        // those. Three letters of "ab\ncd" give "ab\nc".
        var kept = 0;
        return string.Concat(message.Where(letter => IsLineBreak(letter) || kept++ < letters));
    }

    public RectNode Build(Layout ui) => ui.Picture(Sprite.White).As(out mImage_Backdrop).Fill().Hidden()
        .With(ui.Paragraph(out mText).FontSize(34).Tint(Palette.Gold).Sized(380, 110));

    public void Reset() => Follow(null);

    public void Tick(GuildRaidBossController? boss)
    {
        if (boss != mBoss)
        {
            Follow(boss);
        }

        if (boss is null)
        {
            return;
        }

        // Results are looked at before charging. A charge that ends with an outcome would
        // otherwise go to Hidden for this tick instead of straight to its outcome.
        if (boss.CoreResultSequence != mShownResultSequence)
        {
            mShownResultSequence = boss.CoreResultSequence;
            Enter(boss.LastCoreWasBlocked ? GuildRaidCoreInfoState.Blocked : GuildRaidCoreInfoState.Overdrive);
        }
        else if (boss.IsCoreCharging != (State == GuildRaidCoreInfoState.Charging))
        {
            // Hidden is reached here only from Charging, when the charge stops without a new
            // result. A shown outcome stays until Show ends it or a new charge replaces it.
            Enter(boss.IsCoreCharging ? GuildRaidCoreInfoState.Charging : GuildRaidCoreInfoState.Hidden);
        }

        if (State != GuildRaidCoreInfoState.Hidden)
        {
            // Unscaled time keeps the typing at the same pace whatever speed the battle runs at.
            mElapsed += Time.UnscaledDelta;
            Show();
        }
    }

    protected override void OnLateFrame()
    {
        if (mBoss.OrNull() is { } boss && RectNode.FieldToLocal(boss.Node.Position2D + Vector2.UnitY * CORE_INFO_BOSS_WORLD_Y) is { } point)
        {
            // The words stand beside the boss, but never past the edge of the screen.
            var room = (RectNode.Rect.Width - mText.RectNode.Width) / 2 - Layout.MARGIN;
            var place = point + sBossOffset;
            mText.RectNode.AnchoredPosition = new Vector2(Maths.Clamp(place.X, -room, room), place.Y);
        }
    }

    private static bool IsLineBreak(char letter) => letter is '\n' or '\r';

    // Charges that a boss finished before it was followed are not announced.
    private void Follow(GuildRaidBossController? boss)
    {
        mBoss = boss;
        // Without a boss the number falls back to 0; the next boss brings its own when it is
        // followed.
        mShownResultSequence = boss?.CoreResultSequence ?? 0;
        Enter(GuildRaidCoreInfoState.Hidden);
    }

    private void Enter(GuildRaidCoreInfoState state)
    {
        State = state;
        mMessage = state switch
        {
            GuildRaidCoreInfoState.Charging => StringTable.GetString(Strings.CORE_INFO_CHARGING_TEXT),
            GuildRaidCoreInfoState.Blocked => StringTable.GetString(Strings.CORE_INFO_BLOCKED_TEXT),
            GuildRaidCoreInfoState.Overdrive => StringTable.GetString(Strings.CORE_INFO_OVERDRIVE_TEXT),
            _ => "",
        };
        mLetterCount = mMessage.Count(letter => !IsLineBreak(letter));
        // Zero typed letters matches the emptied label, so the next Show sees a difference and
        // writes the first letter.
        mElapsed = mTypedCount = 0;
        mText.Text = "";
        SetActive(state != GuildRaidCoreInfoState.Hidden);
    }

    private void Show()
    {
        var repeats = State == GuildRaidCoreInfoState.Charging;
        var typingSeconds = mLetterCount * CORE_INFO_TYPE_INTERVAL;
        var time = repeats ? mElapsed % (typingSeconds + CORE_INFO_LOOP_HOLD) : mElapsed;
        // The first letter shows at once. Ten letters make a loop of 1.2 + 0.6 seconds, so 2.0
        // seconds in, the time is 0.2 and two letters show. The minimum holds the full text during
        // the pause, and keeps an empty message at 0.
        var visible = Math.Min(Maths.FloorToInt(time / CORE_INFO_TYPE_INTERVAL) + 1, mLetterCount);
        if (visible != mTypedCount)
        {
            mTypedCount = visible;
            mText.Text = Typed(mMessage, visible);
        }

        // Moves the sine from -1..1 to 0..1, one blink each 0.4 seconds. It uses the whole elapsed
        // time, so the blink does not jump when the typing loops.
        var blink = (MathF.Sin(mElapsed * MathF.Tau * BLINKS_PER_SECOND) + 1) / 2;
        mImage_Backdrop.Color = State == GuildRaidCoreInfoState.Blocked
            ? Color.Clear
            : Color.Red.WithAlpha(Maths.Lerp(FAINTEST_ALPHA, STRONGEST_ALPHA, blink));
        // Only outcomes end by themselves; the charging message loops until Tick changes the
        // state.
        if (!repeats && mElapsed >= typingSeconds + CORE_INFO_RESULT_HOLD)
        {
            Enter(GuildRaidCoreInfoState.Hidden);
        }
    }
}
