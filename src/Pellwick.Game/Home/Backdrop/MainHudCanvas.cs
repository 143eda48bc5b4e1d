namespace Pellwick.Game.Home;

/// <summary>Pools the <see cref="MainHud"/> widgets. No scene has one at present.</summary>
public sealed class MainHudCanvas : CanvasBehaviour
{
    private const float REST_SECONDS = 1;

    private readonly Queue<MainHud> mHudPool = new();

    public static MainHudCanvas Instance => Shared<MainHudCanvas>.Instance;

    public MainHud CreateOrGet()
    {
        var hud = mHudPool.TryDequeue(out var idle) ? idle : Layout.Create<MainHud>(Node);
        hud.SetActive(true);
        return hud;
    }

    /// <summary>The widget disappears at once, and can be handed out again a second later.</summary>
    public void ReturnToPool(MainHud? hud)
    {
        if (hud.Exists())
        {
            hud.Init();
            StartTask(CoEnqueue(hud));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<MainHudCanvas>.Publish(this);
    }

    private Routine CoEnqueue(MainHud hud)
    {
        yield return Wait.Seconds(REST_SECONDS);
        mHudPool.Enqueue(hud);
    }
}
