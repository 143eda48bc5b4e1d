namespace Pellwick.Harness.Campaigns;

/// <summary>One errand of a sitting. It starts on the main screen, may end anywhere, and does nothing while its feature is locked.</summary>
internal interface IChore
{
    void Do(Hands hands);
}
