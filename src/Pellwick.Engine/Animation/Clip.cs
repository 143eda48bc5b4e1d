namespace Pellwick.Engine.Animation;

/// <summary>
/// Keyframed tracks for an <see cref="Animator"/>. A track names its node by the path from the animator's own, which is "".
/// Each method answers a new clip, so a clip can be kept in a static field and shared.
/// </summary>
/// <example><c>new Clip("Pop").Scale("Body", (0, 0.8f), (0.25f, 1, Ease.OutBack)).Alpha("", (0, 0), (0.1f, 1))</c></example>
public sealed class Clip(string name)
{
    public string Name => name;

    /// <summary>Seconds up to the last key, unless <see cref="Lasting"/> made it longer.</summary>
    public float Length { get; private init; }

    public bool Loops { get; private init; }

    internal Track[] Tracks { get; private init; } = [];

    public Clip Looping() => new(name) { Tracks = Tracks, Length = Length, Loops = true };

    public Clip Lasting(float seconds) => new(name) { Tracks = Tracks, Length = MathF.Max(Length, seconds), Loops = Loops };

    public Clip Scale(string path, params Keyframe[] keys) => Drive(path, static (node, value) => node.LocalScale = new(value), keys);

    public Clip ScaleX(string path, params Keyframe[] keys) =>
        Drive(path, static (node, value) => node.LocalScale = node.LocalScale.WithX(value), keys);

    public Clip ScaleY(string path, params Keyframe[] keys) =>
        Drive(path, static (node, value) => node.LocalScale = node.LocalScale.WithY(value), keys);

    /// <summary>The values are offsets from where the node rests.</summary>
    public Clip MoveX(string path, params Keyframe[] keys) => With(path, keys, static (node, value, rest) => Move(node, 0, value, rest));

    public Clip MoveY(string path, params Keyframe[] keys) => With(path, keys, static (node, value, rest) => Move(node, 1, value, rest));

    /// <summary>Degrees, counter-clockwise.</summary>
    public Clip Rotate(string path, params Keyframe[] keys) => Drive(path, static (node, value) => node.LocalAngle = value, keys);

    /// <summary>Fades a subtree of the interface through its input group, which is added when it has none.</summary>
    public Clip Alpha(string path, params Keyframe[] keys) =>
        Drive(path, static (node, value) => node.GetOrAdd<InputGroup>().Alpha = value, keys);

    /// <summary>The node is active while the value is 1 or more.</summary>
    public Clip Active(string path, params Keyframe[] keys) => Drive(path, static (node, value) => node.SetActive(value >= 1), keys);

    public Clip Fill(string path, params Keyframe[] keys) =>
        Drive(path, static (node, value) => node.Get<Image>()?.FillAmount = value, keys);

    /// <summary>The node's graphic has the one colour at value 0 and the other at 1.</summary>
    public Clip Tint(string path, Color atZero, Color atOne, params Keyframe[] keys) =>
        Drive(path, (node, value) => node.Get<Graphic>()?.Color = Color.Lerp(atZero, atOne, value), keys);

    /// <summary>A track for anything else.</summary>
    public Clip Drive(string path, Action<Node, float> apply, params Keyframe[] keys) =>
        With(path, keys, (node, value, _) => apply(node, value));

    public override string ToString() => name;

    private static void Move(Node node, int axis, float offset, Vector2 rest)
    {
        if (node is RectNode rect)
        {
            rect.Shift = rect.Shift.WithElement(axis, offset);
        }
        else
        {
            node.LocalPosition = node.LocalPosition.WithElement(axis, rest[axis] + offset);
        }
    }

    private Clip With(string path, Keyframe[] keys, Action<Node, float, Vector2> apply)
    {
        var track = new Track(path, new Curve(keys), apply);
        return new Clip(name) { Tracks = [.. Tracks, track], Length = MathF.Max(Length, track.Curve.Length), Loops = Loops };
    }
}
