/*
 * Builds sign-in buttons whose look and text follow from the login type, which is also passed to
 * the click handler.
 */
namespace Pellwick.Game.Shell;

public static class LoginButtons
{
    /// <summary>A button for one way of signing in, named after it.</summary>
    public static RectNode LoginButton(this Layout ui, LoginPlatformType type, Action<LoginPlatformType> onClick)
    {
        // Types other than Google and Apple fall to the guest look, so a new type needs its own
        // case.
        var (tone, icon, name) = type switch
        {
            LoginPlatformType.Google => (Tone.Green, "login_games", Strings.LOGIN_WITH_GAMES),
            LoginPlatformType.Apple => (Tone.Blue, "setting_language", Strings.LOGIN_WITH_BROWSER),
            _ => (Tone.Wood, Cast.FARMHAND, Strings.LOGIN_AS_GUEST),
        };
        return ui.Button(tone, icon, name, () => onClick(type)).Named($"{type}");
    }
}
