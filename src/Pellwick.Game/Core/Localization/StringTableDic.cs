namespace Pellwick.Game.Core;

/// <summary>The texts of one language by string id, with the form in which the content tool hands them to the game.</summary>
public sealed class StringTableDic(int capacity = 0) : PairListDictionary<int, string>(capacity)
{
    /// <summary>Where a language's table lies, relative to the content folder.</summary>
    public static string FileOf(string languageCode) => $"StringTables/{languageCode}.strings";

    public static StringTableDic Read(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        var count = reader.ReadInt32();
        var texts = new StringTableDic(count);
        for (var i = 0; i < count; i++)
        {
            texts.Add(reader.ReadInt32(), reader.ReadString());
        }

        return texts;
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Count);
        foreach (var (id, text) in this)
        {
            writer.Write(id);
            writer.Write(text);
        }

        return stream.ToArray();
    }
}
