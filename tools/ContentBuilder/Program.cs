using WhiskerHeights.ContentBuilder;
using WhiskerHeights.ContentBuilder.Fonts;

// Regenerates the game's art, sound and font content under content/.
// Usage: ContentBuilder all|art|audio|fonts [--root <repo>] [--texts <file>]... [--preview <dir>]
var options = BuildOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: ContentBuilder all|art|audio|fonts [--root <repo>] [--texts <file>]... [--preview <dir>]");
    return 2;
}

try
{
    if (options.Art)
    {
        ArtBuilder.Build(options);
    }
    if (options.Audio)
    {
        AudioBuilder.Build(options);
    }
    if (options.Fonts)
    {
        FontBuilder.Build(options);
    }
    return 0;
}
catch (BuildException e)
{
    Console.Error.WriteLine("content build failed: " + e.Message);
    return 3;
}
