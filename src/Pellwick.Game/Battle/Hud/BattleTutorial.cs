namespace Pellwick.Game.Battle;

/// <summary>The battle's share of the numbered tutorial. While that is switched off the step reads None and nothing here acts.</summary>
public static class BattleTutorial
{
    public static TutorialType Step
    {
        get => (TutorialType)UserManager.UserData.Tutorial;
        set => UserManager.UserData.Tutorial = (int)value;
    }

    public static bool IsAt(params ReadOnlySpan<TutorialType> steps) => steps.Contains(Step, EqualityComparer<TutorialType>.Default);

    public static void PointAt(TutorialType step, Node target) => ContentLock_Hand.Instance.On(step, target);

    public static void SaveStep() => NetworkManager.Instance.QueueMultiSave<ResponseSimple>([SaveKeys.TUTORIAL], block: false);

    public static void LogStep() => AnalyticsManager.Log(AnalyticsTypes.Tutorial, 0, "", "");
}
