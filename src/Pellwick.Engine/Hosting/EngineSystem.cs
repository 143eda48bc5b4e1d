namespace Pellwick.Engine.Hosting;

/// <summary>A part of the engine that works on the whole scene at fixed points of the frame. A disposable one ends with its run.</summary>
public abstract class EngineSystem
{
    /// <summary>Before anything else in the frame: the place for input.</summary>
    protected internal virtual void BeginFrame()
    {
    }

    /// <summary>After the components have moved in a physics step: the place for contacts.</summary>
    protected internal virtual void AfterPhysicsStep()
    {
    }

    /// <summary>After the late hooks: the place for layout.</summary>
    protected internal virtual void EndFrame()
    {
    }
}
