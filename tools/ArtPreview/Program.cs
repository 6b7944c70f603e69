/*
 * Picks a renderer by the first argument and returns its result as the process exit code; bad
 * usage prints the help to stderr and gives 2.
 */
using System.Globalization;
using Lockwork.Tools.ArtPreview;

const string Usage = """
    ArtPreview: look at the game's SVG sprites.
      ArtPreview sheet <folder> <out.png> [max-scale] [cell-px]   every SVG under <folder> in a labelled grid
      ArtPreview room <sprite-root> <out.png> [theme]         the mock room for a stage theme (default stone)
      ArtPreview scene <sprite-root> <out.png> <item>...      items "Group/name@x,y[,degrees]" in world units
      ArtPreview icons <icon.svg> <out-folder> <size>...      the SVG as square PNGs, <size>.png each
    """;

// Every command needs two paths after its name, so args[1] and args[2] can be read below without
// further checks.
if (args.Length < 3)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

// Numbers are parsed with the invariant culture, so 1.5 means the same under any system locale.
// The icon sizes are parsed lazily, while IconRender loops over them.
return args[0] switch
{
    "sheet" => ContactSheet.Write(args[1], args[2], args.Length > 3 ? float.Parse(args[3], CultureInfo.InvariantCulture) : 1f, args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : 200),
    "room" => SceneComposer.Write(args[1], args[2], SceneComposer.MockRoom(args.Length > 3 ? args[3] : "stone")),
    "scene" => SceneComposer.Write(args[1], args[2], args[3..]),
    "icons" => IconRender.Write(args[1], args[2], args[3..].Select(size => int.Parse(size, CultureInfo.InvariantCulture))),
    _ => Fail(),
};

static int Fail()
{
    Console.Error.WriteLine(Usage);
    return 2;
}
