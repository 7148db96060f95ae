/*
 * Builds the packages "base" and "rimu" from their subfolders of the content folder, then drops
 * unused cache; wrong arguments return 2.
 */
using Gatewake.Packer;

if (args is not [var contentFolder, var outputFolder])
{
    Console.Error.WriteLine("Usage: Packer CONTENT_FOLDER OUTPUT_FOLDER");
    return 2;
}

var builder = new PackageBuilder(outputFolder);
foreach (string package in (string[])["base", "rimu"])
{
    builder.Build(package, Recipes.For(package, Path.Combine(contentFolder, package)));
}

builder.DropUnusedCache();
return 0;
