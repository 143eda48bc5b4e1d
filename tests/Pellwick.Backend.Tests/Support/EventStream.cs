namespace Pellwick.Backend.Tests.Support;

public sealed class EventStream(Stream body) : IDisposable
{
    private readonly StreamReader mReader = new(body);

    /// <summary>The next event; its type is null when the server has closed the stream.</summary>
    public async Task<(string? Type, JsonNode? Payload)> Next()
    {
        if (await ReadLine() is not { } type)
        {
            return (null, null);
        }

        var data = await ReadLine();
        await ReadLine();
        return (type["event: ".Length..], JsonNode.Parse(data!["data: ".Length..]));
    }

    public void Dispose() => mReader.Dispose();

    private Task<string?> ReadLine() => mReader.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
}
