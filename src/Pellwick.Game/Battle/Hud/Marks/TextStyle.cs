namespace Pellwick.Game.Battle;

/// <summary>The look of one kind of floating text: a vertical gradient and a font size.</summary>
public readonly record struct TextStyle(Color Top, Color Bottom, float Size);
