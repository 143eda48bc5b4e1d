namespace Pellwick.Engine.World;

/// <summary>
/// For a component beside a <see cref="BoxCollider"/>. Contacts arrive at the end of a physics step, in the order they were made.
/// </summary>
public interface IContactHandler
{
    void OnContactBegin(BoxCollider other);

    /// <summary>The boxes have parted, or the other one was switched off or destroyed.</summary>
    void OnContactEnd(BoxCollider other)
    {
    }
}
