namespace Pellwick.Engine.Animation;

/// <summary>A value at a time, and the ease that leads to it. Written as <c>(time, value)</c> or <c>(time, value, ease)</c>.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
