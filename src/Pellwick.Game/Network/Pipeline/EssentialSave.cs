/*
 * Holds its waiter until Complete has stored the outcome.
 */
namespace Pellwick.Game.Network;

/// <summary>The outcome of <see cref="NetworkManager.SaveEssential"/>.</summary>
public sealed class EssentialSave : Waitable
{
    public bool IsDone { get; private set; }

    public bool IsSucceeded { get; private set; }

    public override bool KeepWaiting => !IsDone;

    public void Complete(bool succeeded)
    {
        // Set before IsDone, so the outcome is ready once waiting ends.
        IsSucceeded = succeeded;
        IsDone = true;
    }
}
