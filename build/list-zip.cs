// Lists the entries of a zip archive, one a line: list-zip.cs ARCHIVE.zip
using System.IO.Compression;

using var zip = ZipFile.OpenRead(args[0]);
foreach (var entry in zip.Entries) Console.WriteLine(entry.FullName);
