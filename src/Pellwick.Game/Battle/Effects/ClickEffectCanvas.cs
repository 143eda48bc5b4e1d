/*
 * Plays a single reused particle burst wherever the pointer is pressed. Create builds the canvas,
 * hangs the burst under it and gives the burst to the component; OnCreate then readies and hides
 * it, and OnFrame polls the pointer.
 */
namespace Pellwick.Game.Battle;

/// <summary>A sparkle wherever the player presses, on a canvas of its own that takes no input.</summary>
public sealed class ClickEffectCanvas : Component
{
    private const string EFFECT_NAME = "FX_Click";

    private readonly RectNode mParticleRect;

    private ClickEffectCanvas(RectNode burst) => mParticleRect = burst;

    /// <summary>The detached canvas, which lies above every other.</summary>
    public static RectNode Create()
    {
        var canvas = new RectNode(nameof(ClickEffectCanvas));
        canvas.Add(new Canvas { Mode = CanvasMode.Overlay, SortingOrder = Layers.CLICK_EFFECT, ReceivesInput = false });
        // When the template does not load, or its root is no RectNode, an empty node takes its
        // place, so presses show nothing instead of failing.
        var burst = Assets.Load<Template>(BundleNames.Effect, EFFECT_NAME)?.Build() as RectNode ?? new RectNode(EFFECT_NAME);
        canvas.Add(new ClickEffectCanvas(canvas.AddChild(burst)));
        return canvas;
    }

    public Node GetClickEffectObject() => mParticleRect;

    public void ShowClickParticle(Vector2 screenPosition)
    {
        if (RectNode.ContainsScreenPoint(screenPosition))
        {
            // Switched off and on again so that the burst restarts at the new place even while it
            // is still playing from the last press.
            mParticleRect.SetActive(false);
            mParticleRect.AnchoredPosition = RectNode.ScreenToLocal(screenPosition);
            mParticleRect.SetActive(true);
        }
    }

    protected override void OnCreate()
    {
        foreach (var system in mParticleRect.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            // The sparkle has to play while the battle is stopped too, as during a draft, which
            // sets Time.Scale to 0.
            system.UnscaledTime = true;
        }
        mParticleRect.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
        {
            ShowClickParticle(Input.PointerPosition);
        }
    }
}
