namespace Pellwick.Backend.Draws;

/// <summary>
/// One of the player's collections as a request brought it. The answer's copy replaces the player's,
/// so every record keeps its place and its members, known to the server or not.
/// </summary>
internal sealed class Holdings(Args request, string name)
{
    private const string PIECE = "piece";

    private readonly Args mRecords = request.CopyOf(name);

    public JsonObject Records => mRecords.Source;

    public bool Owns(int id) => Find(id) is not null;

    public int Pieces(int id) => Find(id)?.OptionalInt(PIECE, max: int.MaxValue - 1) ?? 0;

    public int Level(int id) => Find(id)?.OptionalInt("upgrade") ?? 0;

    /// <summary>The first copy makes the record, with any <paramref name="extras"/>; each further one is a piece.</summary>
    public void Grant(int id, params (string Name, JsonNode Value)[] extras)
    {
        if (Find(id) is { } owned)
        {
            owned.Source[PIECE] = Pieces(id) + 1;
            return;
        }

        var record = new JsonObject { ["id"] = id, ["upgrade"] = 0, [PIECE] = 0 };
        Array.ForEach(extras, extra => record[extra.Name] = extra.Value);
        Records[Json.Key(id)] = record;
    }

    private Args? Find(int id) => mRecords.OptionalObject(Json.Key(id));
}
