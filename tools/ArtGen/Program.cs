using Brawlet.ArtGen;

// Writes the showcase's placeholder pictures: dotnet run --project tools/ArtGen [-- OUTPUT_FOLDER]
var folder = args.Length > 0 ? args[0] : Path.Combine("content", "showcase");
if (args.Length > 1)
{
    Console.Error.WriteLine("usage: ArtGen [OUTPUT_FOLDER]");
    return 2;
}

Directory.CreateDirectory(folder);
foreach (var (fileName, picture) in ShowcaseArt.All())
{
    var path = Path.Combine(folder, fileName);
    PngWriter.Write(path, picture);
    Console.WriteLine($"{path} {picture.Width}x{picture.Height}");
}
return 0;
