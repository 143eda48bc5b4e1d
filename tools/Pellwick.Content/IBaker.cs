namespace Pellwick.Content;

/// <summary>Turns one kind of source into what the game loads. Bakers are found by type and run side by side.</summary>
public interface IBaker
{
    void Bake(ContentBuild content);
}
