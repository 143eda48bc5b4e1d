namespace Pellwick.Game.Stages;

/// <summary>The player's stamina against its maximum, kept up to date while its window is shown.</summary>
public sealed class StaminaCounter : CanvasBehaviour, IView
{
    private Label mText_StaminaCount = null!;
    private (long Count, int Max) mShown = (-1, -1);

    public event Action? Changed;

    public RectNode Build(Layout ui) => ui.Pill(ui.Icon(ItemType.Stamina, 40), ui.Outlined(out mText_StaminaCount)).AtLeast(170, 52);

    protected override void OnFrame()
    {
        var now = (StageStamina.Count, StatusHelper.MaxStamina());
        if (now != mShown)
        {
            mShown = now;
            mText_StaminaCount.Text = $"{mShown.Count}/{mShown.Max}";
            Changed?.Invoke();
        }
    }
}
