/*
 * Hands the arguments to whichever subcommand they name and returns its exit code.
 */
using System.CommandLine;
using Orvane.Tools;

RootCommand tools = new("Tools for Orvane's developers.")
{
    ArtCommand.Create(),
    SoundCommand.Create(),
    PacingCommand.Create(),
    RivalsCommand.Create(),
    BenchCommand.Create(),
};
return tools.Parse(args).Invoke();
