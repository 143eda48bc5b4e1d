namespace Pellwick.Game.Battle;

/// <summary>A guide's hint in battle: over a lane's farm, over a target, or with neither in the middle of the screen.</summary>
public sealed record FarmHint(string? Message)
{
    public int? Lane { get; init; }

    public Node? Target { get; init; }

    /// <summary>World units above the farm or the target.</summary>
    public float WorldY { get; init; }

    public bool ShowFinger { get; init; }

    public bool DragAnim { get; init; }

    public bool DragDown { get; init; }

    public bool SpeechBubble { get; init; }

    public bool IsCentered => Lane is null && Target is null;
}
