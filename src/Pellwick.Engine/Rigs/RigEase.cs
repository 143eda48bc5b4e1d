namespace Pellwick.Engine.Rigs;

/// <summary>How a track travels from the previous key to this one.</summary>
public enum RigEase : byte
{
    Smooth,
    Linear,
    In,
    Out,
    Step,
}
