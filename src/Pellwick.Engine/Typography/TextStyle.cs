namespace Pellwick.Engine.Typography;

/// <summary>What the tags say about one character: a colour of its own, and a size relative to the base size.</summary>
internal readonly record struct TextStyle(Color? Color, float Scale)
{
    public static readonly TextStyle Plain = new(null, 1);
}
