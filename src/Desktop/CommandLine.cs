/*
 * Turns the program's arguments into a data folder and launch options, and hands both to the play
 * callback. Parsing comes first, with the two custom parsers adding their own errors to the
 * library's, and play runs only when there are none. A finished run gives the library's exit code;
 * a refusal prints one line to the error stream and gives 1 or 2.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Skyvolley.StandIns;

namespace Skyvolley.Desktop;

/// <summary>Reads the options and starts the game. A failure to start becomes one line and an exit code.</summary>
internal static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    /// <summary>
    /// DoNotVerify gives the path even where the system's folder does not exist yet; without it the
    /// result would be empty, and the data folder relative to the current directory.
    /// </summary>
    private static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "The folder that progress is kept in.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            Window.Title),
        CustomParser = ParseFolder,
    };

    private static readonly Option<Uri?> Backend = new("--backend")
    {
        Description = "The base address of a backend. Without it nothing leaves this machine.",
        HelpName = "URL",
        CustomParser = ParseAddress,
    };

    private static readonly Option<string?> RemoteConfig = new("--remote-config")
    {
        Description = "A JSON object of remote values for the offline backend to deliver.",
        HelpName = "FILE",
    };

    private static readonly Option<bool> Development = new("--development")
    {
        Description = "Runs as the development build, with its level list and its debug menu.",
    };

    /// <param name="play">Is given the data folder and the other options.</param>
    public static int Run(string[] arguments, Action<string, LaunchOptions> play)
    {
        RootCommand command = new("Steer a swarm of arrows through gates and enemies.")
        {
            DataDir, Backend, RemoteConfig, Development,
        };
        command.SetAction(line => play(line.GetRequiredValue(DataDir), OptionsOf(line)));

        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var error, ..])
            return Refuse($"{error.Message} See --help.", BadUsage);

        try
        {
            // The library's own handler would swallow what play throws, so it is off and the catch
            // below decides. That covers the whole run: an IOException that escapes in mid-game
            // also ends with code 1, while exceptions of other kinds pass through.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception)
            when (exception is LaunchException or IOException or UnauthorizedAccessException)
        {
            return Refuse(exception.Message, CannotStart);
        }
    }

    private static LaunchOptions OptionsOf(ParseResult line) => new()
    {
        Backend = line.GetValue(Backend),
        RemoteConfigFile = line.GetValue(RemoteConfig),
        Development = line.GetValue(Development),
        Variables = Environment.GetEnvironmentVariable,
    };

    private static string ParseFolder(ArgumentResult argument)
    {
        // The refused value is still returned, but Run sees the error and stops before play could
        // use it.
        if (string.IsNullOrWhiteSpace(argument.Tokens[0].Value))
            argument.AddError("--data-dir needs the name of a folder.");
        return argument.Tokens[0].Value;
    }

    private static Uri? ParseAddress(ArgumentResult argument)
    {
        // Being absolute is not enough: localhost:8080 parses with the scheme localhost, and is
        // refused.
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
            return url;

        argument.AddError("--backend needs an address that begins with http:// or https://.");
        return null;
    }

    private static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine($"{Window.Title}: {reason.ReplaceLineEndings(" ")}");
        return exitCode;
    }
}
