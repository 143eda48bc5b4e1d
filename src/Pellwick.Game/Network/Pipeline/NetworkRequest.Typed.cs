using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <inheritdoc/>
public sealed class NetworkRequest<T> : NetworkRequest
{
    private static readonly JsonSerializer sJsonSerializer = new() { NullValueHandling = NullValueHandling.Ignore };

    /// <summary>Never null after a success. A game function that refused leaves its answer here too.</summary>
    public T Result { get; internal set; } = default!;

    /// <summary>Fills an object from <see cref="NetworkRequest.JsonObject"/>; null members leave it alone.</summary>
    public void Populate(object target)
    {
        if (JsonObject != null)
        {
            using var reader = JsonObject.CreateReader();
            sJsonSerializer.Populate(reader, target);
        }
    }
}
