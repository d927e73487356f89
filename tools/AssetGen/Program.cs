using ClawBlocks.AssetGen;

// Regenerates every sprite (and, through the audio half, every sound) under one output folder.
// Usage: dotnet run --project tools/AssetGen -- --out DIR   (DIR defaults to "assets")
//        dotnet run --project tools/AssetGen -- --audio-only [--out DIR]   (sounds only)
if (AudioHook.TryRunAlone(args)) return Environment.ExitCode;

string outDir = "assets";
bool sheet = true;
string? pagesDir = null;   // review aid: one contact page per section
string? catalogueFile = null;   // writes the README's catalogue table
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length:
            outDir = args[++i];
            break;
        case "--pages" when i + 1 < args.Length:
            pagesDir = args[++i];
            break;
        case "--catalogue" when i + 1 < args.Length:
            catalogueFile = args[++i];
            break;
        case "--no-sheet":
            sheet = false;
            break;
        default:
            Console.Error.WriteLine($"unknown argument: {args[i]}");
            Console.Error.WriteLine("usage: AssetGen [--out DIR] [--no-sheet] [--pages DIR] [--catalogue FILE]");
            return 2;
    }
}

Directory.CreateDirectory(outDir);
var set = Catalog.Build();
var cutOff = SpriteWriter.WriteAll(set, outDir);
if (cutOff.Count > 0)
{
    Console.Error.WriteLine($"AssetGen: {cutOff.Count} sprites run into the edge of their box; nothing written:");
    foreach (var line in cutOff) Console.Error.WriteLine("  " + line);
    return 1;
}
Catalog.RemoveStale(set, outDir);
Console.WriteLine($"AssetGen: {set.Sprites.Count} sprites, {set.Animations.Count} animations → {outDir}");

AudioHook.Run(outDir);

if (sheet)
{
    string file = Path.Combine(outDir, "contact-sheet.png");
    ContactSheet.Write(set, file);
    Console.WriteLine($"AssetGen: contact sheet → {file}");
}
if (pagesDir is not null) ContactSheet.WritePages(set, pagesDir);
if (catalogueFile is not null) File.WriteAllText(catalogueFile, CatalogueTable.Markdown(set));
return 0;
