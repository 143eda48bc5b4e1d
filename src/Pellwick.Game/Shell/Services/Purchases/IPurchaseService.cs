namespace Pellwick.Game.Shell;

/// <summary>The device's shop for real-money products.</summary>
public interface IPurchaseService
{
    /// <param name="onDone">Given the error, or null.</param>
    void Start(string environment, Action<string?> onDone);

    /// <summary>Always answers through the listener, and then delivers the purchases that were never confirmed.</summary>
    void Initialize(IReadOnlyList<ProductListing> catalogue, IPurchaseListener listener);
}
