namespace Pellwick.Content;

/// <summary>The pages that the game opens in a browser: each source is the body of one, and all share "_frame.html".</summary>
public sealed class PageBaker : IBaker
{
    private const string FOLDER = "pages";
    private const string FRAME = "_frame.html";
    private const string BODY_MARK = "<!-- body -->";

    public void Bake(ContentBuild content)
    {
        foreach (var page in content.Sources(FOLDER, "*.html").Where(path => Path.GetFileName(path) != FRAME))
        {
            var frame = File.ReadAllText(Path.Combine(content.SourceDir, FOLDER, FRAME));
            content.Write($"{FOLDER}/{Path.GetFileName(page)}", frame.Replace(BODY_MARK, File.ReadAllText(page)));
        }
    }
}
