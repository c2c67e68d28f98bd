/*
 * Gathers the tool's subcommands under one root, runs the one the arguments name and exits with
 * its result.
 */
using Leafport.Tools;

return new RootCommand("Developer tools for Leafport.")
{
    PlayCommand.Create(),
    FirstHourCommand.Create(),
    WholeGameCommand.Create(),
    MonkeyCommand.Create(),
    BenchCommand.Create(),
    GalleryCommand.Create(),
    ArtCommand.Create(),
    GpuCheckCommand.Create(),
    BalanceCommand.Create(),
}.Parse(args).Invoke();
