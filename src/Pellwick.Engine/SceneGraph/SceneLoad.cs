namespace Pellwick.Engine.SceneGraph;

public sealed class SceneLoad(string name) : Waitable
{
    /// <summary>Where the progress rests while the scene is ready but held back.</summary>
    public const float READY = 0.9f;

    public string Name => name;

    /// <summary>Clear it to keep the old scene on screen until it is set again.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
    public override bool KeepWaiting => !IsDone;
}
