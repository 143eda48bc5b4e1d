namespace Pellwick.Game.Core;

/// <summary>What lettuces and tomatoes have in common.</summary>
public record FarmCropProto : CropProto
{
    [DataKey("draw_count")] public int DrawCount { get; init; }

    /// <summary>The lowest grade whose reveal shakes the window; one past Myth when none does.</summary>
    public int GetShakeMinGrade() => ShakeMinGrade(grade => ClampedPercent(grade) * DrawCount / 100);
}
