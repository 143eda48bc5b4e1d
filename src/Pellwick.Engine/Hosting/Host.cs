namespace Pellwick.Engine.Hosting;

/// <summary>Everything that a run takes from the outside world. Two runs with equal hosts and equal input are equal.</summary>
public sealed class Host
{
    private readonly Dictionary<Type, object> mServices = [];

    /// <summary>Where preferences and logs are kept. Without one they stay in memory.</summary>
    public string? ProfileDirectory { get; init; }

    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>The device's wall clock. Frame time does not come from here but from <see cref="Runtime.Step"/>.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Hands the game something that only the program around it can know, such as the backend's address.</summary>
    public Host Provide<T>(T service) where T : class
    {
        mServices[typeof(T)] = service;
        return this;
    }

    public T? Find<T>() where T : class => (T?)mServices.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");
}
