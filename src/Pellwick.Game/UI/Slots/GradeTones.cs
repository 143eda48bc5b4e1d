/*
 * Maps a grade to the colour family it is drawn in; Normal and unlisted values fall through to
 * Grey.
 */
namespace Pellwick.Game.UI;

public static class GradeTones
{
    extension(GradeType grade)
    {
        public Tone Tone => grade switch
        {
            GradeType.Magic => Tone.Green,
            GradeType.Rare => Tone.Blue,
            GradeType.Epic => Tone.Purple,
            GradeType.Legend => Tone.Yellow,
            GradeType.Myth => Tone.Red,
            _ => Tone.Grey,
        };
    }
}
