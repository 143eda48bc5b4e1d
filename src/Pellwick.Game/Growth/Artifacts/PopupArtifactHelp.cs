namespace Pellwick.Game.Growth;

/// <summary>The artifacts' help, followed by the odds of a draw.</summary>
public sealed class PopupArtifactHelp : PopupHelp
{
    protected override Sprite? Mascot => Skin.Icon("relic_chest");

    public static string BuildDrawPercentText()
    {
        // The setting runs from the highest grade down.
        var lines = Enumerable.Reverse(DataManager.GameSettings.ArtifactDrawPercent).Index()
            .Where(grade => grade.Item > 0)
            .Select(grade => $"{StringTable.GetString(StringConstants.GRADE_NAMES[(GradeType)grade.Index])} - {grade.Item:0.###}%");
        return $"{string.Join('\n', lines)}\n\n{StringTable.GetString(Strings.ARTIFACT_DRAW_MAXLEVEL_NOTICE)}";
    }

    protected override string TextOf(ContentsHelp helpType) => helpType is ContentsHelp.Artifact or ContentsHelp.ArtifactDraw
        ? $"{base.TextOf(ContentsHelp.Artifact)}\n\n{BuildDrawPercentText()}"
        : base.TextOf(helpType);
}
