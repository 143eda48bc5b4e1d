/*
 * Hands out HP bars and turns battle numbers into floating text. A bar goes from CreateOrGet to
 * its user, who sets it up, and comes back through ReturnToPool, which empties it and queues it
 * for reuse. Numbers and words get a style here and pass on to the text drawer, which keeps its
 * own pool of labels. OnCreate publishes the canvas for the shared Instance.
 */
namespace Pellwick.Game.Battle;

/// <summary>The layer of marks over the units: HP bars and floating numbers. Both are pooled, and neither catches touches.</summary>
public sealed class BattleHudCanvas : CanvasBehaviour, IView
{
    private const float HUD_REST_SECONDS = 1;

    private static readonly TextStyle sDefaultAtk = new(Color.White, Color.Hex(0xe6e0d6), 30);
    private static readonly TextStyle sCriticalAtk = new(Color.Hex(0xfff27a), Color.Hex(0xff9a1f), 44);
    private static readonly TextStyle sHeal = new(Color.Hex(0xd9ffb0), Color.Hex(0x5fd13a), 32);
    private static readonly TextStyle sMiss = new(Color.Hex(0xe4f4ff), Color.Hex(0x7cc4fa), 30);

    private readonly Queue<BattleHud> mHudPool = new();
    private Node mBars = null!;
    private BattleTextDrawer mDamageDrawer = null!;

    public static BattleHudCanvas Instance => Shared<BattleHudCanvas>.Instance;
    public static BattleHudCanvas? InstanceOrNull => Shared<BattleHudCanvas>.InstanceOrNull;

    /// <summary>
    /// The bars have a screen of their own, so OnFrame can hide them without hiding the floating
    /// texts beside them.
    /// </summary>
    public RectNode Build(Layout ui) =>
        ui.Layer(nameof(BattleHudCanvas), Layers.WORLD_HUD, ui.Screen().Named("Bars").As(out mBars), ui.View(out mDamageDrawer))
        .Set<Canvas>(canvas => canvas.ReceivesInput = false);

    /// <summary>
    /// The bar comes without a rabbit and with its gauge hidden if it was pooled, so Setup has to
    /// follow.
    /// </summary>
    public BattleHud CreateOrGet()
    {
        var hud = mHudPool.TryDequeue(out var free) ? free : Layout.Create<BattleHud>(mBars);
        hud.SetActive(true);
        return hud;
    }

    public void ReturnToPool(BattleHud? hud)
    {
        if (hud.OrNull() is not { } bar)
        {
            return;
        }

        // Lets go of the rabbit and hides the bar at once, before any rest, so it no longer
        // follows a unit that is gone.
        bar.Init();
        if (Node.ActiveInHierarchy)
        {
            // The bar joins the queue only after the rest, so CreateOrGet cannot hand it out
            // during that second.
            StartTask(CoRest(bar));
        }
        else
        {
            mHudPool.Enqueue(bar);
        }
    }

    /// <summary>
    /// CriticalType.Normal gets the large yellow style at size 44; other values get the white one
    /// at size 30.
    /// </summary>
    public void ShowText(int damage, Vector3 pos, CriticalType criticalType) =>
        ShowNumber(damage, pos, criticalType == CriticalType.Normal ? sCriticalAtk : sDefaultAtk);

    public void ShowTextHeal(int damage, Vector3 pos) => ShowNumber(damage, pos, sHeal);

    public void ShowText(string text, Vector3 pos) => mDamageDrawer.ShowText(pos, text, sMiss);

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<BattleHudCanvas>.Publish(this);
    }

    // The rabbits of the main screen's field keep their bars for the battle to come.
    protected override void OnFrame() => mBars.SetActive(GameInstanceManager.Instance.NextBattleInfo is not null);

    private void ShowNumber(int number, Vector3 pos, TextStyle style)
    {
        // Eleven characters hold the longest int, -2147483648. A zero draws nothing.
        Span<char> digits = stackalloc char[11];
        if (number != 0 && number.TryFormat(digits, out var length))
        {
            mDamageDrawer.ShowText(pos, digits[..length], style);
        }
    }

    private Routine CoRest(BattleHud hud)
    {
        yield return Wait.Seconds(HUD_REST_SECONDS);
        mHudPool.Enqueue(hud);
    }
}
