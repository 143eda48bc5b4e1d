namespace Pellwick.Game.Home;

/// <summary>One of the buttons down the sides of the main screen.</summary>
internal sealed record Shortcut(RectNode Root, RectNode Icon, Node Badge, Label Name)
{
    public bool IsShown => Root.ActiveInHierarchy;

    /// <param name="hasBadge">Asked only of a shortcut that is shown.</param>
    public void Show(bool shown, Func<bool>? hasBadge = null)
    {
        Root.SetActive(shown);
        Badge.SetActive(shown && hasBadge?.Invoke() == true);
    }

    public void Rename(Words name) => name.ShowOn(Name);

    /// <summary>Poses the icon; without arguments, at rest.</summary>
    public void Pose(float scaleX = 1, float scaleY = 1, float lift = 0, float angle = 0) =>
        (Icon.LocalScale, Icon.Shift, Icon.LocalAngle) = (new Vector2(scaleX, scaleY), new Vector2(0, lift), angle);
}
