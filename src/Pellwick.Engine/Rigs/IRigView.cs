namespace Pellwick.Engine.Rigs;

/// <summary>A component that shows a rig, on the field or in a window.</summary>
public interface IRigView
{
    /// <summary>Setting it, even to the same rig, starts afresh: no clip, the default skin, the set-up pose.</summary>
    RigData? Data { get; set; }

    RigPlayer Player { get; }
}
