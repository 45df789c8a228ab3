// Packs a folder into a zip archive with the folder as its one top-level entry: zip.cs PARENT NAME OUT.zip
using System.IO.Compression;

if (args.Length != 3) { Console.Error.WriteLine("usage: zip.cs PARENT NAME OUT.zip"); return 2; }
var parent = Path.GetFullPath(args[0]);
using var zip = ZipFile.Open(args[2], ZipArchiveMode.Create);
foreach (var file in Directory.EnumerateFiles(Path.Combine(parent, args[1]), "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
    zip.CreateEntryFromFile(file, Path.GetRelativePath(parent, file).Replace('\\', '/'), CompressionLevel.Optimal);
return 0;
