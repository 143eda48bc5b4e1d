namespace Pellwick.Game.Player;

/// <summary>The player's state at one moment, from which the changes to chosen save keys can be taken back in place.</summary>
public sealed class SaveSnapshot
{
    private readonly UserData mUser = UserManager.UserData;
    private readonly Dictionary<string, (SaveField Field, object? Value, ObjectSnapshot Contents)> mByKey = [];

    public SaveSnapshot()
    {
        foreach (var field in SaveField.All)
        {
            var value = field.Get(mUser);
            mByKey[field.Key] = (field, value, new ObjectSnapshot(value));
        }
    }

    public bool HasChanged(string key) => CollectUndoSteps([key]).Count > 0;

    /// <summary>Returns an action that takes back what has changed under the keys up to now, and nothing that changes later.</summary>
    public Action PrepareUndo(params IEnumerable<string> keys)
    {
        var steps = CollectUndoSteps(keys);
        return () =>
        {
            steps.ForEach(step => step());
            steps.Clear();
        };
    }

    public void Restore(params IEnumerable<string> keys) => PrepareUndo(keys)();

    private List<Action> CollectUndoSteps(IEnumerable<string> keys)
    {
        var steps = new List<Action>();
        foreach (var key in keys.Distinct())
        {
            var (field, value, contents) = mByKey[key];
            if (!Equals(field.Get(mUser), value))
            {
                steps.Add(() => field.Set(mUser, value));
            }

            contents.CollectUndoSteps(steps);
        }

        return steps;
    }
}
