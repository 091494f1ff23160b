/*
 * Turns the command line into a profile folder, an optional backend address and a platform, and
 * runs the game with them. A run that ends normally exits with 0. Command line errors, refused
 * starts and broken tables go through Refusal.Tell, which informs the player and returns 1 as the
 * exit code.
 */
using System.CommandLine;
using Orvane.Desktop;
using Orvane.Game;

var profile = new Option<string>("--profile")
{
    Description = "The folder that holds the save.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Orvane"),
};
var server = new Option<string>("--server") { Description = "The address of a shared backend. Without it the game uses its own." };
var platform = new Option<Platform>("--platform") { Description = "The kind of device to behave as.", DefaultValueFactory = _ => Platform.Android };
var command = new RootCommand("Orvane: climb the tower.") { profile, server, platform };
command.SetAction(given =>
{
    try
    {
        // ServerAddress is called inside the try, so a bad address is told like any other refusal.
        using var game = new DesktopGame(new(given.GetValue(profile)!, ServerAddress(given.GetValue(server)), given.GetValue(platform)));
        game.Run();
        return 0;
    }
    catch (StartupException refusal)
    {
        return Refusal.Tell(refusal, given.GetValue(profile)!);
    }
    catch (TableException broken)
    {
        return Refusal.Tell(StartupException.Of("Start_TablesBroken", broken.Message), given.GetValue(profile)!);
    }
});
var parsed = command.Parse(args);
// Only the first error is told, and the game is then not started.
return parsed.Errors is [var first, ..] ? Refusal.Tell(first.Message, parsed.GetValue(profile) ?? "") : parsed.Invoke();

static Uri? ServerAddress(string? text) => text == null ? null
    : Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address
    : throw new StartupException("Start_BadServer", text);
