using Leafport.Tools;

return new RootCommand("Developer tools for Leafport.")
{
    ArtCommand.Create(),
}.Parse(args).Invoke();
