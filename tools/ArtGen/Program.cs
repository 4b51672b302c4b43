/*
 * Reads an optional content root and preview path from the arguments, then draws the art and
 * writes it as PNG files into the showcase, art and ui folders under that root. The world and
 * interface pictures are held in lists because they are read twice, once by WriteFolder and once
 * for the preview sheet. Wrong arguments end the run with code 2 before anything is drawn or
 * written.
 */
using Brawlet.ArtGen;

// Writes every generated picture under the content root:
//   dotnet run --project tools/ArtGen [-- CONTENT_ROOT] [--preview SHEET.png]
string? root = null;
string? previewPath = null;
for (var i = 0; i < args.Length; i++)
{
    // A trailing --preview with no path after it fails this test, is refused as a root for its
    // dashes, and so ends at the usage message.
    if (args[i] == "--preview" && i + 1 < args.Length) previewPath = args[++i];
    else if (root is null && !args[i].StartsWith("--", StringComparison.Ordinal)) root = args[i];
    else
    {
        Console.Error.WriteLine("usage: ArtGen [CONTENT_ROOT] [--preview SHEET.png]");
        return 2;
    }
}
root ??= "content";

var world = GameArt.World().ToList();
var ui = GameArt.Interface().ToList();
WriteFolder(Path.Combine(root, "showcase"), ShowcaseArt.All());
WriteFolder(Path.Combine(root, "art"), world);
WriteFolder(Path.Combine(root, "ui"), ui);

if (previewPath is not null)
{
    PixelCanvas Find(string name) => world.First(p => p.FileName == name).Picture;
    PngWriter.Write(previewPath, Preview.Build(world.Concat(ui).Select(p => p.Picture), Find("floor.png"), Find("wall.png")));
    Console.WriteLine($"{previewPath} (preview)");
}
return 0;

static void WriteFolder(string folder, IEnumerable<(string FileName, PixelCanvas Picture)> pictures)
{
    Directory.CreateDirectory(folder);
    foreach (var (fileName, picture) in pictures)
    {
        var path = Path.Combine(folder, fileName);
        PngWriter.Write(path, picture);
        Console.WriteLine($"{path} {picture.Width}x{picture.Height}");
    }
}
