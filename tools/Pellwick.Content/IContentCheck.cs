namespace Pellwick.Content;

/// <summary>Tests references between baked things. Checks are found by type and run once every baker has succeeded.</summary>
public interface IContentCheck
{
    void Check(ContentBuild content);
}
