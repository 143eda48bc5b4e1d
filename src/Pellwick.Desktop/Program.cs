/*
 * Parses the command line and starts either the game window or, with "serve", the server alone.
 * Each command hands its option values to Launcher, whose result becomes the exit code. A
 * StartupException from either is told to the user and gives its own exit code.
 */
using System.CommandLine;
using Pellwick.Desktop.Startup;
using Pellwick.Desktop.Window;

// Recursive makes the option valid after "serve" too; --server and --dev lack that and belong to
// play alone.
var profile = new Option<string>("--profile")
{
    Description = "The folder for saves, preferences and logs, which also holds the folder of a server run alone.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Profile.DefaultDirectory,
    Recursive = true,
};
var server = new Option<string?>("--server") { Description = "Plays on a shared server instead of the local one.", HelpName = "URL" };
var dev = new Option<bool>("--dev") { Description = "Runs as the development version, with the developer tools." };
var urls = new Option<string?>("--urls")
{
    Description = $"The addresses to listen on, separated by semicolons. [default: {Launcher.DEFAULT_SERVER_URL}]",
    HelpName = "URL",
};
// Has no default factory, so Launcher gets null when it is left out. The default appears only in
// the help text, as with --urls.
var data = new Option<string?>("--data")
{
    Description = $"The folder for the server's database and settings. [default: {Profile.SERVER_FOLDER} in the profile folder]",
    HelpName = "DIR",
};

var serve = new Command("serve", "Runs the server alone, for friends to join.") { urls, data };
serve.SetAction(line => Launcher.Serve(line.GetRequiredValue(profile), line.GetValue(data), line.GetValue(urls)));
var play = new RootCommand(GameWindow.TITLE) { profile, server, dev, serve };
play.SetAction(line => Launcher.Play(line.GetRequiredValue(profile), line.GetValue(server), line.GetValue(dev)));

// The catch below works only because the library's own exception handler is switched off.
try
{
    // Crashes go to the crash log, and signals to the game's own way of closing.
    return play.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (StartupException refusal)
{
    refusal.Tell();
    return StartupException.EXIT_CODE;
}
