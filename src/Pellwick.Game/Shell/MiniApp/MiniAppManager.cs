namespace Pellwick.Game.Shell;

/// <summary>A manager for running inside another app's mini-app platform. A second one of a kind removes itself.</summary>
public abstract class MiniAppManager<T> : Component where T : MiniAppManager<T>
{
    public static T? Instance => Shared<T>.InstanceOrNull;

    protected override void OnCreate()
    {
        if (Instance is null)
        {
            Shared<T>.Publish((T)this);
        }
        else
        {
            Destroy();
        }
    }
}
