/*
 * Registers four subcommands, parses the arguments and returns the invoked command's exit code.
 */
using System.CommandLine;
using Skyvolley.Playtest;

RootCommand playtest = new("Drives the real game, for its developers.")
{
    LevelsCommand.Create(),
    ShotsCommand.Create(),
    BenchCommand.Create(),
    MonkeyCommand.Create(),
};

return playtest.Parse(args).Invoke();
