namespace Pellwick.Engine.UI;

/// <summary>The tints that a control lays over everything below it.</summary>
public readonly record struct ControlColors(Color Normal, Color Pressed, Color Disabled, float FadeDuration = 0.1f)
{
    public static readonly ControlColors Default = new(Color.White, new Color(0.9f, 0.9f, 0.9f, 1), new Color(0.72f, 0.72f, 0.72f, 1));
}
