namespace Pellwick.Engine.Tasks;

/// <summary>Resumes the run's waiting tasks, oldest first.</summary>
internal sealed class TaskRunner
{
    private readonly List<TaskHandle> mTasks = [];

    /// <summary>Tells the passes apart, so that a wait begun in one does not end in the same.</summary>
    public long Pass { get; private set; }

    public void Add(TaskHandle task) => mTasks.Add(task);

    public void Resume(TaskPhase phase)
    {
        Pass++;
        for (int i = 0, count = mTasks.Count; i < count; i++)
        {
            mTasks[i].ResumeIfDue(phase);
        }

        if (phase == TaskPhase.EndOfFrame)
        {
            mTasks.RemoveAll(static task => !task.IsRunning);
        }
    }
}
