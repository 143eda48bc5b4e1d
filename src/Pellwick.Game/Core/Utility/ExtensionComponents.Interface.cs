namespace Pellwick.Game.Core;

// Small services for labels, animators and rankings.
partial class ExtensionComponents
{
    /// <summary>The medal of the first three ranks; null for the others.</summary>
    public static Sprite? GetRankingSprite(int rank) => rank switch
    {
        1 => ResourceManager.Instance.Rank_1,
        2 => ResourceManager.Instance.Rank_2,
        3 => ResourceManager.Instance.Rank_3,
        _ => null,
    };

    /// <summary>Shows a text that holds something a player typed, in a font for its script. Markup in it is not escaped.</summary>
    public static void SetUserText(Label? target, string? text)
    {
        if (target.Exists())
        {
            target.Font = StringTable.GetFontForText(text, target.Node.Get<LocalizedFont>()?.FontStyle ?? StringFontStyle.Normal);
            target.Text = text ?? "";
        }
    }

    /// <summary>Plays the animator's clip once from its start, then switches the animator off.</summary>
    public static TaskHandle? StartUIAnimation(this Component behaviour, Animator animator) =>
        behaviour.StartTask(CoUIAnimation(animator));

    private static Routine CoUIAnimation(Animator animator)
    {
        animator.Enabled = true;
        animator.Restart();
        while (animator.NormalizedTime < 1)
        {
            yield return Wait.Frame;
        }

        animator.Enabled = false;
    }
}
