/*
 * Answers an asset request for a language's string table by reading its file, or with null when
 * the bundle, language or file does not match.
 */
namespace Pellwick.Game.Core;

/// <summary>Reads the baked string tables from the content folder.</summary>
internal sealed class StringTableSource(string contentDirectory) : IAssetSource<StringTable>
{
    public StringTable? Find(string bundle, string name)
    {
        var path = Path.Combine(contentDirectory, StringTableDic.FileOf(name));
        var isTable = bundle is StringTable.RESOURCE_FOLDER or StringTable.BUNDLE_NAME;
        // Null lets GetTable turn to the fallback language. The reader inside Read closes the
        // opened stream.
        return isTable && Enum.TryParse(name, out SupportedLanguage language) && File.Exists(path)
            ? new StringTable(language, StringTableDic.Read(File.OpenRead(path)))
            : null;
    }
}
